namespace Tamo.TamoToolKit.Runtime.IAP;

/// <summary>The partner store's products. With no store SDK bound every purchase fails at once.</summary>
public sealed class AmazonZelkanPurchaseProvider : StorelessPurchaseProvider
{
    // Filled by the store SDK when one is bound.
    private readonly Dictionary<string, ProductData> _products = [];

    /// <summary>The listener is not kept.</summary>
    public AmazonZelkanPurchaseProvider(AmazonZelkanPurchaseListener listener)
    {
    }

    public static ProductData? ProcessingProduct { get; set; }

    /// <summary>Product id and product type; whoever invokes it announces a purchase start.</summary>
    public Action<string, string>? OnPurchaseStarted { get; set; }

    public override void BuyProduct(string productId, Action<ProductData?>? onSuccess, Action<ProductData?>? onFailure) =>
        onFailure?.Invoke(GetProductData(productId));

    public override void RestorePurchases(Action<bool, string?>? callback) => callback?.Invoke(false, AmazonPurchase.RestoreNotSupported);

    public override ProductData? GetProductData(string productId) =>
        string.IsNullOrEmpty(productId) ? null : _products.GetValueOrDefault(productId);
}
