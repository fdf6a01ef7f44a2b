using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Starts the fake store: once the store data is in, it registers the catalogue and reports the store up.</summary>
public sealed class MockPurchaseInit(MockPurchaseListener listener) : PurchaseInit
{
    public List<ProductData> Catalog { get; private set; } = [];

    public override void DebugInitilize() => Log.Info("[MockPurchases] DebugInitilize");

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        Catalog = GetCatalog();
        listener.Catalog = Catalog;
        listener.SetInitialized();
        TamoGamesLoger.DebugLog("[MockPurchases] Initialized successfully");
    }

    public override IStoreEventListener GetStoreListener() => listener;

    public override void ProcessForceFullfillment() => TamoGamesLoger.DebugLog("[MockPurchases] Force Fullfillment");
}
