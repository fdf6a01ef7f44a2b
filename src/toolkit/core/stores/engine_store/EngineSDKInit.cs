namespace Tamo.TamoToolKit.Runtime.IAP;

/// <summary>Starts the engine's store package. With no package bound it only waits for the store data, and gives no listener.</summary>
public sealed class EngineSDKInit : PurchaseInit
{
    public const int INITIALIZATION_TIMEOUT_SECONDS = 30;

    public TaskCompletionSource<bool> initializationTcs { get; } = new();

    public override void DebugInitilize() => Log.Info("[SDKes] Engine IAP Initilize");

    public override Task InitializeAsync() => base.InitializeAsync();

    public override IStoreEventListener? GetStoreListener() => null;

    public override void ProcessForceFullfillment()
    {
    }
}
