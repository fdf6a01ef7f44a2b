/*
 * Follows one racer's trick model and passes what it reports to the animator and the vehicle.
 * InjectDependencies must come before OnCreate, which waits for the racer's model; once that
 * arrives, its progress values and commands are subscribed to. OnStartTrick gives the model the
 * racer's rotation and opens the yaw feed, Show writes each stage to the animator, and
 * OnEndTrickAsync closes the feed and fails the racer if the landing was bad.
 */
using System.Runtime.CompilerServices;

namespace Tricks;

/// <summary>Acts out a racer's tricks: poses the rider, spins the bike, and throws the rider off a bad landing.</summary>
public sealed class TricksController : Component
{
    private readonly SerialDisposable _yawFeed = new();
    private TrickSystem _trickSystem = null!;

    /// <summary>The values of the animator's "TrickStageIndex".</summary>
    private enum Stage
    {
        Start = 0,
        Air = 1,
        Finish = 2,
        Ended = 3,
    }

    public required AnimatorData TrickAnimatorData { get; init; }

    public required RacerTelemetrySource Racer { get; init; }

    /// <summary>Set on the player's racer only.</summary>
    public VehicleInput? VehicleInput { get; init; }

    private Animator Animator => TrickAnimatorData.Animator;

    public void InjectDependencies(TrickSystem trickSystem) => _trickSystem = trickSystem;

    protected override void OnCreate()
    {
        _trickSystem.ModelAddedFor(Racer).Subscribe(OnTrickModelAdded).AddTo(this);
        _yawFeed.AddTo(this);
    }

    private void OnTrickModelAdded(ITrickModel model)
    {
        if (VehicleInput is not null)
            model.SetInput(VehicleInput);

        Mirror(model.TrickStageProgressStart, "AnimProgressStart");
        Mirror(model.TrickStageProgressAir, "AnimProgressTransit");
        Mirror(model.TrickStageProgressFinish, "AnimProgressEnd");
        model.StartTrickCommand.Subscribe(trick => OnStartTrick(model, trick)).AddTo(this);
        model.TransitTrickCommand.Subscribe(_ => Show(Stage.Air)).AddTo(this);
        model.FinishTrickCommand.Subscribe(_ => Show(Stage.Finish)).AddTo(this);
        model.EndTrickCommand.Subscribe(success => OnEndTrickAsync(success).Forget()).AddTo(this);
    }

    private void OnStartTrick(ITrickModel model, TrickData trick)
    {
        // The shared sequence has just reset the model to the rotation it had stored; this
        // replaces that with the racer's rotation at this take-off.
        model.SetInitialRootRotation(Racer.StateMachine.Transform.Rotation);
        Show(Stage.Start);
        // The trick's name is also the animator's trigger, so the two must match. The stage index
        // is written first, as it may still hold Ended from the trick before.
        Animator.SetTrigger(trick.TrickName);
        // Assigning disposes the feed of the trick before, so at most one subscription drives the
        // yaw.
        _yawFeed.Disposable = model.TrickYaw.Subscribe(yaw => Racer.VehicleController.TrickYaw = yaw);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task OnEndTrickAsync(bool success)
    {
        Show(Stage.Ended);
        await Wait.NextFrame(Lifetime);

        // The bike keeps the last yaw it was given, and the landing winds that back.
        _yawFeed.Disposable = null;
        if (success)
            return;

        await Wait.FixedStep(Lifetime);
        Racer.StateMachine.TransitionTo<FailState>();
    }

    private void Mirror(Observable<float> progress, string parameter) =>
        progress.Subscribe(value => Animator.SetFloat(parameter, value)).AddTo(this);

    private void Show(Stage stage) => Animator.SetInteger("TrickStageIndex", (int)stage);
}
