using System.Diagnostics.CodeAnalysis;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>What a store can do with products. Each purchase is answered through exactly one of its two callbacks.</summary>
public interface IPurchaseProvider
{
    bool PurchaseProcessStarted { get; }

    /// <summary>The owned products or receipts changed.</summary>
    event Action OnReceiptsUpdate;

    void BuyProduct(string productId, Action<ProductData?>? onSuccess, Action<ProductData?>? onFailure);

    bool IsPurchased(string productId);

    bool IsSubscriptionActive(string productId);

    bool IsProductExists(string productId);

    void RestorePurchases(Action<bool, string?>? callback);

    bool IsProductAvailable(string productId);

    ProductData? GetProductData(string productId);

    bool TryGetReceiptForProduct(string productId, [NotNullWhen(true)] out TamoReceiptData? receipt);

    bool TryGetProductPrice(string productId, out float price, out string? currencyCode);

    BillingPeriodType GetBillingPeriod(string? sku);

    BillingPeriodType GetTrialPeriod(string? sku);
}
