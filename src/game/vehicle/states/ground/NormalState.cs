namespace Veldrun.SplineVehicle;

/// <summary>Ordinary driving, ready for whichever set piece comes next.</summary>
public class NormalState : VehicleState
{
    public override void Enter()
    {
        TakeControlOfBody();
        RecoverFromDrift();
    }

    public override void FixedTick(float dt) => FixedTickCore(dt);

    public override void OnEnterTrigger(SplineTriggerBase trigger)
    {
        switch (trigger)
        {
            case JumpTrigger jump:
                PrepareJump(jump);
                break;
            case RampTrigger ramp:
                RideRamp(ramp);
                break;
            case DriftZoneTrigger { IsStart: true } zone:
                Machine.GetState<DriftPrepareState>()?.Setup(zone);
                Machine.TransitionTo<DriftPrepareState>();
                break;
        }
    }

    protected virtual void FixedTickCore(float dt)
    {
        Controller.UpdateSpringRecovery(dt);
        TravelWithGrip(dt);
        PlaceOnTrack();
    }
}
