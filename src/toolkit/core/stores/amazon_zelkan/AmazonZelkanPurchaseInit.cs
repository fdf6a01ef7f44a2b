using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime.IAP;

/// <summary>Starts the partner's store over Amazon. It says plainly that there is no store: it reports failure.</summary>
public sealed class AmazonZelkanPurchaseInit(AmazonZelkanPurchaseListener listener) : PurchaseInit
{
    public const int INITIALIZATION_TIMEOUT_SECONDS = 15;

    public override void DebugInitilize() => Log.Info("[SDKes] Amazon Zelkan Purchase IAP Initialize");

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        listener.SetInitializedFailed();
    }

    public override IStoreEventListener GetStoreListener() => listener;

    public override void ProcessForceFullfillment()
    {
    }
}
