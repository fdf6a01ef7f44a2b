namespace RaceSession.Progression;

/// <summary>Shows the two balances, and books whatever is paid in over the signal bus.</summary>
public sealed class PlayerCurrencySystem : IDisposable
{
    private readonly PlayerCurrencyModel _model;
    private readonly ISignalBusService _signalBus;

    public PlayerCurrencySystem(IDataService dataService, ISignalBusService signalBus)
    {
        _model = dataService.Models.Resolve<PlayerCurrencyModel>();
        _signalBus = signalBus;
        _signalBus.Subscribe<ApplyCurrencySignal>(ApplyCurrency);
    }

    public ReadOnlyReactiveProperty<int> CurrentSoftCurrency => _model.Currencies[InGameCurrencyType.Money];

    public ReadOnlyReactiveProperty<int> CurrentHardCurrency => _model.Currencies[InGameCurrencyType.Gold];

    /// <summary>Changes a balance, unless that would take it below zero; a gain stops at the largest balance.</summary>
    public bool AppendCurrency(InGameCurrencyType currencyType, int value, string placement) =>
        _model.AppendCurrency(currencyType, value, placement);

    /// <summary>What adding the amount would change the balance by now, a gain stopping at the largest balance.</summary>
    public int ChangeBy(InGameCurrencyType currencyType, int value) => _model.ChangeBy(currencyType, value);

    public void Dispose() => _signalBus.Unsubscribe<ApplyCurrencySignal>(ApplyCurrency);

    private void ApplyCurrency(ApplyCurrencySignal signal) =>
        AppendCurrency(signal.CurrencyType, signal.Amount, "PlayerCurrencySystem: apply currency");
}
