namespace Tutorials;

/// <summary>Where the player stands in the three first-time tutorials.</summary>
public interface ITutorialSystem
{
    bool IsFirstRaceTutorialActive { get; }
    bool IsGarageTutorialActive { get; }
    bool IsGarageTutorialCompleted { get; }
    bool IsSpinningTutorialRaceActive { get; }

    ReadOnlyReactiveProperty<FirstRaceTutorialSubStepId> ActiveFirstRaceSubStep { get; }
    ReadOnlyReactiveProperty<GarageTutorialSubStepId> ActiveGarageTutorialSubStep { get; }
    ReadOnlyReactiveProperty<SpinningTutorialSubStepId> ActiveSpinningTutorialSubStep { get; }

    /// <summary>Rebuilds the active tutorials from the saved progress, once per run.</summary>
    void Initialize();

    /// <summary>Makes the spinning race the next race, if it is due.</summary>
    void EnsureSpinningTutorialRaceStepIfNeeded();

    /// <summary>True while the guided first race is still to be run.</summary>
    bool ShouldSkipHomeAndMatchmakingForTutorial();

    /// <summary>Makes the spinning race the next race if it is due, and says whether it is the next race.</summary>
    bool TryPrepareChainedTutorialRaceAfterResult();

    void SetFirstRaceSubStep(FirstRaceTutorialSubStepId subStep);

    void TryCompleteFirstRaceAfterRace(LevelConfig? finishedLevel);

    void BeginGarageTutorialFlow();

    void SetGarageTutorialSubStep(GarageTutorialSubStepId subStep);

    void MarkGarageTutorialCompleted();

    void SetSpinningTutorialSubStep(SpinningTutorialSubStepId subStep);

    void TryCompleteSpinningTutorialAfterRace(LevelConfig? finishedLevel);
}
