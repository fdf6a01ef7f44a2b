namespace Tamo.TamoToolKit.Runtime.IAP;

/// <summary>The Amazon store's products. With no store SDK bound it owns nothing and sells nothing.</summary>
public sealed class AmazonPurchase : StorelessPurchaseProvider
{
    public const string RestoreNotSupported = "RestorePurchases not supported";

    private readonly string[] unvailableProducts = ["test"];

    /// <summary>The listener is not kept.</summary>
    public AmazonPurchase(AmazonIapListener listener)
    {
    }

    public static ProductData? ProcessingProduct { get; set; }

    public Action<string, string>? OnPurchaseStarted { get; set; }

    public override void RestorePurchases(Action<bool, string?>? callback) => callback?.Invoke(false, RestoreNotSupported);

    /// <summary>Although no product exists, only the store's own test id is unavailable.</summary>
    public override bool IsProductAvailable(string productId) => !unvailableProducts.Contains(productId);
}

/// <summary>Where a fallback purchase flow for the Amazon store would go.</summary>
public sealed class AmazonPurchaseFallback;
