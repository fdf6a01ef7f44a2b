using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>The exchange rates of this launch, and the player's total spend in US dollars.</summary>
public sealed class PurchaseStatistic
{
    private readonly CurrencyRatesLoader _currencyRatesLoader = new();

    private Dictionary<string, float>? _currencyRates;
    private IPurchaseSpentCalculator? _purchaseSpentCalculator;
    private IStoreHandler? _storeHandler;
    private IPurchaseProvider? _purchaseProvider;
    private float _cachedTotalSpentInUSD;
    private bool _isTotalSpentCalculated;

    /// <summary>The subscription is never removed: the statistic lives as long as the process.</summary>
    public PurchaseStatistic() =>
        EventsObserver.Instance.SubscribeToEvent(EventsNameCreator.GetName(PurchaseActions.PurchaseRestored), _ => RecalculateTotalSpent());

    /// <summary>Null until a load has succeeded.</summary>
    public IReadOnlyDictionary<string, float>? CurrencyRates => _currencyRates;

    public void Initialize(IStoreHandler storeHandler, IPurchaseProvider? purchaseProvider)
    {
        _storeHandler = storeHandler;
        _purchaseProvider = purchaseProvider;
        if (purchaseProvider is not null)
            purchaseProvider.OnReceiptsUpdate += RecalculateTotalSpent;
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task LoadCurrencyRatesAsync()
    {
        _currencyRates = await _currencyRatesLoader.LoadCurrencyRatesFromRemoteConfigAsync();
        UpdatePurchaseSpentCalculator();
        RecalculateTotalSpent();
    }

    public float ConvertToUsd(string? currencyCode, float price) =>
        CurrencyConverterUtils.ConvertToUSD(currencyCode, price, _currencyRates);

    public float GetTotalSpentInUSD()
    {
        if (_isTotalSpentCalculated)
            return _cachedTotalSpentInUSD;

        TamoGamesLoger.DebugLog("[PurchaseStatistic] GetTotalSpentInUSD: Total spent not calculated yet. Returning 0.");
        return 0f;
    }

    // No calculator exists in this edition; the slot is cleared once everything a calculator would need is present.
    private void UpdatePurchaseSpentCalculator()
    {
        if (_currencyRates is not null && _storeHandler is not null && _purchaseProvider is not null)
            _purchaseSpentCalculator = null;
    }

    private void RecalculateTotalSpent()
    {
        if (_currencyRates is null || _purchaseSpentCalculator is null)
        {
            // The cached value stays, but is not served.
            _isTotalSpentCalculated = false;
            return;
        }

        _cachedTotalSpentInUSD = _purchaseSpentCalculator.CalculateTotalSpent();
        _isTotalSpentCalculated = true;
        TamoGamesLoger.DebugLog($"[PurchaseStatistic] RecalculateTotalSpent: Total spent recalculated: {_cachedTotalSpentInUSD} USD");
    }
}
