/*
 * Joins the experience system's live values with the features tied to levels, for the experience
 * bar to show. Progress and the two feature descriptions are derived in the constructor and follow
 * the level and experience by themselves. The remaining methods decide whether a level-up gets a
 * card or a replay, with the garage held back until its tutorial is completed.
 */
namespace UI.MainMenuRaceTab;

/// <summary>The player's level and experience, the features around that level, and the card that announces one.</summary>
public sealed class PlayerXpViewModel : IDisposable
{
    private readonly FeatureProgressSystem _featureProgress;
    private readonly IDialogService _dialogService;
    private readonly ISignalBusService _signalBus;
    private readonly ITutorialSystem _tutorialSystem;

    public PlayerXpViewModel(
        PlayerXPSystem xpSystem,
        FeatureDescriptions descriptions,
        FeatureProgressSystem featureProgress,
        IDialogService dialogService,
        ISignalBusService signalBus,
        ITutorialSystem tutorialSystem)
    {
        // Must be set before the derived values below, since CurrentXP, NextLevelXP and
        // CurrentLevel read through it.
        XpSystem = xpSystem;
        _featureProgress = featureProgress;
        _dialogService = dialogService;
        _signalBus = signalBus;
        _tutorialSystem = tutorialSystem;

        // 30 of 120 gives 0.25, where the cast avoids integer division. A requirement of 0 or less
        // gives an empty bar instead of a division by zero.
        Progress = CurrentXP.CombineLatest(NextLevelXP, (xp, needed) => needed > 0 ? xp / (float)needed : 0f)
            .ToReadOnlyReactiveProperty();
        PreviousFeatureDescription = CurrentLevel.Select(DescriptionOf).ToReadOnlyReactiveProperty();
        NextFeatureDescription = CurrentLevel.Select(level => DescriptionOf(level + 1)).ToReadOnlyReactiveProperty();

        FeatureDescription? DescriptionOf(int level)
        {
            descriptions.TryGetFeatureDescription(featureProgress.GetFeatureProgressIDForLevel(level), out var description);
            return description;
        }
    }

    public PlayerXPSystem XpSystem { get; }

    public ReadOnlyReactiveProperty<int> CurrentXP => XpSystem.CurrentXP;

    public ReadOnlyReactiveProperty<int> NextLevelXP => XpSystem.NextLevelXP;

    public ReadOnlyReactiveProperty<int> CurrentLevel => XpSystem.CurrentLevel;

    public ReadOnlyReactiveProperty<float> Progress { get; }

    /// <summary>What the current level unlocked.</summary>
    public ReadOnlyReactiveProperty<FeatureDescription?> PreviousFeatureDescription { get; }

    public ReadOnlyReactiveProperty<FeatureDescription?> NextFeatureDescription { get; }

    /// <summary>Asks for the card of the current level's feature, and says whether there was one to ask for.</summary>
    public bool TryShowUnlockFeatureDialog(Task revealWhen, bool startHidden)
    {
        var feature = _featureProgress.GetFeatureProgressIDForLevel(CurrentLevel.CurrentValue);
        // The feature is the one at the real current level, so a jump over several levels asks for
        // the last one's card only.
        if (PreviousFeatureDescription.CurrentValue is not { } description || ShouldSkipUnlockDialog(feature))
            return false;

        // Not awaited: the caller gets its answer at once and can go on to complete the task that
        // reveals the card. The closing signal carries the feature's id.
        _dialogService.CallDialog<UnlockFeatureDialogView>(new UnlockFeatureDialogArgs
        {
            FeatureDescription = description,
            UnlockedFeatureId = feature,
            RevealWhen = revealWhen,
            StartHiddenUntilReveal = startHidden,
            OnHidden = () => _signalBus.Fire(new UnlockFeatureDialogClosedSignal(feature)),
        }).Forget();
        return true;
    }

    /// <summary>The garage is announced by its own tutorial, which must not start under a card.</summary>
    public bool ShouldSkipUnlockDialog(GameFeatureProgressID feature) =>
        feature == GameFeatureProgressID.Garage && !_tutorialSystem.IsGarageTutorialCompleted;

    /// <summary>
    /// Looks at every level gained since the visual baseline, not just the newest, so a jump that
    /// passes the garage's level is caught too.
    /// </summary>
    public bool ShouldSkipGarageUnlockPresentation() =>
        !_tutorialSystem.IsGarageTutorialCompleted
            && DoesLevelRangeIncludeGarageUnlock(XpSystem.VisualBaselineLevel, CurrentLevel.CurrentValue);

    /// <summary>
    /// From 3 to 5 this checks levels 4 and 5. When the level has not risen the count is held at 0,
    /// since Range throws on a negative one, and the answer is false.
    /// </summary>
    public bool DoesLevelRangeIncludeGarageUnlock(int fromExclusive, int toInclusive) => Enumerable
        .Range(fromExclusive + 1, Math.Max(toInclusive - fromExclusive, 0))
        .Any(level => _featureProgress.GetFeatureProgressIDForLevel(level) == GameFeatureProgressID.Garage);

    /// <summary>
    /// Disposes the three properties made here. The others are the experience system's own and are
    /// left to it.
    /// </summary>
    public void Dispose() => Disposable.Dispose(Progress, PreviousFeatureDescription, NextFeatureDescription);
}
