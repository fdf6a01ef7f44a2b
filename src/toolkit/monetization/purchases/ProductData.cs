using Newtonsoft.Json;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>A product as a store describes it, and as the purchase callbacks carry it. Written under the stores' own field names.</summary>
public sealed class ProductData
{
    /// <summary>The price text of a product that no store has priced.</summary>
    public const string DefaultPriceText = "10 USD";

    public ProductData(
        string productId, ProductType type, string localizedPriceString, string title, string description, ProductDataPayout[]? payouts)
    {
        ProductId = productId;
        Type = type;
        LocalizedPriceString = localizedPriceString;
        Title = title;
        Description = description;
        Payouts = payouts;
    }

    public ProductData(string productId, ProductType type, string localizedPriceString, string title, string description)
        : this(productId, type, localizedPriceString, title, description, null)
    {
    }

    public ProductData(string productId, ProductType type)
        : this(productId, type, DefaultPriceText, "", "")
    {
    }

    /// <summary>The store's SKU.</summary>
    [JsonProperty("productId")]
    public string ProductId { get; init; }

    [JsonProperty("type")]
    public ProductType Type { get; init; }

    [JsonProperty("localizedPriceString")]
    public string LocalizedPriceString { get; init; }

    /// <summary>For a subscription SKU, the parent SKU that it belongs to; may be empty.</summary>
    [JsonProperty("subscriptionParent")]
    public string SubscriptionParent { get; init; } = "";

    [JsonProperty("payouts")]
    public ProductDataPayout[]? Payouts { get; init; }

    public string Title { get; init; }

    public string Description { get; init; }

    public override string ToString() => $"{ProductId} ({Type})";
}
