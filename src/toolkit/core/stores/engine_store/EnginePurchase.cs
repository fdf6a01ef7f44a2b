using System.Diagnostics.CodeAnalysis;

namespace Tamo.TamoToolKit.Runtime.IAP;

/// <summary>The engine store package's products. With no package bound it owns nothing and drops every purchase.</summary>
public sealed class EnginePurchase : IPurchaseProvider
{
    public event Action? OnReceiptsUpdate
    {
        add { }
        remove { }
    }

    /// <summary>Product id and product type of a purchase that begins.</summary>
    public Action<string, string>? PurchaseStarted { get; set; }

    public bool PurchaseProcessStarted { get; set; }

    public static StoreProductDataDto? GetCustomStoreProductData(string? sku) => DownloadedStoreData.Find(sku);

    public void BuyProduct(string productId, Action<ProductData?>? onSuccess, Action<ProductData?>? onFailure) =>
        TamoGamesLoger.DebugLog("[EnginePurchase] Try to buy product: " + productId);

    public bool IsPurchased(string productId) => false;

    public bool IsSubscriptionActive(string productId) => false;

    public bool IsProductExists(string productId) => false;

    public void RestorePurchases(Action<bool, string?>? callback) => callback?.Invoke(false, "");

    public bool IsProductAvailable(string productId) => false;

    public ProductData? GetProductData(string productId) => null;

    public bool TryGetReceiptForProduct(string productId, [NotNullWhen(true)] out TamoReceiptData? receipt)
    {
        receipt = null;
        return false;
    }

    public bool TryGetProductPrice(string productId, out float price, out string? currencyCode)
    {
        (price, currencyCode) = (0f, CurrencyConverterUtils.Usd);
        return false;
    }

    public BillingPeriodType GetBillingPeriod(string? sku) => GetCustomStoreProductData(sku)?.BillingPeriod ?? BillingPeriodType.None;

    public BillingPeriodType GetTrialPeriod(string? sku) => GetCustomStoreProductData(sku)?.TrialPeriod ?? BillingPeriodType.None;
}
