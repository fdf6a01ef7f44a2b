using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Starts the store that serves when no real one is chosen. It is up as soon as the store data has arrived.</summary>
public sealed class DummyPurchaseInit : PurchaseInit
{
    public new event Action? OnPurchaseInit;

    public new bool IsPurchaseInitialized => true;

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        OnPurchaseInit?.Invoke();
        TamoGamesLoger.DebugLog("Dummy Purchase Initialized");
    }

    public override void DebugInitilize() => TamoGamesLoger.DebugLog("[SDKes] Dummy Purchase Initialized");

    public override IStoreEventListener GetStoreListener() => new DummyStoreListener();

    public override void ProcessForceFullfillment() => TamoGamesLoger.DebugLog("[SDKes] Dummy Purchase Force Fullfillment");
}
