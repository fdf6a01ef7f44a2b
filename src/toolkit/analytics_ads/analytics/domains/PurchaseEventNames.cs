/*
 * Names and keys of the events that PurchaseEventsManager sends. They are separate from the bus
 * keys it reads, so changing a value here alters the reported data, not what the handlers listen
 * for.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>The names of the purchase events.</summary>
public static class PurchaseEventNames
{
    public const string PurchaseCtaClick = "purchase_cta_click";
    public const string PurchaseSuccess = "purchase_success";
    public const string PurchaseFailed = "purchase_failed";
    public const string PurchaseRestored = "purchase_restored";
}

/// <summary>The keys of the purchase events.</summary>
public static class PurchaseEventKeys
{
    /// <summary>
    /// Holds the product id when no offer sold the product.
    /// </summary>
    public const string PlacementName = "placement_name";
    public const string ProductId = "product_id";
    public const string Price = "price";
    public const string Currency = "currency";
    public const string TransactionId = "transaction_id";
    public const string Store = "store";
    public const string Receipt = "receipt";
    public const string ErrorCode = "error_code";
    public const string ErrorMessage = "error_message";
    public const string ProductType = "product_type";
    public const string TrialPeriod = "trial_period";
    public const string BillingPeriod = "billing_period";
    /// <summary>
    /// Sent as the text true or false, and left out when the payload has none.
    /// </summary>
    public const string IsUpgrade = "is_upgrade";
    public const string PriceUsd = "price_usd";
}
