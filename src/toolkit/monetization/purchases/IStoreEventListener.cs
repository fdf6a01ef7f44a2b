namespace Tamo.TamoToolKit.Runtime;

/// <summary>Tells when a store's SDK has come up.</summary>
public interface IStoreEventListener
{
    bool IsInitialized { get; }

    event Action Initialized;
}
