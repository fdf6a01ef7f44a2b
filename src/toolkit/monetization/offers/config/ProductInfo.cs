using Newtonsoft.Json;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>What an offer sells and what it costs.</summary>
public sealed class ProductInfo
{
    public ProductInfo()
    {
    }

    public ProductInfo(string? sku, ProductType productType, OfferCurrencyType currencyType, string? currencyName, float price)
    {
        (Sku, ProductType, CurrencyType, CurrencyName, Price) = (sku, productType, currencyType, currencyName, price);
    }

    public string? Sku { get; set; }

    /// <summary>A second product whose purchase lands on this offer; owning it does not make the offer owned.</summary>
    public string? ParentSku { get; set; }

    /// <summary>Older ids of the same product: owning one owns the offer.</summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<string> FallbackSkus { get; set; } = [];

    public ProductType ProductType { get; set; } = ProductType.Consumable;

    public OfferCurrencyType CurrencyType { get; set; } = OfferCurrencyType.IAP;

    /// <summary>Tells several soft or hard currencies apart.</summary>
    public string? CurrencyName { get; set; }

    /// <summary>In the currency; for rewarded-video offers, the number of videos.</summary>
    public float Price { get; set; }
}
