using System.Diagnostics.CodeAnalysis;

namespace Tamo.TamoToolKit.Runtime.Tests;

/// <summary>
/// A store that answers a purchase only when the test says: products exist, are for sale and may be owned as the test says, and a purchase
/// succeeds or fails when the test answers it, as a real store answers later.
/// </summary>
public sealed class PendingStore : IStoreHandler, IPurchaseProvider
{
    private readonly Dictionary<string, bool> _owned = [];
    private (string Sku, Action<ProductData?>? Success, Action<ProductData?>? Failure)? _pending;

    public PendingStore(params string[] skus)
    {
        foreach (var sku in skus)
            _owned[sku] = false;
    }

    /// <summary>The store is up from the start, so it never reports coming up.</summary>
    public event Action? OnInitializeCompleted
    {
        add { }
        remove { }
    }

    public event Action? OnInitializeFailed
    {
        add { }
        remove { }
    }

    public event Action? OnReceiptsUpdate;

    public bool IsInitialized => true;

    public bool IsFailed => false;

    public bool PurchaseProcessStarted => _pending is not null;

    public List<string> Bought { get; } = [];

    /// <summary>Every purchase asked for, in order.</summary>
    public List<string> Requested { get; } = [];

    public float Price { get; set; } = 4.99f;

    public string Currency { get; set; } = "EUR";

    public void Own(string sku, bool owned = true) => _owned[sku] = owned;

    /// <summary>Answers the purchase under way.</summary>
    public void Answer(bool success)
    {
        var (sku, onSuccess, onFailure) = _pending ?? throw new InvalidOperationException("No purchase is under way.");
        _pending = null;
        if (!success)
        {
            onFailure?.Invoke(GetProductData(sku));
            return;
        }

        Own(sku);
        Bought.Add(sku);
        onSuccess?.Invoke(GetProductData(sku));
        OfferPurchaseLink.MarkRewardsDue(sku);
        OnReceiptsUpdate?.Invoke();
    }

    /// <summary>Joins the offer table when the purchase manager connects, after the game has started.</summary>
    public IPurchaseProvider GetPurchaseProvider()
    {
        OfferStatusTable.Current.OnStatusChanged -= OfferPurchaseLink.CompleteFulfilment;
        OfferStatusTable.Current.OnStatusChanged += OfferPurchaseLink.CompleteFulfilment;
        return this;
    }

    public void BuyProduct(string productId, Action<ProductData?>? onSuccess, Action<ProductData?>? onFailure)
    {
        Requested.Add(productId);
        _pending = (productId, onSuccess, onFailure);
    }

    public bool IsPurchased(string productId) => _owned.GetValueOrDefault(productId);

    public bool IsSubscriptionActive(string productId) => IsPurchased(productId);

    public bool IsProductExists(string productId) => _owned.ContainsKey(productId);

    public void RestorePurchases(Action<bool, string?>? callback) => callback?.Invoke(true, null);

    public bool IsProductAvailable(string productId) => IsProductExists(productId);

    public ProductData? GetProductData(string productId) =>
        IsProductExists(productId) ? new ProductData(productId, ProductType.NonConsumable) : null;

    public bool TryGetReceiptForProduct(string productId, [NotNullWhen(true)] out TamoReceiptData? receipt)
    {
        receipt = IsPurchased(productId) ? new TamoReceiptData(productId, nameof(ProductType.NonConsumable), "receipt-" + productId, true) : null;
        return receipt is not null;
    }

    public bool TryGetProductPrice(string productId, out float price, out string? currencyCode)
    {
        (price, currencyCode) = IsProductExists(productId) ? (Price, Currency) : (0f, "USD");
        return IsProductExists(productId);
    }

    public BillingPeriodType GetBillingPeriod(string? sku) => BillingPeriodType.None;

    public BillingPeriodType GetTrialPeriod(string? sku) => BillingPeriodType.None;
}
