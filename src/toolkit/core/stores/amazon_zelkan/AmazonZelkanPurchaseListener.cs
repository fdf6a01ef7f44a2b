namespace Tamo.TamoToolKit.Runtime.IAP;

/// <summary>The partner store's readiness; with no store SDK bound it reports failure once the store data is in.</summary>
public sealed class AmazonZelkanPurchaseListener : IStoreEventListener
{
    public event Action? Initialized;

    public event Action? InitializedFailed;

    public bool IsInitialized { get; private set; }

    public void SetInitialized()
    {
        IsInitialized = true;
        Initialized?.Invoke();
    }

    public void SetInitializedFailed()
    {
        IsInitialized = false;
        InitializedFailed?.Invoke();
    }
}
