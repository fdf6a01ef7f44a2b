/*
 * Plays each lesson by easing time almost to a stop, showing a prompt, giving the steering back
 * and waiting for the answer before full speed returns. The base class decides when a lesson
 * starts and passes in the race's token. Time scale, steering suppression and the drift gate are
 * static and stay held across awaits, so a lesson that throws gives them back through Recover, and
 * one cut off by leaving the race through OnRaceTornDown.
 */
using System.Runtime.CompilerServices;

namespace Tutorials;

/// <summary>Stages the first race's lessons in slow motion, holding each until the player does what it asks.</summary>
public sealed class FirstRaceTutorialRaceCoordinator(
    IGameStateMachine gameStateMachine,
    IRaceTelemetryHub raceHub,
    ITutorialSystem tutorials,
    IDialogService dialogs,
    IGameplayVariantService variants,
    ITutorialAnalyticsReporter reporter) : FirstRaceLessons(gameStateMachine, raceHub, tutorials, dialogs, variants, reporter)
{
    private const string CopySwipe = "swipe";

    private const string CopyDriftNitro = "<color=#FFD600><size=100>drift <color=#FFFFFF><size=80>& <color=#FFD600><size=100>jump "
        + "<color=#FFFFFF><size=80>increase <color=#04C7FE><size=120>nitro!";

    private const string CopyPressNitro = "<size=80>use <color=#04C7FE><size=120>nitro <color=#FFFFFF><size=100>any time!";
    private const float LandingLeadInSeconds = 0.9f;
    private const float JumpHintSeconds = 3f;

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    protected override async Task RunDriftSwipeTutorialAsync(
        VehicleStateMachine machine, DriftSide side, FirstRaceTutorialSubStepId subStep, CancellationToken token)
    {
        // Both holds go on before the slow-down, which takes time to ease in, so that the bike
        // cannot start to drift before the prompt asks for it.
        FirstRaceTutorialDriftGate.BeginBlockUntilDialogShown(machine);
        FirstRaceTutorialInputSuppression.SetActive(true);
        await SlowMotion.SlowDownAsync(token);

        await PromptAsync(subStep, DriftTitle(side));
        await SlowMotion.ReturnSteeringAsync(token);
        FirstRaceTutorialDriftGate.ClearBlockAfterDialogShown();

        var timer = LessonTimer.Start();
        // A drift or a swipe to the zone's side will do; a swipe to the other side alone does not
        // end the wait.
        await Wait.Until(() => machine.IsInState<DriftState>() || machine.Controller.IsSwipingTo(side), token);
        ReportDrift(subStep, timer.Seconds);

        await DismissOverlayAsync(token);
        await SlowMotion.SmoothResumeGameplayAsync(token);
        FirstRaceTutorialDriftGate.ForceReset();
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    protected override async Task RunJumpAndNitroSequenceAsync(CancellationToken token)
    {
        FirstRaceTutorialInputSuppression.SetActive(true);
        await Wait.UnscaledSeconds(LandingLeadInSeconds, token);
        await SlowMotion.SlowDownAsync(token);
        await ShowJumpHintAsync(CopyDriftNitro, JumpHintSeconds, token);

        await PromptAsync(FirstRaceTutorialSubStepId.PressNitro, CopyPressNitro);
        // Set outright, without a ramp, so that this prompt starts at the slowed pace whatever the
        // scale was after the hint.
        Time.Scale = SlowMotion.SlowedTimeScale;
        await SlowMotion.ReturnSteeringAsync(token);

        await WaitForNitroAsync(token);
        await SlowMotion.SmoothResumeGameplayAsync(token);
    }

    protected override void Recover()
    {
        FirstRaceTutorialDriftGate.ForceReset();
        SlowMotion.RestoreGameplayImmediate();
    }

    protected override void OnRaceTornDown()
    {
        base.OnRaceTornDown();
        // A cancelled lesson can stop in the middle of a ramp, and RunLessonAsync does not call
        // Recover on cancellation.
        SlowMotion.RestoreGameplayImmediate();
    }

    private static string DriftTitle(DriftSide side)
    {
        var direction = side == DriftSide.Left ? "left" : "right";
        return $"<size=120>{CopySwipe} <color=#FFFFFF><size=80>{direction} to<size=120><color=#FFD600> drift";
    }
}
