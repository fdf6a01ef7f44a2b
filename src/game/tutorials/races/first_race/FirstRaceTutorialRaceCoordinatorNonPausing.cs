/*
 * Plays the lessons over a race that keeps its speed and steering, so the player may leave a drift
 * zone before answering. The drift lesson polls each frame for a swipe, a drift or the end of the
 * preparation, and the nitro lesson shows a brief hint and then waits through the base class's
 * helper. Both drift outcomes end the lesson normally, so the phase advances either way, but only
 * a swipe or drift is reported.
 */
using System.Runtime.CompilerServices;

namespace Tutorials;

/// <summary>Stages the first race's lessons at full speed. A drift zone passed without a swipe counts as taught.</summary>
public sealed class FirstRaceTutorialRaceCoordinatorNonPausing(
    IGameStateMachine gameStateMachine,
    IRaceTelemetryHub raceHub,
    ITutorialSystem tutorials,
    IDialogService dialogs,
    IGameplayVariantService variants,
    ITutorialAnalyticsReporter reporter) : FirstRaceLessons(gameStateMachine, raceHub, tutorials, dialogs, variants, reporter)
{
    private const string DriftTitle = "<size=60>swipe <size=60><color=#FFD600> drift";

    // The nitro button's own cue is the whole of that lesson.
    private const string CopyDriftNitro = "";
    private const string CopyPressNitro = "";

    private const float DriftDialogMinDisplaySeconds = 2f;
    private const float LandingLeadInSeconds = 0.1f;
    private const float JumpDriftNitroHintDisplaySeconds = 1f;

    private enum DriftTutorialOutcome
    {
        SwipeCompleted = 0,
        ExitedWithoutSwipe = 1,
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    protected override async Task RunDriftSwipeTutorialAsync(
        VehicleStateMachine machine, DriftSide side, FirstRaceTutorialSubStepId subStep, CancellationToken token)
    {
        await PromptAsync(subStep, DriftTitle);

        var timer = LessonTimer.Start();
        if (await WaitForDriftTutorialOutcomeAsync(machine, side, token) == DriftTutorialOutcome.SwipeCompleted)
        {
            // Keeps the prompt up for at least 2 seconds. After a swipe at 0.5 the wait lasts
            // another 1.5, and the time reported is then about 2.
            await Wait.Until(() => timer.Seconds >= DriftDialogMinDisplaySeconds, token);
            ReportDrift(subStep, timer.Seconds);
        }

        await DismissOverlayAsync(token);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    protected override async Task RunJumpAndNitroSequenceAsync(CancellationToken token)
    {
        await Wait.UnscaledSeconds(LandingLeadInSeconds, token);
        await ShowJumpHintAsync(CopyDriftNitro, JumpDriftNitroHintDisplaySeconds, token);
        // The title is empty, but the call still records the sub-step and opens the overlay that
        // WaitForNitroAsync dismisses.
        await PromptAsync(FirstRaceTutorialSubStepId.PressNitro, CopyPressNitro);
        await WaitForNitroAsync(token);
    }

    /// <summary>
    /// These lessons leave time, steering and the drift gate alone, so the prompt is all there is
    /// to undo here.
    /// </summary>
    protected override void Recover() => CloseOverlay();

    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    private static async Task<DriftTutorialOutcome> WaitForDriftTutorialOutcomeAsync(
        VehicleStateMachine machine, DriftSide side, CancellationToken token)
    {
        // Tested before the preparation state, because a bike that has begun to drift has left
        // preparation too and would otherwise count as having passed the zone.
        while (!machine.IsInState<DriftState>() && !machine.Controller.IsSwipingTo(side))
        {
            if (!machine.IsInState<DriftPrepareState>())
                return DriftTutorialOutcome.ExitedWithoutSwipe;

            await Wait.NextFrame(token);
        }

        return DriftTutorialOutcome.SwipeCompleted;
    }
}
