namespace Tamo.TamoToolKit.Runtime.IAP;

/// <summary>The engine store package's readiness. With no package bound it never comes up.</summary>
public sealed class EngineIapStoreListener : IStoreEventListener
{
    public event Action? Initialized
    {
        add { }
        remove { }
    }

    public bool IsInitialized => false;
}
