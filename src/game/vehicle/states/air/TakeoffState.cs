namespace Veldrun.SplineVehicle;

/// <summary>The run-up to a launch: flat out, with the boost window open, until the racer leaves the feature it is on.</summary>
public abstract class TakeoffState : VehicleState
{
    /// <summary>The player has tapped for a higher jump.</summary>
    public bool JumpActivated => Controller.JumpBoost.IsBoostActive;

    protected LaunchTrigger? Launcher { get; set; }

    public override void Enter()
    {
        TakeControlOfBody();
        Controller.JumpBoost.Enable();
        SpeedModel?.BeginJumpLaunch();
    }

    public override void Exit()
    {
        Controller.JumpBoost.Disable();
        SpeedModel?.EndJumpLaunch();
        Launcher = null;
    }

    public override void OnExitTrigger(SplineTriggerBase trigger)
    {
        if (Launcher is not { } launcher || trigger != launcher)
            return;

        WheelSuspension?.SetSuspensionActive(false);
        Machine.GetState<JumpAirborneState>()
            ?.Setup(launcher.LaunchDirection, launcher.JumpForce, JumpActivated, launcher.MaxFlightDistance);
        Machine.TransitionTo<JumpAirborneState>();
    }
}
