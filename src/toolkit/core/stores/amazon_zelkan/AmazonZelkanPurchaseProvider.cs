using System.Diagnostics.CodeAnalysis;

namespace Tamo.TamoToolKit.Runtime.IAP;

/// <summary>The partner store's products. With no store SDK bound every purchase fails at once.</summary>
public sealed class AmazonZelkanPurchaseProvider : IPurchaseProvider
{
    private readonly Dictionary<string, ProductData> _products = [];
    private Action<ProductData?>? _onPurchaseSuccess;
    private Action<ProductData?>? _onPurchaseFailure;

    /// <summary>The listener is not kept.</summary>
    public AmazonZelkanPurchaseProvider(AmazonZelkanPurchaseListener listener)
    {
    }

    public event Action? OnReceiptsUpdate
    {
        add { }
        remove { }
    }

    public static ProductData? ProcessingProduct { get; set; }

    public bool PurchaseProcessStarted { get; set; }

    /// <summary>Product id and product type; whoever invokes it announces a purchase start.</summary>
    public Action<string, string>? OnPurchaseStarted { get; set; }

    public void BuyProduct(string productId, Action<ProductData?>? onSuccess, Action<ProductData?>? onFailure)
    {
        (_onPurchaseSuccess, _onPurchaseFailure) = (onSuccess, onFailure);
        _onPurchaseFailure?.Invoke(GetProductData(productId));
    }

    public bool IsPurchased(string productId) => false;

    public bool IsSubscriptionActive(string productId) => false;

    public bool IsProductExists(string productId) => false;

    public void RestorePurchases(Action<bool, string?>? callback) => callback?.Invoke(false, "RestorePurchases not supported");

    public bool IsProductAvailable(string productId) => false;

    public ProductData? GetProductData(string productId) =>
        string.IsNullOrEmpty(productId) ? null : _products.GetValueOrDefault(productId);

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
