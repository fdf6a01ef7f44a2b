/*
 * Combines saved completion flags with an in-memory table of registered steps: a tutorial is
 * active only while it is registered and not completed. Initialize registers whichever race
 * tutorial is due, and BeginGarageTutorialFlow registers the garage one. Registering a race also
 * marks it as pending in the level progress, which the questions about the next race consult.
 * Completing a tutorial writes its flag, then removes its step and resets its on-screen hint.
 */
namespace Tutorials;

/// <summary>The one record of tutorial progress, and the only writer of its saved flags.</summary>
public sealed class TutorialSystem(IDataService data, CoreConfig config, FeatureProgressSystem featureProgress) : ITutorialSystem
{
    private readonly FTUE_ProgressModel _ftue = data.Models.Resolve<FTUE_ProgressModel>();
    private readonly PlayerLevelProgressModel _levelProgress = data.Models.Resolve<PlayerLevelProgressModel>();
    /// <summary>
    /// Keyed by TutorialStepIds. It is not saved, so it starts empty in each run.
    /// </summary>
    private readonly Dictionary<string, ITutorialStepDescriptor> _activeSteps = [];
    private readonly ReactiveProperty<FirstRaceTutorialSubStepId> _firstRaceSubStep = new();
    private readonly ReactiveProperty<GarageTutorialSubStepId> _garageTutorialSubStep = new();
    private readonly ReactiveProperty<SpinningTutorialSubStepId> _spinningTutorialSubStep = new();
    private bool _initialized;

    /// <summary>
    /// The flag alone is not enough: with no level configured for the first race, the step is never
    /// registered and the tutorial stays inactive though uncompleted.
    /// </summary>
    public bool IsFirstRaceTutorialActive => !_ftue.IsFirstRaceCompleted && IsRegistered(TutorialStepIds.FirstRace);
    public bool IsGarageTutorialActive => !_ftue.IsGarageTutorialCompleted && IsRegistered(TutorialStepIds.Garage);
    public bool IsGarageTutorialCompleted => _ftue.IsGarageTutorialCompleted;
    public bool IsSpinningTutorialRaceActive => !_ftue.IsSpinningTutorialCompleted && IsRegistered(TutorialStepIds.SpinningRace);

    public ReadOnlyReactiveProperty<FirstRaceTutorialSubStepId> ActiveFirstRaceSubStep => _firstRaceSubStep;
    public ReadOnlyReactiveProperty<GarageTutorialSubStepId> ActiveGarageTutorialSubStep => _garageTutorialSubStep;
    public ReadOnlyReactiveProperty<SpinningTutorialSubStepId> ActiveSpinningTutorialSubStep => _spinningTutorialSubStep;

    public void Initialize()
    {
        // A second pass would drop a garage tutorial in progress, which nothing below registers
        // again.
        if (_initialized)
            return;

        _initialized = true;
        Remove(TutorialStepIds.FirstRace, _firstRaceSubStep);
        Remove(TutorialStepIds.Garage, _garageTutorialSubStep);
        Remove(TutorialStepIds.SpinningRace, _spinningTutorialSubStep);

        ClearStalePendingRace();
        // At most one of these two calls registers a race, since the first needs the first race
        // unfinished and the second needs it completed.
        RegisterFirstRaceIfNeeded();
        EnsureSpinningTutorialRaceStepIfNeeded();
    }

    public void EnsureSpinningTutorialRaceStepIfNeeded()
    {
        // The registration check lets this be called repeatedly without marking the race as
        // pending again.
        if (!_ftue.IsFirstRaceCompleted || _ftue.IsSpinningTutorialCompleted || IsRegistered(TutorialStepIds.SpinningRace))
            return;

        if (config.SceneLoaderSettings.ResolveFeatureTutorialLevel(GameFeatureProgressID.Tricks) is not { } level)
        {
            Log.Warning("[TutorialSystem] Туториал вращений не завершён, но нет LevelFeatureTutorialConfigs для Spinning.");
            return;
        }

        // Nothing is registered while tricks are locked, so a later call can still succeed once
        // they are unlocked.
        if (!featureProgress.IsFeatureAvailable(GameFeatureProgressID.Tricks))
            return;

        _levelProgress.SetPendingFeatureTutorialRace(GameFeatureProgressID.Tricks);
        _activeSteps[TutorialStepIds.SpinningRace] = new SpinningTutorialStepDescriptor(level);
    }

    public bool ShouldSkipHomeAndMatchmakingForTutorial() => IsFirstRaceTutorialActive && IsPending(GameFeatureProgressID.FirstRace);

    public bool TryPrepareChainedTutorialRaceAfterResult()
    {
        EnsureSpinningTutorialRaceStepIfNeeded();
        // Registration may date from an earlier call, so the pending feature is checked as well:
        // another feature may have taken its place since.
        return IsSpinningTutorialRaceActive && IsPending(GameFeatureProgressID.Tricks);
    }

    public void SetFirstRaceSubStep(FirstRaceTutorialSubStepId subStep) => Set(TutorialStepIds.FirstRace, _firstRaceSubStep, subStep);

    public void SetGarageTutorialSubStep(GarageTutorialSubStepId subStep) =>
        Set(TutorialStepIds.Garage, _garageTutorialSubStep, subStep);

    public void SetSpinningTutorialSubStep(SpinningTutorialSubStepId subStep) =>
        Set(TutorialStepIds.SpinningRace, _spinningTutorialSubStep, subStep);

    public void TryCompleteFirstRaceAfterRace(LevelConfig? finishedLevel)
    {
        // A missing level or a race on some other level leaves the tutorial active, to be
        // completed later.
        if (!IsFirstRaceTutorialActive || !IsRunOn(TutorialStepIds.FirstRace, finishedLevel))
            return;

        _ftue.CompleteFirstRace();
        Remove(TutorialStepIds.FirstRace, _firstRaceSubStep);
    }

    public void TryCompleteSpinningTutorialAfterRace(LevelConfig? finishedLevel)
    {
        if (!IsSpinningTutorialRaceActive || !IsRunOn(TutorialStepIds.SpinningRace, finishedLevel))
            return;

        _ftue.CompleteSpinningTutorial();
        Remove(TutorialStepIds.SpinningRace, _spinningTutorialSubStep);
    }

    public void BeginGarageTutorialFlow()
    {
        // TryAdd fails if the flow is already running, so a repeated call does not send the player
        // from UpgradeEngine back to OpenGarage.
        if (!IsGarageTutorialCompleted && _activeSteps.TryAdd(TutorialStepIds.Garage, new GarageTutorialStepDescriptor()))
            _garageTutorialSubStep.Value = GarageTutorialSubStepId.OpenGarage;
    }

    public void MarkGarageTutorialCompleted()
    {
        // Needs no running flow: the flag is written even if the garage tutorial was never begun.
        _ftue.CompleteGarageTutorial();
        Remove(TutorialStepIds.Garage, _garageTutorialSubStep);
    }

    // Completion and the pending race live in two files, and the game can be closed between the two writes.
    private void ClearStalePendingRace()
    {
        // A finished tutorial's race must not stay pending, or it could be taken for the next
        // race.
        if ((_ftue.IsFirstRaceCompleted && IsPending(GameFeatureProgressID.FirstRace))
            || (_ftue.IsSpinningTutorialCompleted && IsPending(GameFeatureProgressID.Tricks)))
            _levelProgress.ClearLastUnlockedFeature();
    }

    private void RegisterFirstRaceIfNeeded()
    {
        if (_ftue.IsFirstRaceCompleted)
            return;

        if (config.SceneLoaderSettings.ResolveFeatureTutorialLevel(GameFeatureProgressID.FirstRace) is not { } level)
        {
            Log.Warning("[TutorialSystem] Первая гонка не завершена в сохранении, но в SceneLoaderSettings нет "
                + "LevelFeatureTutorialConfigs для FirstRace — пропускаем шаг.");
            // Leaves the race neither registered nor pending, so the game does not skip the home
            // screen for it.
            return;
        }

        _levelProgress.SetPendingFeatureTutorialRace(GameFeatureProgressID.FirstRace);
        _activeSteps[TutorialStepIds.FirstRace] = new FirstRaceTutorialStepDescriptor(level);
    }

    private bool IsRegistered(string stepId) => _activeSteps.ContainsKey(stepId);

    private bool IsPending(GameFeatureProgressID feature) => _levelProgress.LastUnlockedFeature == feature;

    /// <summary>
    /// Call only for a registered step, as the lookup throws on a missing key; both callers check
    /// that the tutorial is active first.
    /// </summary>
    private bool IsRunOn(string stepId, LevelConfig? level) =>
        level is not null && _activeSteps[stepId] is RaceTutorialStepDescriptor step && LevelsMatch(step.Level, level);

    /// <summary>
    /// Two separate configs match if they name the same scene, but two with empty names do not.
    /// </summary>
    private static bool LevelsMatch(LevelConfig a, LevelConfig b) =>
        ReferenceEquals(a, b) || (!string.IsNullOrEmpty(a.SceneName) && a.SceneName == b.SceneName);

    private void Set<T>(string stepId, ReactiveProperty<T> subStep, T value)
    {
        // Ignores hints for a tutorial that is not registered, so a late call cannot bring one
        // back after completion.
        if (IsRegistered(stepId))
            subStep.Value = value;
    }

    private void Remove<T>(string stepId, ReactiveProperty<T> subStep) where T : struct, Enum
    {
        // The step goes first, so subscribers told of the reset already find the tutorial
        // inactive. Removing an absent step does nothing.
        _activeSteps.Remove(stepId);
        // The default is None, which is 0 in all three hint enums.
        subStep.Value = default;
    }
}
