/*
 * Turns state changes of the player's vehicle into lessons. The phase chosen at race start says
 * which transition is awaited; a match passes the lesson to RunLessonAsync in the base class, and
 * the phase moves on once the lesson has run to its end. Subclasses supply the staging through the
 * abstract methods and build it from the prompt, hint and nitro helpers here.
 */
using System.Runtime.CompilerServices;

namespace Tutorials;

/// <summary>Names the coordinator of the first race for the container.</summary>
public interface IFirstRaceTutorialRaceCoordinator : IInitializable, IDisposable;

/// <summary>The order of the first race's lessons: two drift zones, then nitro after a jump. Subclasses stage them.</summary>
public abstract class FirstRaceLessons(
    IGameStateMachine gameStateMachine,
    IRaceTelemetryHub raceHub,
    ITutorialSystem tutorials,
    IDialogService dialogs,
    IGameplayVariantService variants,
    ITutorialAnalyticsReporter reporter)
    : TutorialRaceCoordinator(gameStateMachine, raceHub, dialogs), IFirstRaceTutorialRaceCoordinator
{
    /// <summary>
    /// Each Awaiting phase is matched with one transition in OnVehicleStateChanged; in the other
    /// phases vehicle changes start nothing.
    /// </summary>
    public enum OnTrackPhase
    {
        Idle = 0,
        AwaitingDriftSwipe1 = 1,
        AwaitingDriftSwipe2 = 2,
        AwaitingJumpLand = 3,
        JumpAndNitroInProgress = 4,
        Completed = 5,
    }

    public OnTrackPhase Phase { get; private set; }

    protected override bool IsTutorialActive => tutorials.IsFirstRaceTutorialActive;

    protected abstract Task RunDriftSwipeTutorialAsync(
        VehicleStateMachine machine, DriftSide side, FirstRaceTutorialSubStepId subStep, CancellationToken token);

    protected abstract Task RunJumpAndNitroSequenceAsync(CancellationToken token);

    /// <summary>Lets the race go on after a lesson has failed.</summary>
    protected abstract void Recover();

    protected override void OnRaceStarted()
    {
        // A Default race goes through phases 1, 2, 3, 4 and 5. AutoMode skips the drift lessons
        // and enters at 3.
        Phase = variants.GameplayVariant switch
        {
            GameplayVariant.Default => OnTrackPhase.AwaitingDriftSwipe1,
            GameplayVariant.AutoMode => OnTrackPhase.AwaitingJumpLand,
            _ => OnTrackPhase.Idle,
        };
        // Stays shut until WaitForNitroAsync, a failed nitro lesson or the teardown opens it.
        FirstRaceTutorialNitroGate.SetAllowPlayerNitro(false);
    }

    protected override void OnRaceTornDown()
    {
        FirstRaceTutorialDriftGate.ForceReset();
        ReleaseNitro();
        Phase = OnTrackPhase.Idle;
    }

    protected override void OnVehicleStateChanged(VehicleState? previous, VehicleState next)
    {
        // Changes during a lesson are dropped, not queued: a drift zone entered while the first
        // lesson still runs does not start the second, but the next zone entered after it does.
        if (IsLessonRunning || Machine is not { } machine)
            return;

        switch (Phase, previous, next)
        {
            case (OnTrackPhase.AwaitingDriftSwipe1, _, DriftPrepareState zone):
                TeachDrift(machine, zone.Side, FirstRaceTutorialSubStepId.DriftZoneSwipe1, OnTrackPhase.AwaitingDriftSwipe2);
                break;
            case (OnTrackPhase.AwaitingDriftSwipe2, _, DriftPrepareState zone):
                TeachDrift(machine, zone.Side, FirstRaceTutorialSubStepId.DriftZoneSwipe2, OnTrackPhase.AwaitingJumpLand);
                break;
            // Needs a landing straight out of the airborne state; a landing reached from another
            // state is passed over.
            case (OnTrackPhase.AwaitingJumpLand, JumpAirborneState, LandState):
                TeachNitro();
                break;
        }
    }

    protected Task PromptAsync(FirstRaceTutorialSubStepId subStep, string title)
    {
        tutorials.SetFirstRaceSubStep(subStep);
        return ShowOverlayAsync(title);
    }

    protected void ReportDrift(FirstRaceTutorialSubStepId subStep, float seconds) =>
        reporter.OnFirstRaceStepCompleted(subStep, seconds);

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    protected async Task ShowJumpHintAsync(string title, float seconds, CancellationToken token)
    {
        await PromptAsync(FirstRaceTutorialSubStepId.JumpDriftNitroHint, title);
        // Unscaled, because the hint may be up in slow motion: at a time scale of 0.001, 3 scaled
        // seconds would last 3000 real ones.
        await Wait.UnscaledSeconds(seconds, token);
        await DismissOverlayAsync(token);
    }

    /// <summary>Brings in the nitro button with its cue, and waits for the player to press it.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    protected async Task WaitForNitroAsync(CancellationToken token)
    {
        FirstRaceTutorialNitroGate.SetAllowPlayerNitro(true);
        FirstRaceTutorialNitroGate.SetNitroTutorialButtonCue(true);
        // The layout and the extra frame come before the timer starts, so the reported time leaves
        // them out.
        Canvases.Layout();
        await Wait.NextFrame(token);

        var timer = LessonTimer.Start();
        // A null player does not match, so the wait simply goes on; leaving the race ends it
        // through the token.
        await Wait.Until(() => Player is { IsNitroActive.CurrentValue: true }, token);

        FirstRaceTutorialNitroGate.SetNitroTutorialButtonCue(false);
        reporter.OnNitroPressed(timer.Seconds);
        await DismissOverlayAsync(token);
    }

    private static void ReleaseNitro()
    {
        FirstRaceTutorialNitroGate.SetAllowPlayerNitro(true);
        FirstRaceTutorialNitroGate.SetNitroTutorialButtonCue(false);
    }

    private void TeachDrift(
        VehicleStateMachine machine, DriftSide side, FirstRaceTutorialSubStepId subStep, OnTrackPhase nextPhase) =>
        Teach(token => RunDriftSwipeTutorialAsync(machine, side, subStep, token), nextPhase, Recover);

    private void TeachNitro()
    {
        // Set before the lesson and not put back on failure, so a failed nitro lesson is not
        // repeated in this race. That is why its recovery must also open the nitro gate.
        Phase = OnTrackPhase.JumpAndNitroInProgress;
        Teach(RunJumpAndNitroSequenceAsync, OnTrackPhase.Completed, recover: () =>
        {
            Recover();
            ReleaseNitro();
        });
    }

    private void Teach(Func<CancellationToken, Task> lesson, OnTrackPhase nextPhase, Action recover)
    {
        RunLessonAsync(TeachAndAdvanceAsync, recover).Forget();

        [AsyncMethodBuilder(typeof(TaskBuilder))]
        async Task TeachAndAdvanceAsync(CancellationToken token)
        {
            await lesson(token);
            // Reached only when the lesson ended normally. A failed drift lesson leaves the phase
            // as it was, and the next drift zone teaches it again.
            Phase = nextPhase;
            tutorials.SetFirstRaceSubStep(FirstRaceTutorialSubStepId.None);
        }
    }
}
