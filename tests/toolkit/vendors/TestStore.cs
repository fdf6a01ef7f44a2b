/*
 * Keeps a purchase provider and its store handler in one object, so purchases need no platform
 * store. Tests fill the sets directly, the queries read them on each call, and a purchase writes
 * to them before reporting success. Everything runs synchronously on the caller's thread.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tamo.TamoToolKit.Runtime.Tests;

/// <summary>A store that is ready at once, in which the test says what is on sale, what is owned and what is active.</summary>
public sealed class TestStore : IPurchaseProvider, IStoreHandler
{
    public HashSet<string> OnSale { get; } = [];

    public HashSet<string> Owned { get; } = [];

    /// <summary>
    /// Separate from Owned, so a lapsed subscription is an id in Owned but not here.
    /// </summary>
    public HashSet<string> Active { get; } = [];

    /// <summary>
    /// A list, so buying the same id twice leaves two entries, in order.
    /// </summary>
    public List<string> Bought { get; } = [];

    public bool PurchaseProcessStarted => false;

    public bool IsInitialized => true;

    public bool IsFailed => false;

    /// <summary>
    /// The empty accessors drop subscribers, so no handler is ever called; callers must read the
    /// state properties instead.
    /// </summary>
    public event Action? OnReceiptsUpdate { add { } remove { } }

    public event Action? OnInitializeCompleted { add { } remove { } }

    public event Action? OnInitializeFailed { add { } remove { } }

    /// <summary>A purchase manager that is already bound to this store.</summary>
    public PurchaseManager Manager()
    {
        var manager = new PurchaseManager(this, this);
        manager.Initilize(this, null);
        return manager;
    }

    public IPurchaseProvider GetPurchaseProvider() => this;

    /// <summary>
    /// OnSale is not checked and onFailure is never called. The sets change first, so onSuccess
    /// already sees the product as owned.
    /// </summary>
    public void BuyProduct(string productId, Action<ProductData?>? onSuccess, Action<ProductData?>? onFailure)
    {
        Bought.Add(productId);
        Owned.Add(productId);
        Active.Add(productId);
        onSuccess?.Invoke(new ProductData(productId, ProductType.Subscription));
    }

    public bool IsPurchased(string productId) => Owned.Contains(productId);

    public bool IsSubscriptionActive(string productId) => Active.Contains(productId);

    /// <summary>
    /// An owned product still exists once off sale, though IsProductAvailable then returns false.
    /// </summary>
    public bool IsProductExists(string productId) => OnSale.Contains(productId) || Owned.Contains(productId);

    public void RestorePurchases(Action<bool, string?>? callback) => callback?.Invoke(true, null);

    public bool IsProductAvailable(string productId) => OnSale.Contains(productId);

    public ProductData? GetProductData(string productId) =>
        IsProductExists(productId) ? new ProductData(productId, ProductType.Subscription, "2.99 €", "", "") : null;

    public bool TryGetReceiptForProduct(string productId, [NotNullWhen(true)] out TamoReceiptData? receipt)
    {
        receipt = null;
        return false;
    }

    /// <summary>
    /// Succeeds for any id, even one for which GetProductData returns null.
    /// </summary>
    public bool TryGetProductPrice(string productId, out float price, out string? currencyCode)
    {
        (price, currencyCode) = (2.99f, "EUR");
        return true;
    }

    public BillingPeriodType GetBillingPeriod(string? sku) => BillingPeriodType.P7D;

    public BillingPeriodType GetTrialPeriod(string? sku) => BillingPeriodType.None;
}
