namespace RaceSession.Progression;

/// <summary>Turns experience into player levels, and remembers what the experience bar last showed.</summary>
public sealed class PlayerXPSystem : IDisposable
{
    /// <summary>Levels have no cap.</summary>
    public const int MaxLevel = int.MaxValue;

    private readonly PlayerXPModel _model;
    private readonly IDataService _data;
    private readonly IPlayerXPSettingsProvider _settingsProvider;
    private readonly ISignalBusService _signalBus;

    public PlayerXPSystem(IDataService dataService, IPlayerXPSettingsProvider settingsProvider, ISignalBusService signalBus)
    {
        _model = dataService.Models.Resolve<PlayerXPModel>();
        _data = dataService;
        _settingsProvider = settingsProvider;
        _signalBus = signalBus;

        NextLevelXP = _model.CurrentLevel.Select(GetXpRequiredForLevel).ToReadOnlyReactiveProperty();
        CommitVisualBaseline();
    }

    /// <summary>Experience earned within the current level.</summary>
    public ReadOnlyReactiveProperty<int> CurrentXP => _model.CurrentXP;

    public ReadOnlyReactiveProperty<int> CurrentLevel => _model.CurrentLevel;

    /// <summary>The experience that completes the current level.</summary>
    public ReadOnlyReactiveProperty<int> NextLevelXP { get; }

    public int VisualBaselineLevel { get; private set; }

    public int VisualBaselineXp { get; private set; }

    public int VisualBaselineNextLevelXp { get; private set; }

    /// <summary>Whether the bar has a gain still to show.</summary>
    public bool HasPendingVisualTransition =>
        VisualBaselineLevel != CurrentLevel.CurrentValue || VisualBaselineXp != CurrentXP.CurrentValue;

    public int GetXpRequiredForLevel(int level) => _settingsProvider.Settings.GetXpForLevel(level);

    public void ApplyXp(int xp)
    {
        CommitVisualBaseline();

        var settings = _settingsProvider.Settings;
        int total = Saturating.Add(CurrentXP.CurrentValue, Math.Max(xp, 0));
        int level = CurrentLevel.CurrentValue;
        while (total >= settings.GetXpForLevel(level))
        {
            total -= settings.GetXpForLevel(level);
            level = Saturating.Add(level, 1);
            if (settings.IsPostTableLevel(level))
                _model.AddPendingPostTableMoney(settings.OffLevelRewardMoneyAmount);
        }

        _model.ApplyXp(total, level);
    }

    public void CommitVisualBaseline()
    {
        VisualBaselineLevel = CurrentLevel.CurrentValue;
        VisualBaselineXp = CurrentXP.CurrentValue;
        VisualBaselineNextLevelXp = GetXpRequiredForLevel(VisualBaselineLevel);
    }

    /// <summary>Pays for the levels reached past the table, once the bar has shown them.</summary>
    public void GrantPendingPostTableRewards()
    {
        int money = _model.ConsumePendingPostTableMoney();
        if (money < 1)
            return;

        // The money waiting in the experience's file is paid into the balances' file: a purchase of a kind.
        _signalBus.Fire(new ApplyCurrencySignal(InGameCurrencyType.Money, money));
        _data.SavePurchase(charged: _model, goods: _data.Models.Resolve<PlayerCurrencyModel>());
    }

    public void Dispose() => NextLevelXP.Dispose();
}
