namespace Tamo.TamoToolKit.Runtime;

/// <summary>Everything the offer events report about one offer shown at one placement.</summary>
public sealed class OfferAnalyticsData(
    string purchaseProductId,
    string placement,
    string? viewName,
    string? offerType,
    string purchaseType,
    int screenShowCount,
    string id,
    bool needHideBanner,
    OfferCurrencyType currencyType,
    Dictionary<string, int> rewardsContentList,
    float price,
    string currency,
    float priceUsd,
    TamoReceiptData? receipt)
{
    public TamoReceiptData? Receipt { get; set; } = receipt;

    /// <summary>Empty for offers that the store does not sell.</summary>
    public string PurchaseProductId { get; set; } = purchaseProductId;

    public string Placement { get; set; } = placement;

    public string? ViewName { get; set; } = viewName;

    public string? OfferType { get; set; } = offerType;

    public OfferCurrencyType CurrencyType { get; set; } = currencyType;

    /// <summary>The name of the product's <see cref="ProductType"/>.</summary>
    public string PurchaseType { get; set; } = purchaseType;

    /// <summary>Shows of this offer before this one.</summary>
    public int ScreenShowCount { get; set; } = screenShowCount;

    public string Id { get; set; } = id;

    public bool NeedHideBanner { get; set; } = needHideBanner;

    public Dictionary<string, int> RewardsContentList { get; set; } = rewardsContentList;

    public float Price { get; set; } = price;

    public float PriceUSD { get; set; } = priceUsd;

    /// <summary>The store's currency code, "USD" when the store has no price, empty for offers it does not sell.</summary>
    public string Currency { get; set; } = currency;
}
