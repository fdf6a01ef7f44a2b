/*
 * Counts the player's take-offs in a guided race and hands the first two to OnGuidedFlight, each
 * with its own sub-step. Subclasses stage the prompt and pass the answer to AcceptSwipe, which
 * reports it and tells the trick model. Alongside this, signals keep track of the last zone, so
 * that a crash can be reported with its place. Those subscriptions are made once the bus is
 * prepared and last until Dispose, not just for one race.
 */
namespace Tutorials;

/// <summary>Names the coordinator of the spinning race for the container.</summary>
public interface ISpinningTutorialRaceCoordinator : IInitializable, IDisposable;

/// <summary>The outline of the spinning race: a prompt on each of the first two flights. Subclasses stage them.</summary>
public abstract class SpinningLessons(
    IGameStateMachine gameStateMachine,
    IRaceTelemetryHub raceHub,
    ITutorialSystem tutorials,
    IDialogService dialogs,
    TrickSystem trickSystem,
    ISignalBusService signalBus,
    ITutorialAnalyticsReporter? reporter)
    : TutorialRaceCoordinator(gameStateMachine, raceHub, dialogs), ISpinningTutorialRaceCoordinator
{
    private const int UnlimitedFtueTutorialSwipes = -1;

    private readonly Restartable _waitingForBus = new();
    private readonly CompositeDisposable _signals = [];
    private readonly LastZoneTracker _lastZone = new();
    private int _airborneEntryCount;

    protected override bool IsTutorialActive => tutorials.IsSpinningTutorialRaceActive;

    /// <summary>
    /// Looked up afresh on each use. It is null without a player or a trick model, and the calls
    /// made through it here are then skipped.
    /// </summary>
    protected ITrickModel? Trick => Player is { } player && trickSystem.TryGetTrickModel(player, out var trick) ? trick : null;

    public override void Initialize()
    {
        base.Initialize();
        signalBus.WhenPrepared(SubscribeToSignals, _waitingForBus.Restart());
    }

    public override void Dispose()
    {
        // Cancelled first, so that a bus prepared late does not subscribe into a disposed
        // collection.
        _waitingForBus.Cancel();
        _signals.Dispose();
        base.Dispose();
    }

    protected abstract void OnGuidedFlight(VehicleStateMachine machine, SpinningTutorialSubStepId subStep);

    protected override void OnRaceStarted() => _airborneEntryCount = 0;

    /// <summary>
    /// The base class clears Player only after this call, so the trick model can still be found
    /// here.
    /// </summary>
    protected override void OnRaceTornDown() => LiftSwipeLimit();

    // Whatever ended the guided race mid-way, the player's own swipes spin the bike again.
    protected override void OnVehicleStateChangedOutsideTutorial() => LiftSwipeLimit();

    protected override void OnVehicleStateChanged(VehicleState? previous, VehicleState next)
    {
        // Airborne following airborne is the same flight: airborne, airborne, land, airborne
        // counts as two.
        if (next is not JumpAirborneState || previous is JumpAirborneState || Machine is not { } machine)
            return;

        _airborneEntryCount++;
        if (_airborneEntryCount == 1)
            OnGuidedFlight(machine, SpinningTutorialSubStepId.Jump1Swipe);
        else if (_airborneEntryCount == 2)
            OnGuidedFlight(machine, SpinningTutorialSubStepId.Jump2Swipe);
    }

    protected void LiftSwipeLimit() => Trick?.SetFtueTutorialSwipeLimit(UnlimitedFtueTutorialSwipes);

    protected void SetSubStep(SpinningTutorialSubStepId subStep) => tutorials.SetSpinningTutorialSubStep(subStep);

    /// <summary>Reports the prompt as answered, and turns the player's swipe into a spin.</summary>
    protected void AcceptSwipe(SpinningTutorialSubStepId subStep, float seconds, float directionSign)
    {
        reporter?.OnSpinningStepCompleted(subStep, seconds);
        Trick?.NotifyFtueTutorialSwipe(directionSign);
    }

    private void SubscribeToSignals()
    {
        _signals.Add(_lastZone.Follow(signalBus));
        _signals.Add(signalBus.Listen<PlayerCrashStartedSignal>(OnPlayerCrashStarted));
    }

    private void OnPlayerCrashStarted(PlayerCrashStartedSignal signal)
    {
        // The subscription outlives the guided race, so crashes in other races arrive here too and
        // are left out.
        if (IsTutorialActive)
            reporter?.OnSpinsTutorialFailed(_lastZone.ZoneId);
    }
}
