using Newtonsoft.Json;

namespace Core.Services.Data;

/// <summary>The player's name, when they last played, and for how many more races they get tips.</summary>
public sealed class PlayerAccountModel : ProgressModel
{
    /// <summary>A longer break than this brings the tips back.</summary>
    public const double TUTORIAL_TIPS_COOLDOWN_HOURS = 24.0;

    /// <summary>The longest name the player can type.</summary>
    public const int MaxNameLength = 16;

    /// <summary>Far more than the name field takes: only a damaged file holds a longer name.</summary>
    public const int LongestStoredName = 64;

    private const string FirstRunName = "Player";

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

    /// <summary>
    /// The name is not blank, and not so long that only damage can explain it; it is then cut to what the field takes. The tip
    /// budgets are not negative. Any date that reads is sound, as the next launch replaces it. Whether tips are due is
    /// worked out again at every launch, so one that is missing comes back as on a first run.
    /// </summary>
    protected override void KeepInDomain(SaveDomain domain)
    {
        _needShowTutorialTipsByTime ??= new ReactiveProperty<bool>(domain.Restore(nameof(_needShowTutorialTipsByTime), true));

        var name = _name.Value;
        _name.Value = string.IsNullOrWhiteSpace(name)
            ? domain.Sound(nameof(_name), name, isSound: false, FirstRunName)
            : domain.Sound(nameof(_name), name, name.Length <= LongestStoredName, CutToLength(name));
        _tutorialTipCoreLevelsRemaining = domain.NotNegative(nameof(_tutorialTipCoreLevelsRemaining), _tutorialTipCoreLevelsRemaining);
        _tutorialTipSpinLevelsRemaining = domain.NotNegative(nameof(_tutorialTipSpinLevelsRemaining), _tutorialTipSpinLevelsRemaining);
    }

    protected override void ApplyFirstRunDefaults()
    {
        _name.Value = FirstRunName;
        _lastGameLaunchTime = DateTime.MinValue;
        _needShowTutorialTipsByTime = new ReactiveProperty<bool>(true);
        _tutorialTipCoreLevelsRemaining = 0;
        _tutorialTipSpinLevelsRemaining = 0;
    }

    /// <summary>Cuts before a letter that is two characters long, rather than through it.</summary>
    private static string CutToLength(string name)
    {
        if (name.Length <= MaxNameLength)
            return name;

        var length = char.IsHighSurrogate(name[MaxNameLength - 1]) ? MaxNameLength - 1 : MaxNameLength;
        return name[..length];
    }

    private static int Spend(int budget, bool used) => used && budget > 0 ? budget - 1 : budget;

    private void SetBudgets(int coreLevels, int spinLevels)
    {
        _tutorialTipCoreLevelsRemaining = coreLevels;
        _tutorialTipSpinLevelsRemaining = spinLevels;
        DemandSave();
    }
}
