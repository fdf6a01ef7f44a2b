using System.Runtime.CompilerServices;

namespace Tutorials;

/// <summary>Stages the spinning prompts at full speed. Each lasts until a swipe or the end of its flight.</summary>
public sealed class SpinningTutorialRaceCoordinatorNonPausing(
    IGameStateMachine gameStateMachine,
    IRaceTelemetryHub raceHub,
    ITutorialSystem tutorials,
    IDialogService dialogs,
    TrickSystem trickSystem,
    ISignalBusService signalBus,
    ITutorialAnalyticsReporter? reporter = null)
    : SpinningLessons(gameStateMachine, raceHub, tutorials, dialogs, trickSystem, signalBus, reporter)
{
    private const string CopySpinHint = "spin";

    // This coordinator never limits the swipes, so whatever limit the bike has is lifted as soon as it is found.
    protected override void OnPlayerFound() => LiftSwipeLimit();

    protected override void OnGuidedFlight(VehicleStateMachine machine, SpinningTutorialSubStepId subStep) =>
        RunLessonAsync(token => RunJumpSpinTutorialAsync(machine, subStep, token), recover: CloseOverlay).Forget();

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task RunJumpSpinTutorialAsync(
        VehicleStateMachine machine, SpinningTutorialSubStepId subStep, CancellationToken token)
    {
        SetSubStep(subStep);
        await ShowOverlayAsync(CopySpinHint);

        var timer = LessonTimer.Start();
        if (await WaitForSwipeOrLandingAsync(machine, token) is { } direction)
            AcceptSwipe(subStep, timer.Seconds, direction);

        await DismissOverlayAsync(token);
        SetSubStep(SpinningTutorialSubStepId.None);
    }

    /// <summary>The sign of the swipe, or nothing when the flight ends without one.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    private static async Task<float?> WaitForSwipeOrLandingAsync(VehicleStateMachine machine, CancellationToken token)
    {
        while (machine.CurrentState is JumpAirborneState or JumpPrepareState)
        {
            if (machine.Controller.SpinSwipeSign is { } sign)
                return sign;

            await Wait.NextFrame(token);
        }

        return null;
    }
}
