namespace Veldrun.SplineVehicle;

/// <summary>One way of moving a racer. Each racer has an instance of every state, of which one is current.</summary>
public abstract class VehicleState
{
    protected SplineVehicleController Controller { get; private set; } = null!;

    protected VehicleStateMachine Machine { get; private set; } = null!;

    protected SplineVehicleSpeedController? SpeedModel => Controller.SpeedController;

    protected WheelSuspension? WheelSuspension => Controller.WheelSuspension;

    public void Initialize(SplineVehicleController controller, VehicleStateMachine machine)
    {
        (Controller, Machine) = (controller, machine);
        OnInitialize();
    }

    public virtual void Enter() { }

    public virtual void Exit() { }

    /// <summary>Runs every fixed step while the state is current and the racer has a track.</summary>
    public virtual void FixedTick(float dt) { }

    public virtual void Tick(float dt) { }

    public virtual void OnEnterTrigger(SplineTriggerBase trigger) { }

    public virtual void OnExitTrigger(SplineTriggerBase trigger) { }

    public virtual void OnStayInTrigger(SplineTriggerBase trigger) { }

    protected virtual void OnInitialize() { }

    /// <summary>Takes the body back from the physics engine, in case it was thrown.</summary>
    protected void TakeControlOfBody() => Controller.Rb.IsKinematic = true;

    /// <summary>Moves the racer along and across the track, with a share of the full steering.</summary>
    protected void Travel(float dt, float steeringShare = 1f)
    {
        Controller.UpdateSpeed();
        Controller.UpdateSplineProgress(dt);
        Controller.UpdateLateralMovement(dt, steeringShare);
    }

    /// <summary>Travels and turns as a bike does while its tyres grip.</summary>
    protected void TravelWithGrip(float dt)
    {
        Travel(dt);
        Controller.UpdateYaw(dt);
    }

    protected void PlaceOnTrack() => Controller.ApplyTransform(Controller.CalculateTargetTransform());

    protected void RecoverFromDrift()
    {
        if (Controller.IsDrifting)
            Controller.StartSpringRecovery();
    }

    /// <summary>Takes the trigger if it is a jump or a ramp.</summary>
    protected bool TryBeginTakeoff(SplineTriggerBase trigger)
    {
        if (trigger is JumpTrigger jump)
            PrepareJump(jump);
        else if (trigger is RampTrigger ramp)
            RideRamp(ramp);

        return trigger is LaunchTrigger;
    }

    protected void PrepareJump(JumpTrigger jump)
    {
        Machine.GetState<JumpPrepareState>()?.SetTrigger(jump);
        Machine.TransitionTo<JumpPrepareState>();
    }

    protected void RideRamp(RampTrigger ramp)
    {
        Machine.GetState<RampRideState>()?.SetRamp(ramp);
        Machine.TransitionTo<RampRideState>();
    }
}
