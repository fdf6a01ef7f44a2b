namespace Tricks;

/// <summary>One step of a racer's state machine.</summary>
public readonly record struct VehicleStateChangedData(VehicleState? OldState, VehicleState NewState);

/// <summary>Turns each of a racer's flights into a trick of three timed stages, with a spin that lands or does not.</summary>
public interface ITrickModel
{
    /// <summary>Fires a frame after take-off, with the number of tricks the model holds.</summary>
    ReactiveCommand<int> StartJumpCommand { get; }

    /// <summary>Fires on touching down, with the number of tricks the model holds.</summary>
    ReactiveCommand<int> LandJumpCommand { get; }

    ReactiveCommand<TrickData> StartTrickCommand { get; }

    /// <summary>Fires as the finish stage begins.</summary>
    ReactiveCommand<Unit> FinishTrickCommand { get; }

    /// <summary>Fires when the finish stage has run out, with whether the trick succeeded.</summary>
    ReactiveCommand<bool> EndTrickCommand { get; }

    /// <summary>Fires as the air stage begins.</summary>
    ReactiveCommand<Unit> TransitTrickCommand { get; }

    Observable<VehicleStateChangedData> VehicleStateChanged { get; }

    ReadOnlyReactiveProperty<float> TrickStageProgressStart { get; }

    ReadOnlyReactiveProperty<float> TrickStageProgressAir { get; }

    ReadOnlyReactiveProperty<float> TrickStageProgressFinish { get; }

    /// <summary>Degrees spun from the take-off heading; two full turns read 720.</summary>
    ReadOnlyReactiveProperty<float> TrickYaw { get; }

    /// <summary>The racer's world rotation as the trick shapes it.</summary>
    ReadOnlyReactiveProperty<Quaternion> TrickRotation { get; }

    /// <summary>Full turns completed in the current trick.</summary>
    ReadOnlyReactiveProperty<int> TurnoverAmount { get; }

    /// <summary>Hands over the rotation at take-off, and resets the spin.</summary>
    void SetInitialRootRotation(Quaternion rotation);

    void SetInput(VehicleInput? input);

    void NotifyVehicleStateChanged(VehicleState? oldState, VehicleState newState);

    /// <summary>Ends the model for good, and with it any trick under way.</summary>
    void Complete();

    /// <summary>Takes a swipe that the spinning tutorial has read itself.</summary>
    void NotifyFtueTutorialSwipe(float directionSign);

    /// <summary>Admits only the tutorial's swipes, and only so many; -1 lifts the limit.</summary>
    void SetFtueTutorialSwipeLimit(int maxSwipes);
}
