namespace Tamo.TamoToolKit.Runtime;

/// <summary>Starts the partner's store. With no partner SDK bound it only waits for the store data, and gives no listener.</summary>
public sealed class ZelkanInit : PurchaseInit
{
    public new Action? OnPurchaseInit;

    public new bool IsPurchaseInitialized => false;

    public override void DebugInitilize() => Log.Info("[SDKes] Zelkan Initilize");

    public override Task InitializeAsync() => base.InitializeAsync();

    public override IStoreEventListener? GetStoreListener() => null;

    public override void ProcessForceFullfillment() => TamoGamesLoger.DebugLog("[Zelkan] Force FullFillment");
}

/// <summary>The partner store SDK's readiness. With no SDK bound it never comes up.</summary>
public sealed class ZelkanListener : IStoreEventListener
{
    public event Action? Initialized
    {
        add { }
        remove { }
    }

    public bool IsInitialized => false;
}

/// <summary>Where the partner's paywall back-end would go.</summary>
public sealed class ZelkanSubscription;

/// <summary>Where the other edition's wrapper of the partner's paywall would go.</summary>
public sealed class QuintellZelkanSubscription;
