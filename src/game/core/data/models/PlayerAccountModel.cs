using Newtonsoft.Json;

namespace Core.Services.Data;

/// <summary>The player's name, when they last played, and for how many more races they get tips.</summary>
public sealed class PlayerAccountModel : ProgressModel
{
    /// <summary>A longer break than this brings the tips back.</summary>
    public const double TUTORIAL_TIPS_COOLDOWN_HOURS = 24.0;

    [JsonProperty] private readonly ReactiveProperty<string> _name = new("");
    [JsonProperty] private DateTime _lastGameLaunchTime;
    [JsonProperty] private ReactiveProperty<bool>? _needShowTutorialTipsByTime;
    [JsonProperty] private int _tutorialTipCoreLevelsRemaining;
    [JsonProperty] private int _tutorialTipSpinLevelsRemaining;

    public ReadOnlyReactiveProperty<bool> NeedShowTutorialTipsByTime => _needShowTutorialTipsByTime!;
    public ReadOnlyReactiveProperty<string> Name => _name;
    public DateTime LastGameLaunchTime => _lastGameLaunchTime;
    public int TutorialTipCoreLevelsRemaining => _tutorialTipCoreLevelsRemaining;
    public int TutorialTipSpinLevelsRemaining => _tutorialTipSpinLevelsRemaining;

    protected override bool HasRequiredData => _needShowTutorialTipsByTime is not null;

    public void SetName(string name)
    {
        _name.Value = name;
        DemandSave();
    }

    public void SetLastGameLaunchTime(DateTime time)
    {
        var afterLongBreak = time - _lastGameLaunchTime > TimeSpan.FromHours(TUTORIAL_TIPS_COOLDOWN_HOURS);
        Log.Info(afterLongBreak
            ? "SetLastGameLaunchTime: Need show tutorial tips by time"
            : "SetLastGameLaunchTime: No need show tutorial tips by time");

        _needShowTutorialTipsByTime!.Value = afterLongBreak;
        _lastGameLaunchTime = time;
        DemandSave();
    }

    public void TutorialTipResetLevelBudgetsForNewTimeWindow(int coreLevels, int spinLevels) => SetBudgets(coreLevels, spinLevels);

    public void TutorialTipGrantSpinLevelBudget(int spinLevels) => SetBudgets(_tutorialTipCoreLevelsRemaining, spinLevels);

    public void TutorialTipRegisterLevelCompleted(bool hadSteeringOrDriftTips, bool hadSpinTip) =>
        SetBudgets(
            Spend(_tutorialTipCoreLevelsRemaining, hadSteeringOrDriftTips), Spend(_tutorialTipSpinLevelsRemaining, hadSpinTip));

    public void TutorialTipClearLevelBudgets() => SetBudgets(0, 0);

    protected override void ApplyFirstRunDefaults()
    {
        _name.Value = "Player";
        _lastGameLaunchTime = DateTime.MinValue;
        _needShowTutorialTipsByTime = new ReactiveProperty<bool>(true);
        _tutorialTipCoreLevelsRemaining = 0;
        _tutorialTipSpinLevelsRemaining = 0;
    }

    private static int Spend(int budget, bool used) => used && budget > 0 ? budget - 1 : budget;

    private void SetBudgets(int coreLevels, int spinLevels)
    {
        _tutorialTipCoreLevelsRemaining = coreLevels;
        _tutorialTipSpinLevelsRemaining = spinLevels;
        DemandSave();
    }
}
