namespace Tamo.TamoToolKit.Runtime.IAP;

/// <summary>The Amazon store SDK's readiness. With no SDK bound it never comes up.</summary>
public sealed class AmazonIapListener : IStoreEventListener
{
    public event Action? Initialized
    {
        add { }
        remove { }
    }

    public bool IsInitialized => false;
}
