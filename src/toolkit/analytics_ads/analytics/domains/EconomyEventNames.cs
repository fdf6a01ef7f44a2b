/*
 * Names and keys that EconomyEventsManager writes into its events; the values are what trackers
 * receive, so changing one changes the reported data.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>The names of the economy events.</summary>
public static class EconomyEventNames
{
    public const string MoneyChange = "money_change";
    public const string OfferShow = "offer_show";
    public const string OfferClick = "offer_click";
    public const string OfferSuccess = "offer_success";
}

/// <summary>The keys of the economy events.</summary>
public static class EconomyEventKeys
{
    public const string Delta = "delta";
    public const string Type = "type";
    /// <summary>
    /// Computed from the opening balance plus the signed delta, not read from a wallet.
    /// </summary>
    public const string BalanceAfter = "balance_after";
    /// <summary>
    /// Filled from the Place of the currency data.
    /// </summary>
    public const string Source = "source";
    public const string PlacementName = "placement_name";
    public const string OfferId = "offer_id";
    /// <summary>
    /// Filled from the payload's offer currency type.
    /// </summary>
    public const string OfferType = "offer_type";
    public const string IsPromoCode = "is_promo_code";
    public const string DiscountAmount = "discount_amount";
    public const string ContentList = "content_list";
    public const string PriceUsd = "price_usd";
    public const string Price = "price";
    public const string Currency = "currency";
    public const string Receipt = "receipt";
}
