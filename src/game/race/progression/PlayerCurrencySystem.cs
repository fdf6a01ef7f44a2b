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

    /// <summary>Changes a balance, unless that would take it below zero.</summary>
    public bool AppendCurrency(InGameCurrencyType currencyType, int value, string placement) =>
        _model.AppendCurrency(currencyType, value, placement);

    public void Dispose() => _signalBus.Unsubscribe<ApplyCurrencySignal>(ApplyCurrency);

    private void ApplyCurrency(ApplyCurrencySignal signal) =>
        AppendCurrency(signal.CurrencyType, signal.Amount, "PlayerCurrencySystem: apply currency");
}
