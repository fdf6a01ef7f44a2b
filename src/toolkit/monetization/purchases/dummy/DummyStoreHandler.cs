namespace Tamo.TamoToolKit.Runtime;

/// <summary>A store connection that never fails: up at once over a ready listener, else when the listener reports.</summary>
public sealed class DummyStoreHandler : IStoreHandler
{
    private bool _isInitialized;

    public DummyStoreHandler(IStoreEventListener storeListener)
    {
        if (storeListener.IsInitialized)
        {
            _isInitialized = true;
            OnInitializeCompleted?.Invoke();
            return;
        }

        storeListener.Initialized += () => OnInitializeCompleted?.Invoke();
        storeListener.Initialized += () => _isInitialized = true;
    }

    public event Action? OnInitializeCompleted;

    public event Action? OnInitializeFailed
    {
        add { }
        remove { }
    }

    public bool IsInitialized => _isInitialized;

    public bool IsFailed => false;

    public IPurchaseProvider GetPurchaseProvider() => new DummyPurchaseProvider();
}
