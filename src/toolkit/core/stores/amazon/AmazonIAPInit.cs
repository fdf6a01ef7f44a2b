namespace Tamo.TamoToolKit.Runtime.IAP;

/// <summary>Starts the Amazon store. With no store SDK bound it only waits for the store data, and gives no listener.</summary>
public sealed class AmazonIAPInit(AmazonIapListener amazonIapListener) : PurchaseInit
{
    public const int INITIALIZATION_TIMEOUT_SECONDS = 15;
    public const int FULLFILL_PURCHASES_TIMEOUT_SECONDS = 15;

    public AmazonIapListener AmazonIapListener { get; } = amazonIapListener;

    public List<ProductReport> productReports { get; } = [];

    public int productReportsCount { get; set; }

    public override void DebugInitilize() => Log.Info("[SDKes] Amazon IAP Initilize");

    public override Task InitializeAsync() => base.InitializeAsync();

    public override IStoreEventListener? GetStoreListener() => null;

    public override void ProcessForceFullfillment()
    {
    }

    /// <summary>What the store said of one SKU at start-up.</summary>
    public sealed record ProductReport(string Sku, bool HasReceipt, bool AvailableToPurchase);

    /// <summary>Hears purchases that the store completes on its own at start-up.</summary>
    public sealed class ForceFulfillmentAmazonIapEventObserver(AmazonIapListener listener) : AmazonIapEventObserver(listener);
}
