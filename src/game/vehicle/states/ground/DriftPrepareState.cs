/*
 * Drives normally in FixedTick while Tick watches for the swipe that starts the drift. Setup must
 * supply the zone before the transition. The state ends in a drift, in a takeoff, or at the zone's
 * end marker, which counts as a skip.
 */
namespace Veldrun.SplineVehicle;

/// <summary>Riding a drift zone, waiting for a swipe to the side that it asks for.</summary>
public sealed class DriftPrepareState : VehicleState
{
    public DriftZoneTrigger? StartTrigger { get; private set; }

    public DriftSide Side { get; private set; }

    /// <summary>In real time, so that a tutorial's slow motion does not flatter the player's reactions.</summary>
    public double LastEnterRealtime { get; private set; }

    /// <summary>
    /// The sign turns a swipe to the requested side positive: an input of -0.8 with a sign of -1
    /// gives 0.8, while a swipe the other way stays negative.
    /// </summary>
    private bool IsSwipingToSide => Controller.CurrentInput * Side.Sign > Controller.DriftSwipeThreshold;

    public void Setup(DriftZoneTrigger trigger) => (StartTrigger, Side) = (trigger, trigger.Side);

    public override void Enter()
    {
        TakeControlOfBody();
        RecoverFromDrift();
        Controller.SetDriftPrepare(true);
        LastEnterRealtime = Time.RealNow;
    }

    public override void Exit()
    {
        Controller.SetDriftPrepare(false);
        // LastEnterRealtime is kept, because DriftState works out the player's reaction time from
        // it.
        StartTrigger = null;
    }

    public override void FixedTick(float dt)
    {
        Controller.UpdateSpringRecovery(dt);
        TravelWithGrip(dt);
        PlaceOnTrack();
    }

    public override void Tick(float dt)
    {
        if (StartTrigger is not { } zone || FirstRaceTutorialDriftGate.ShouldBlockPrepareToDriftTransition(Machine))
            return;

        if (Machine.IsAutoMode || IsSwipingToSide)
        {
            Machine.GetState<DriftState>()?.Setup(zone);
            Machine.TransitionTo<DriftState>();
        }
    }

    public override void OnEnterTrigger(SplineTriggerBase trigger)
    {
        // Takeoffs are tried first, and start markers are ignored, so only an end marker gets past
        // this line.
        if (TryBeginTakeoff(trigger) || trigger is not DriftZoneTrigger { IsStart: false } end)
            return;

        // The zone being ridden is reported first, then the start that the end marker names, and
        // the end marker itself as a last resort.
        ReportSkipped(StartTrigger ?? end.GetStartTrigger() ?? end);
        Machine.TransitionTo<NormalState>();
    }

    private void ReportSkipped(DriftZoneTrigger zone)
    {
        if (!Machine.IsAutoMode)
            Machine.FireForPlayer(new DriftZoneSkippedSignal(zone.ZoneId));
    }
}
