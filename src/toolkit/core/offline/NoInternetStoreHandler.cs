namespace Tamo.TamoToolKit.Runtime;

/// <summary>A store connection that has failed, so the purchase front answers every question with its default.</summary>
public sealed class NoInternetStoreHandler : IStoreHandler
{
    public event Action? OnInitializeCompleted
    {
        add { }
        remove { }
    }

    public event Action? OnInitializeFailed
    {
        add { }
        remove { }
    }

    public bool IsInitialized => false;

    public bool IsFailed => true;

    public IPurchaseProvider GetPurchaseProvider() => new NoInternetPurchaseProvider();
}
