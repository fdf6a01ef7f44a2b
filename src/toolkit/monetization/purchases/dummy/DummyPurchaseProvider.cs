/*
 * Simulates a store in memory: the ownership and availability queries log and answer true, and
 * BuyProduct runs a whole purchase before it returns. That purchase calls the buyer back, raises
 * the success event with fixed price and receipt values, marks the offer's rewards due and finally
 * raises OnReceiptsUpdate, to which PurchaseStatistic subscribes in its Initialize. The
 * constructor subscribes to the shared offer table, so each instance created adds another handler
 * there.
 */
using System.Diagnostics.CodeAnalysis;
using static Tamo.TamoToolKit.Runtime.ObservableEventKeys;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>A store in which every product exists, is available and is owned, and every purchase succeeds at once.</summary>
public sealed class DummyPurchaseProvider : IPurchaseProvider
{
    public const string StoreName = "DummyStore";

    private const decimal Price = 10m;
    private const string TransactionId = "DummyTransactionId";
    private const string ReceiptId = "DummyReceiptId";

    /// <summary>Stays subscribed to the offer table for the rest of the process.</summary>
    public DummyPurchaseProvider() => OfferStatusTable.Current.OnStatusChanged += OfferPurchaseLink.CompleteFulfilment;

    public event Action? OnReceiptsUpdate;

    /// <summary>
    /// BuyProduct finishes within its own call, so no purchase is left pending between calls.
    /// </summary>
    public bool PurchaseProcessStarted => false;

    public void Initialize(PurchaseInit storeInitializer) => Note("[DummyPurchases] TryInitialize DummyPurchaseProvider");

    public void BuyProduct(string productId, Action<ProductData?>? onSuccess, Action<ProductData?>? onFailure)
    {
        Note("[DummyPurchases] BuyProduct with id " + productId);
        // The buyer's callback runs first. If it throws, the event, the rewards and the receipt
        // update below do not happen.
        onSuccess?.Invoke(new ProductData(productId, ProductType.Consumable));

        var receipt = new TamoReceiptData(productId, nameof(ProductType.Consumable), ReceiptId, false);
        // ConvertToUSD returns a "USD" price unchanged without looking at the rates, so both
        // branches give 10, even before any rates are loaded.
        var priceUsd = TamoToolKit.Instance.Context?.PurchaseManager is { } purchases
            ? (decimal)purchases.ConvertToUsd(CurrencyConverterUtils.Usd, (float)Price)
            : Price;
        Bus.Raise(PurchaseActions.PurchaseSuccess, new()
        {
            [PurchaseProductData] = new ProductData(productId, ProductType.Consumable),
            [PurchaseType] = "Product",
            [PurchaseCurrencyCode] = CurrencyConverterUtils.Usd,
            [PurchasePrice] = Price,
            [PurchasePriceUsd] = priceUsd,
            [PurchaseReceipt] = ReceiptJson.Write(receipt),
            [PurchaseTransactionID] = TransactionId,
            [PurchaseProductId] = productId,
            [PurchaseStore] = StoreName,
        });
        // Comes after the success event, so its subscribers are notified before the rewards are
        // marked due.
        OfferPurchaseLink.MarkRewardsDue(productId);
        OnReceiptsUpdate?.Invoke();
    }

    public bool IsPurchased(string productId) => Answer("IsProductPurchased", productId);

    public bool IsSubscriptionActive(string productId) => Answer("SubscriptionIsActive", productId);

    public bool IsProductExists(string productId) => Answer("IsProductExists", productId);

    public bool IsProductAvailable(string productId) => Answer("IsProductAvailable", productId);

    public void RestorePurchases(Action<bool, string?>? callback)
    {
        Note("[DummyPurchases] Restore Purchases");
        // Reports success with no error text at once, and does not raise OnReceiptsUpdate.
        callback?.Invoke(true, null);
    }

    public ProductData GetProductData(string productId)
    {
        Note($"[DummyPurchases] GetProductData with id {productId}");
        // The type is Consumable whatever the id, matching what BuyProduct reports.
        return new ProductData(productId, ProductType.Consumable);
    }

    public bool TryGetReceiptForProduct(string productId, [NotNullWhen(true)] out TamoReceiptData? receipt)
    {
        // No receipt is kept after a purchase; BuyProduct only writes one into its event.
        receipt = null;
        return false;
    }

    public bool TryGetProductPrice(string productId, out float price, out string? currencyCode)
    {
        (price, currencyCode) = (0f, "");
        // False tells the caller that no price is known; the 10 USD appears only in the purchase
        // event.
        return false;
    }

    /// <summary>
    /// Periods come from the downloaded store data, not from fixed values as the rest of this
    /// provider's answers do.
    /// </summary>
    public BillingPeriodType GetBillingPeriod(string? sku) => DownloadedStoreData.BillingPeriod(sku);

    public BillingPeriodType GetTrialPeriod(string? sku) => DownloadedStoreData.TrialPeriod(sku);

    private static bool Answer(string query, string productId)
    {
        Note($"[DummyPurchases] {query} with id {productId}");
        return true;
    }

    private static void Note(string message) => TamoGamesLoger.DebugLog(message);
}
