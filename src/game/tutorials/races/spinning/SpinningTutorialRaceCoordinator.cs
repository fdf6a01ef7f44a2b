/*
 * Runs a spin lesson on each guided flight. OnGuidedFlight caps the swipes and starts the lesson,
 * whose core is RunSpinSwipeGateAsync: slow the race, show the overlay, wait for a swipe, then
 * resume. Any sub-step but Jump1Swipe goes on to RunPostJump2ChainAsync, which puts a stretch of
 * spinning before each of two more gates. When that chain ends it sets _resetSwipeLimitOnLanding,
 * and the next landing lifts the cap. Tearing down the race lifts it early through Recover.
 */
using System.Runtime.CompilerServices;

namespace Tutorials;

/// <summary>
/// Stages the spinning prompts in slow motion, and asks twice for more on the second flight. Until that is over, the
/// bike spins only on the swipes that answer a prompt.
/// </summary>
public sealed class SpinningTutorialRaceCoordinator(
    IGameStateMachine gameStateMachine,
    IRaceTelemetryHub raceHub,
    ITutorialSystem tutorials,
    IDialogService dialogs,
    TrickSystem trickSystem,
    ISignalBusService signalBus,
    ITutorialAnalyticsReporter? reporter = null)
    : SpinningLessons(gameStateMachine, raceHub, tutorials, dialogs, trickSystem, signalBus, reporter)
{
    private const string CopySpinHint = "spin to earn more points";
    private const string CopyMore = "MORE!";
    private const string CopyMoreMore = "MORE!!!";
    private const float Jump2SpinSegmentDegrees = 270f;
    private const int Jump1FtueTutorialSwipeLimit = 1;
    /// <summary>
    /// One swipe for each gate of the second flight: the opening prompt, MoreHint and MoreMoreHint.
    /// Adding a gate to the chain means raising this as well.
    /// </summary>
    private const int Jump2FtueTutorialSwipeLimit = 3;

    private bool _resetSwipeLimitOnLanding;

    protected override void OnGuidedFlight(VehicleStateMachine machine, SpinningTutorialSubStepId subStep)
    {
        var isFirst = subStep == SpinningTutorialSubStepId.Jump1Swipe;
        Trick?.SetFtueTutorialSwipeLimit(isFirst ? Jump1FtueTutorialSwipeLimit : Jump2FtueTutorialSwipeLimit);
        RunLessonAsync(TeachAsync, Recover).Forget();

        [AsyncMethodBuilder(typeof(TaskBuilder))]
        async Task TeachAsync(CancellationToken token)
        {
            await RunSpinSwipeGateAsync(machine.Controller, CopySpinHint, subStep, TutorialPointerType.None, token);
            if (!isFirst)
                await RunPostJump2ChainAsync(machine.Controller, token);
        }
    }

    protected override void OnVehicleStateChanged(VehicleState? previous, VehicleState next)
    {
        base.OnVehicleStateChanged(previous, next);
        // The flag is set only after the last gate, so landings during the chain leave the cap in
        // place.
        if (!_resetSwipeLimitOnLanding || next is not LandState)
            return;

        _resetSwipeLimitOnLanding = false;
        LiftSwipeLimit();
    }

    protected override void OnRaceTornDown()
    {
        Recover();
        // Cleared so that a landing in a later race does not lift a cap set for that race.
        _resetSwipeLimitOnLanding = false;
    }

    private void Recover()
    {
        LiftSwipeLimit();
        SlowMotion.RestoreGameplayImmediate();
    }

    // The chain outlasts the second flight if it has to: its waits run on through landings and later jumps.
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task RunPostJump2ChainAsync(SplineVehicleController controller, CancellationToken token)
    {
        await WaitForSpinSegmentAsync(token);
        await RunSpinSwipeGateAsync(controller, CopyMore, SpinningTutorialSubStepId.MoreHint, TutorialPointerType.Left, token);
        await WaitForSpinSegmentAsync(token);
        await RunSpinSwipeGateAsync(
            controller, CopyMoreMore, SpinningTutorialSubStepId.MoreMoreHint, TutorialPointerType.Left, token);
        _resetSwipeLimitOnLanding = true;
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task WaitForSpinSegmentAsync(CancellationToken token)
    {
        ITrickModel? trick;
        while ((trick = Trick) is null)
            await Wait.NextFrame(token);

        // Turning counts from here, in either direction: from a yaw of 40 the wait ends at 310 or
        // at -230. The local keeps both readings on one trick model even if Trick changes
        // meanwhile.
        var baseline = trick.TrickYaw.CurrentValue;
        await Wait.Until(() => MathF.Abs(trick.TrickYaw.CurrentValue - baseline) >= Jump2SpinSegmentDegrees, token);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task RunSpinSwipeGateAsync(
        SplineVehicleController controller, string title, SpinningTutorialSubStepId subStep, TutorialPointerType pointer,
        CancellationToken token)
    {
        // Suppression comes before the slowdown, and steering returns only once the overlay is up,
        // so the player can answer only a prompt already on screen.
        FirstRaceTutorialInputSuppression.SetActive(true);
        await SlowMotion.SlowDownAsync(token);

        SetSubStep(subStep);
        await ShowOverlayAsync(title, pointer);
        await SlowMotion.ReturnSteeringAsync(token);

        // Started after the slowdown and the overlay, so the reported time covers just the
        // player's reaction, including any wait for neutral steering.
        var timer = LessonTimer.Start();
        await Wait.NextFrame(token);
        var direction = await WaitForNeutralThenAnySwipeAsync(controller, token);
        AcceptSwipe(subStep, timer.Seconds, direction);

        await DismissOverlayAsync(token);
        await SlowMotion.SmoothResumeGameplayAsync(token);
        SetSubStep(SpinningTutorialSubStepId.None);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    private static async Task<float> WaitForNeutralThenAnySwipeAsync(SplineVehicleController controller, CancellationToken token)
    {
        // A swipe still held from before the prompt must end first, or it would count as the
        // answer.
        await Wait.Until(() => controller.IsSteeringNeutral, token);

        float? sign;
        while ((sign = controller.SpinSwipeSign) is null)
            await Wait.NextFrame(token);

        return sign.Value;
    }
}
