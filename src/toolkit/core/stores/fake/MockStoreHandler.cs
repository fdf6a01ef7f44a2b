namespace Tamo.TamoToolKit.Runtime;

/// <summary>The fake store's connection: up when its listener is, and never failed. Over any other listener it never comes up.</summary>
public sealed class MockStoreHandler : IStoreHandler
{
    private readonly MockPurchaseListener? storeListener;

    public MockStoreHandler(IStoreEventListener? listener)
    {
        if (listener is not MockPurchaseListener mockListener)
            return;

        storeListener = mockListener;
        if (mockListener.IsInitialized)
            OnInitialized();
        else
            mockListener.Initialized += OnInitialized;
    }

    public event Action? OnInitializeCompleted;

    public event Action? OnInitializeFailed
    {
        add { }
        remove { }
    }

    public bool IsInitialized { get; private set; }

    public bool IsFailed { get; private set; }

    /// <summary>A provider of its own on every call, owning nothing yet.</summary>
    public IPurchaseProvider GetPurchaseProvider()
    {
        var provider = new MockPurchaseProvider();
        provider.Initialize(storeListener?.Catalog ?? []);
        return provider;
    }

    private void OnInitialized()
    {
        (IsInitialized, IsFailed) = (true, false);
        TamoGamesLoger.DebugLog("[MockStoreHandler] Initialized");
        OnInitializeCompleted?.Invoke();
    }
}
