using System.Diagnostics.CodeAnalysis;

namespace Tamo.TamoToolKit.Runtime.IAP;

/// <summary>The Amazon store's products. With no store SDK bound it owns nothing and sells nothing.</summary>
public sealed class AmazonPurchase : IPurchaseProvider
{
    private readonly string[] unvailableProducts = ["test"];

    /// <summary>The listener is not kept.</summary>
    public AmazonPurchase(AmazonIapListener listener)
    {
    }

    public event Action? OnReceiptsUpdate
    {
        add { }
        remove { }
    }

    public static ProductData? ProcessingProduct { get; set; }

    public Action<string, string>? OnPurchaseStarted { get; set; }

    public bool PurchaseProcessStarted { get; set; }

    public void BuyProduct(string productId, Action<ProductData?>? onSuccess, Action<ProductData?>? onFailure)
    {
    }

    public bool IsPurchased(string productId) => false;

    public bool IsSubscriptionActive(string productId) => false;

    public bool IsProductExists(string productId) => false;

    public void RestorePurchases(Action<bool, string?>? callback) => callback?.Invoke(false, "RestorePurchases not supported");

    public bool IsProductAvailable(string productId) => !unvailableProducts.Contains(productId);

    public ProductData? GetProductData(string productId) => null;

    public bool TryGetReceiptForProduct(string productId, [NotNullWhen(true)] out TamoReceiptData? receipt)
    {
        receipt = null;
        return false;
    }

    public bool TryGetProductPrice(string productId, out float price, out string? currencyCode)
    {
        (price, currencyCode) = (0f, null);
        return false;
    }

    public BillingPeriodType GetBillingPeriod(string? sku) => DownloadedStoreData.BillingPeriod(sku);

    public BillingPeriodType GetTrialPeriod(string? sku) => DownloadedStoreData.TrialPeriod(sku);
}

/// <summary>Where a fallback purchase flow for the Amazon store would go.</summary>
public sealed class AmazonPurchaseFallback;
