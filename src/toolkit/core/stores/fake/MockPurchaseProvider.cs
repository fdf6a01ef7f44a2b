/*
 * Runs one purchase at a time: BuyProduct stores the product and its two callbacks, announces the
 * start on the bus and shows the panel, whose answer comes back through OnPurchaseSuccess or
 * OnPurchaseFailure. Both raise their bus event first and then take the stored callbacks out and
 * call the matching one. The catalogue decides which products exist and a list of bought ids
 * decides what is owned. Initialize has to come first, because with an empty catalogue each
 * purchase fails as not found.
 */
using System.Diagnostics.CodeAnalysis;
using static Tamo.TamoToolKit.Runtime.ObservableEventKeys;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>
/// Sells the catalogue through an on-screen panel: buy succeeds with a made-up receipt, close fails. What it sells is owned
/// only for this provider's life.
/// </summary>
public sealed class MockPurchaseProvider : IPurchaseProvider
{
    public const string StoreName = "MockStore";

    /// <summary>
    /// Goes into the success event only; TryGetProductPrice answers with ListedPrice.
    /// </summary>
    private const decimal SuccessPrice = 100m;
    private const float ListedPrice = 9.99f;
    private const string CurrencySign = "$";
    private const string ReceiptId = "MockReceiptId";
    private const string TransactionId = "MockTransactionID";
    private const string ErrorCode = "mock error code";
    private const string ErrorMessage = "mock error message";

    /// <summary>
    /// Ids of the bought products that are not consumables. IsPurchased, IsSubscriptionActive and
    /// IsProductAvailable all read it, so a consumable can be bought again and again while other
    /// products can be owned.
    /// </summary>
    private readonly List<string> purchasedProducts = [];
    private List<ProductData> catalog = [];
    private Action<ProductData?>? purchaseSuccess;
    private Action<ProductData?>? purchaseFailure;
    private ProductData? _openPurchase;
    private MockPurchaseView? _purchaseView;

    public event Action? OnReceiptsUpdate;

    public bool PurchaseProcessStarted => false;

    /// <summary>
    /// Subscribes to the offer table so that later status changes reach OnOfferStatusChanged. Call
    /// it once per provider, since a second call would subscribe twice. The list is kept, not
    /// copied, so later changes to the caller's list show up in the lookups.
    /// </summary>
    public void Initialize(List<ProductData> catalog)
    {
        OfferStatusTable.Current.OnStatusChanged += OnOfferStatusChanged;
        this.catalog = catalog;
        TamoGamesLoger.DebugLog("[MockPurchases] Initialized successfully");
    }

    public void BuyProduct(string productId, Action<ProductData?>? onSuccess, Action<ProductData?>? onFailure)
    {
        // An id outside the catalogue fails before the start is announced, so no bus event goes
        // out and a purchase already open stays open. The callback gets a new consumable carrying
        // the id, not null.
        if (GetProductData(productId) is not { } product)
        {
            TamoGamesLoger.DebugLog($"[MockPurchases] Product {productId} not found");
            onFailure?.Invoke(new ProductData(productId, ProductType.Consumable));
            return;
        }

        // Each purchase gets exactly one answer, so one left open is declined before the panel is taken over.
        if (_openPurchase is { } open)
            OnPurchaseFailure(open);

        (purchaseSuccess, purchaseFailure, _openPurchase) = (onSuccess, onFailure, product);
        Bus.Raise(PurchaseActions.PurchaseStarted, PurchaseStartedPayload.Build(product.ProductId, product.Type.ToString()));

        // With no panel the purchase is declined at once, so the bus sees PurchaseStarted followed
        // by PurchaseFailed.
        if (PurchaseView is { } view)
            view.ShowPurchaseDialog(product, OnPurchaseSuccess, OnPurchaseFailure);
        else
            OnPurchaseFailure(product);
    }

    /// <summary>
    /// Ownership is recorded first, so handlers of the bus event and of OnReceiptsUpdate, and the
    /// buyer's callback, already see a non-consumable as owned. The callback runs last, once the
    /// offer's rewards have been marked as due.
    /// </summary>
    public void OnPurchaseSuccess(ProductData? product)
    {
        if (product is null)
            return;

        if (product.Type != ProductType.Consumable)
            purchasedProducts.Add(product.ProductId);
        Bus.Raise(PurchaseActions.PurchaseSuccess, SuccessPayload(product));
        OfferPurchaseLink.MarkRewardsDue(product.ProductId);
        OnReceiptsUpdate?.Invoke();
        TakeCallbacks().Success?.Invoke(product);
    }

    /// <summary>
    /// Serves the panel's close button, a missing panel and a purchase pushed out by a newer one.
    /// Ownership does not change.
    /// </summary>
    public void OnPurchaseFailure(ProductData? product)
    {
        if (product is null)
            return;

        Bus.Raise(PurchaseActions.PurchaseFailed, new()
        {
            [PurchaseProductId] = product.ProductId,
            [PurchaseType] = product.Type.ToString(),
            [PurchaseStore] = StoreName,
            [PurchaseErrorCode] = ErrorCode,
            [PurchaseErrorMessage] = ErrorMessage,
        });
        TakeCallbacks().Failure?.Invoke(product);
    }

    public void OnOfferStatusChanged(string offerId, OfferStatus oldStatus, OfferStatus newStatus) =>
        OfferPurchaseLink.CompleteFulfilment(offerId, oldStatus, newStatus);

    /// <summary>Announces a purchase that the store holds pending; nothing in this store's own flow does.</summary>
    public void HandleOnPurchaseProcessing(ProductData product) =>
        Bus.Raise(PurchaseActions.PurchaseProcessing, new()
        {
            [PurchaseProductId] = product.ProductId,
            [PurchaseType] = product.Type.ToString(),
        });

    public bool IsPurchased(string productId) => purchasedProducts.Contains(productId);

    /// <summary>
    /// Keeps no end date, so a subscription stays active from its purchase on. The product type is
    /// not checked: a bought non-consumable answers true as well.
    /// </summary>
    public bool IsSubscriptionActive(string productId) => purchasedProducts.Contains(productId);

    public bool IsProductExists(string productId) => GetProductData(productId) is not null;

    /// <summary>Restores nothing: ownership lives only as long as the provider.</summary>
    public void RestorePurchases(Action<bool, string?>? callback) => callback?.Invoke(true, "");

    public bool IsProductAvailable(string productId) => IsProductExists(productId) && !IsPurchased(productId);

    /// <summary>
    /// The first match wins, and ids are compared exactly, upper and lower case included.
    /// </summary>
    public ProductData? GetProductData(string productId) => catalog.Find(product => product.ProductId == productId);

    /// <summary>
    /// False with a null receipt even for a bought product, because the receipt built for the
    /// success event is not kept.
    /// </summary>
    public bool TryGetReceiptForProduct(string productId, [NotNullWhen(true)] out TamoReceiptData? receipt)
    {
        receipt = null;
        return false;
    }

    /// <summary>
    /// Gives 9.99 and the "$" sign for any id, whether the catalogue has it or not.
    /// </summary>
    public bool TryGetProductPrice(string productId, out float price, out string? currencyCode)
    {
        (price, currencyCode) = (ListedPrice, CurrencySign);
        return true;
    }

    public BillingPeriodType GetBillingPeriod(string? sku) => DownloadedStoreData.BillingPeriod(sku);

    public BillingPeriodType GetTrialPeriod(string? sku) => DownloadedStoreData.TrialPeriod(sku);

    /// <summary>
    /// Creates the panel on first use and again once its node is no longer alive. A failed creation
    /// leaves null behind, so the next purchase tries again.
    /// </summary>
    private MockPurchaseView? PurchaseView => _purchaseView is { Node.IsAlive: true } ? _purchaseView : _purchaseView = CreateView();

    private static MockPurchaseView? CreateView()
    {
        if (SDKSettings.Instance.MockViewSettings.MockPurchaseView is not { } template)
        {
            Log.Error("[MockPurchases] The settings hold no MockPurchaseView template; the purchase fails");
            return null;
        }

        var view = template.Instantiate();
        view.Node.MakePersistent();
        return view;
    }

    /// <summary>
    /// Empties the state before the caller runs a callback. Cleared afterwards, a purchase begun
    /// inside the callback would lose its own callbacks. A second answer to the same purchase finds
    /// null here and calls nobody.
    /// </summary>
    private (Action<ProductData?>? Success, Action<ProductData?>? Failure) TakeCallbacks()
    {
        var callbacks = (purchaseSuccess, purchaseFailure);
        (purchaseSuccess, purchaseFailure, _openPurchase) = (null, null, null);
        return callbacks;
    }

    /// <summary>
    /// The dollar price is 100 converted by the purchase manager, or 0 when the context has none.
    /// Only subscriptions get the period entries and the upgrade flag.
    /// </summary>
    private static EventPayload SuccessPayload(ProductData product)
    {
        var front = TamoToolKit.Instance.Context?.PurchaseManager;
        var receipt = new TamoReceiptData(product.ProductId, product.Type.ToString(), ReceiptId, false);
        var payload = new EventPayload
        {
            [PurchaseProductData] = product,
            [PurchaseType] = product.Type.ToString(),
            [PurchaseCurrencyCode] = CurrencySign,
            [PurchasePrice] = SuccessPrice,
            [PurchasePriceUsd] = front is null ? 0m : (decimal)front.ConvertToUsd(CurrencySign, (float)SuccessPrice),
            [PurchaseReceipt] = ReceiptJson.Write(receipt),
            [PurchaseTransactionID] = TransactionId,
            [PurchaseProductId] = product.ProductId,
            [ObservableEventKeys.PurchaseProduct] = product,
            [PurchasePayouts] = new List<ProductDataPayout>(),
            [PurchaseStore] = StoreName,
        };
        if (product.Type == ProductType.Subscription)
        {
            PurchaseStartedPayload.AddPeriods(payload, product.ProductId, front);
            payload[PurchaseIsUpgrade] = false;
        }

        return payload;
    }
}
