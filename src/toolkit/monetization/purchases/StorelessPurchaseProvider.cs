using System.Diagnostics.CodeAnalysis;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>
/// A provider with no store behind it: it owns, sells and prices nothing, and never calls back, unless a subclass says
/// otherwise. Periods still come from this launch's store data.
/// </summary>
public abstract class StorelessPurchaseProvider : IPurchaseProvider
{
    public event Action? OnReceiptsUpdate
    {
        add { }
        remove { }
    }

    public bool PurchaseProcessStarted { get; set; }

    /// <summary>The currency code given out with the price that is not known.</summary>
    protected virtual string? UnpricedCurrencyCode => null;

    public virtual void BuyProduct(string productId, Action<ProductData?>? onSuccess, Action<ProductData?>? onFailure)
    {
    }

    public virtual bool IsPurchased(string productId) => false;

    public virtual bool IsSubscriptionActive(string productId) => false;

    public virtual bool IsProductExists(string productId) => false;

    public virtual void RestorePurchases(Action<bool, string?>? callback)
    {
    }

    public virtual bool IsProductAvailable(string productId) => false;

    public virtual ProductData? GetProductData(string productId) => null;

    public bool TryGetReceiptForProduct(string productId, [NotNullWhen(true)] out TamoReceiptData? receipt)
    {
        receipt = null;
        return false;
    }

    public bool TryGetProductPrice(string productId, out float price, out string? currencyCode)
    {
        (price, currencyCode) = (0f, UnpricedCurrencyCode);
        return false;
    }

    public BillingPeriodType GetBillingPeriod(string? sku) => DownloadedStoreData.BillingPeriod(sku);

    public BillingPeriodType GetTrialPeriod(string? sku) => DownloadedStoreData.TrialPeriod(sku);
}
