namespace RaceSession.Progression;

/// <summary>Works out the prize as a race ends. Experience is paid at once, money when the result screen claims it.</summary>
public sealed class LevelRewardSystem : IDisposable
{
    private readonly IRaceTelemetryHub _hub;
    private readonly LevelRewardSetupByPlace _prizes;
    private readonly PlayerXPSystem _xpSystem;
    private readonly ISignalBusService _signalBus;
    private readonly IDisposable _stateSubscription;

    // Without a comparer every race is announced, even one that pays the same as the last.
    private readonly ReactiveProperty<LevelReward> _levelReward = new(default, equalityComparer: null);

    public LevelRewardSystem(
        IRaceTelemetryHub hub,
        IGameStateMachine gameStateMachine,
        LevelRewardSetupByPlace prizes,
        PlayerXPSystem xpSystem,
        ISignalBusService signalBus)
    {
        _hub = hub;
        _prizes = prizes;
        _xpSystem = xpSystem;
        _signalBus = signalBus;
        _stateSubscription = gameStateMachine.Current.Where(state => state == GameStateId.PostRace).Subscribe(_ => AwardRace());
    }

    public ReadOnlyReactiveProperty<LevelReward> LevelReward => _levelReward;

    /// <summary>Pays the given amounts, which the roulette may have multiplied.</summary>
    public void ClaimReward(int softCurrency, int hardCurrency)
    {
        _signalBus.Fire(new ApplyCurrencySignal(InGameCurrencyType.Money, softCurrency));
        _signalBus.Fire(new ApplyCurrencySignal(InGameCurrencyType.Gold, hardCurrency));
    }

    public void Dispose() => _stateSubscription.Dispose();

    private void AwardRace()
    {
        int place = _hub.Player.CurrentValue?.Position.CurrentValue ?? 0;
        _levelReward.Value = _prizes.GetReward(place);
        _xpSystem.ApplyXp(_levelReward.Value.XP);
    }
}
