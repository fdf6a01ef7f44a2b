/*
 * Drives along the track and routes triggers to takeoffs and drift zones. LandState and
 * BurnoutState build on it by replacing FixedTickCore, the driving step.
 */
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
        if (TryBeginTakeoff(trigger) || trigger is not DriftZoneTrigger { IsStart: true } zone)
            return;

        // The zone is handed over before the transition, since DriftPrepareState.Tick does nothing
        // without one.
        Machine.GetState<DriftPrepareState>()?.Setup(zone);
        Machine.TransitionTo<DriftPrepareState>();
    }

    protected virtual void FixedTickCore(float dt)
    {
        Controller.UpdateSpringRecovery(dt);
        TravelWithGrip(dt);
        PlaceOnTrack();
    }
}
