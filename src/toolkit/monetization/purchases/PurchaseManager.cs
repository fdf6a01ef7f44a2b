using System.Runtime.CompilerServices;
using System.Diagnostics.CodeAnalysis;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>
/// The toolkit's one front for in-app purchases. It starts over offline placeholders and is bound to the real store by
/// <see cref="Initilize"/>; until that store reports, every question gets its default and every purchase is refused.
/// </summary>
public sealed class PurchaseManager : IReadyCheck
{
    /// <summary>How long the input blocker may stand with no answer from the store, in real seconds.</summary>
    public const float InputBlockTimeoutSeconds = 2f;

    private const string NotInitialized = " but store handler is not initialized";

    private readonly PurchaseStatistic _purchaseStatistic = new();

    private IStoreHandler _storeHandler;
    private IPurchaseProvider _purchaseProvider;
    private bool _isInitializedSuccessfully;
    private bool _inputBlockClosed = true;

    public PurchaseManager(IPurchaseProvider purchaseProvider, IStoreHandler storeHandler)
    {
        _purchaseProvider = purchaseProvider;
        _storeHandler = storeHandler;
    }

    /// <summary>Raised once, when the store has come up.</summary>
    public event Action? InitializeCompleted;

    /// <summary>Initialization has ended, successfully or not.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The store reports failure and no success. A store that is still starting is not wrongly initialized.</summary>
    public bool IsWrongInitialization => _storeHandler is { IsInitialized: false, IsFailed: true };

    public bool IsInitFinished => _isInitializedSuccessfully || IsWrongInitialization;

    public PurchaseStatistic PurchaseStatistic => _purchaseStatistic;

    public void Initilize(IStoreHandler storeHandler, Action<bool>? callback)
    {
        _storeHandler = storeHandler;
        if (storeHandler.IsInitialized)
        {
            Complete(callback);
            return;
        }

        if (storeHandler.IsFailed)
        {
            Fail(callback);
            return;
        }

        storeHandler.OnInitializeCompleted += () => Complete(callback);
        storeHandler.OnInitializeFailed += () => Fail(callback);
    }

    public bool IsProductAvailable(string sku) => Ask(nameof(IsProductAvailable), sku, false, provider => provider.IsProductAvailable(sku));

    public bool IsProductPurchased(string sku) => Ask(nameof(IsProductPurchased), sku, false, provider => provider.IsPurchased(sku));

    public bool SubscriptionIsActive(string sku) => Ask(nameof(SubscriptionIsActive), sku, false, provider => provider.IsSubscriptionActive(sku));

    public bool IsProductExists(string sku) => Ask(nameof(IsProductExists), sku, false, provider => provider.IsProductExists(sku));

    public ProductData? GetProductData(string sku) => Ask(nameof(GetProductData), sku, null, provider => provider.GetProductData(sku));

    public bool TryGetReceiptForProduct(string productId, [NotNullWhen(true)] out TamoReceiptData? receipt)
    {
        receipt = null;
        return !IsRefused(nameof(TryGetReceiptForProduct), productId) && _purchaseProvider.TryGetReceiptForProduct(productId, out receipt);
    }

    /// <summary>Gives out 0 and "USD" whenever the store cannot answer.</summary>
    public bool TryGetProductPrice(string productId, out float price, out string? currencyCode)
    {
        (price, currencyCode) = (0f, CurrencyConverterUtils.Usd);
        return !IsRefused(nameof(TryGetProductPrice), productId) && _purchaseProvider.TryGetProductPrice(productId, out price, out currencyCode);
    }

    public BillingPeriodType GetBillingPeriod(string? sku) =>
        string.IsNullOrEmpty(sku) || IsWrongInitialization ? BillingPeriodType.None : _purchaseProvider.GetBillingPeriod(sku);

    public BillingPeriodType GetTrialPeriod(string? sku) =>
        string.IsNullOrEmpty(sku) || IsWrongInitialization ? BillingPeriodType.None : _purchaseProvider.GetTrialPeriod(sku);

    public Task LoadCurrencyRatesAsync() => _purchaseStatistic.LoadCurrencyRatesAsync();

    public float GetTotalSpentInUSD() => _purchaseStatistic.GetTotalSpentInUSD();

    /// <summary>With this launch's rates, whether or not the store is up.</summary>
    public float ConvertToUsd(string? currencyCode, float price) => _purchaseStatistic.ConvertToUsd(currencyCode, price);

    /// <summary>
    /// Refuses at once, through <paramref name="onFailure"/>, what the store cannot sell. Otherwise blocks input until the
    /// store answers or <see cref="InputBlockTimeoutSeconds"/> pass; a late answer still reaches the callbacks.
    /// </summary>
    public void BuyProduct(string sku, Action<ProductData?>? onSuccess, Action<ProductData?>? onFailure)
    {
        var product = _purchaseProvider.GetProductData(sku);
        if (RefusalOf(sku) is { } reason)
        {
            TamoGamesLoger.DebugLog("[PurchaseManager] BuyProduct: " + sku + reason);
            onFailure?.Invoke(product);
            return;
        }

        InputBlockView.Instance?.Show();
        _inputBlockClosed = false;
        TamoGamesLoger.DebugLog("[PurchaseManager] BuyProduct: " + sku);
        _purchaseProvider.BuyProduct(sku, Unblocking(onSuccess), Unblocking(onFailure));
        HideBlockerAfterTimeout().ForgetQuietly();
    }

    public void RestorePurchase(Action<bool, string?>? callback)
    {
        if (IsWrongInitialization)
        {
            TamoGamesLoger.DebugLog("[PurchaseManager] RestorePurchase but store handler is not initialized");
            callback?.Invoke(false, "Store handler is not initialized");
            return;
        }

        TamoGamesLoger.DebugLog("[PurchaseManager] RestorePurchase");
        callback += (success, text) =>
        {
            if (success)
                Bus.Raise(PurchaseActions.PurchaseRestoreAllowed, new() { [DesignEventKeys.PurchaseProductId] = text });
        };
        _purchaseProvider.RestorePurchases(callback);
    }

    // Event handlers and the callback still read IsInitFinished as false: the flag is set last.
    private void Complete(Action<bool>? callback)
    {
        IsReady = true;
        _purchaseProvider = _storeHandler.GetPurchaseProvider() ?? _purchaseProvider;
        _purchaseStatistic.Initialize(_storeHandler, _purchaseProvider);
        TamoGamesLoger.DebugLog("[PurchaseManager] is ready.");
        InitializeCompleted?.Invoke();
        callback?.Invoke(true);
        _isInitializedSuccessfully = true;
    }

    private void Fail(Action<bool>? callback)
    {
        IsReady = true;
        callback?.Invoke(false);
    }

    private string? RefusalOf(string sku) =>
        IsWrongInitialization ? NotInitialized
        : !_purchaseProvider.IsProductExists(sku) ? " but product is not exists"
        : !_purchaseProvider.IsProductAvailable(sku) ? " but product is not available"
        : _purchaseProvider.IsPurchased(sku) ? " but product is already purchased"
        : null;

    private T Ask<T>(string operation, string sku, T fallback, Func<IPurchaseProvider, T> question) =>
        IsRefused(operation, sku) ? fallback : question(_purchaseProvider);

    private bool IsRefused(string operation, string sku)
    {
        if (!IsWrongInitialization)
            return false;

        TamoGamesLoger.DebugLog($"[PurchaseManager] {operation}: {sku}{NotInitialized}");
        return true;
    }

    /// <summary>Runs the caller's callback first, so that it sees the blocker still up.</summary>
    private Action<ProductData?> Unblocking(Action<ProductData?>? callback) => product =>
    {
        callback?.Invoke(product);
        HideBlocker();
    };

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task HideBlockerAfterTimeout()
    {
        await Wait.RealSeconds(InputBlockTimeoutSeconds);
        if (!_inputBlockClosed)
            HideBlocker();
    }

    private void HideBlocker()
    {
        InputBlockView.Current?.Hide();
        _inputBlockClosed = true;
    }
}
