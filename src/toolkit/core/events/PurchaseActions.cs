namespace Tamo.TamoToolKit.Runtime;

/// <summary>Moments of a purchase, as event names.</summary>
public enum PurchaseActions
{
    PurchaseSuccess,
    PurchaseFailed,
    DeferredPurchase,
    PurchaseStarted,
    PurchaseRestoreAllowed,
    PurchaseRestored,
    PurchaseProcessing,
}

/// <summary>How a store says that a purchase came about.</summary>
public enum ToolkitStatusCodes
{
    Success = 0,
    Failed = 1,
    PurchaseForceFulfillment = 100,
}
