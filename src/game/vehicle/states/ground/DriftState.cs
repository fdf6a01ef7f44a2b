namespace Veldrun.SplineVehicle;

/// <summary>Sliding through a drift zone at top speed, with the bike swung out to the zone's side.</summary>
public sealed class DriftState : VehicleState
{
    public DriftZoneTrigger? StartTrigger { get; private set; }

    public DriftSide Side { get; private set; }

    private float PrepareSeconds =>
        Machine.GetState<DriftPrepareState>()?.LastEnterRealtime is > 0d and var since ? (float)(Time.RealNow - since) : 0f;

    public void Setup(DriftZoneTrigger trigger) => (StartTrigger, Side) = (trigger, trigger.Side);

    public override void Enter()
    {
        TakeControlOfBody();
        Controller.SetDriftTarget(Side.Sign);
        Controller.SetDrifting(true);
        SpeedModel?.BeginJumpLaunch();
        ReportDrift(StartTrigger?.ZoneId ?? "");
    }

    public override void Exit()
    {
        Controller.SetDrifting(false);
        SpeedModel?.EndJumpLaunch();
        Controller.ResetDrift();
        StartTrigger = null;
    }

    public override void FixedTick(float dt)
    {
        Travel(dt, Controller.DriftLateralMultiplier);
        Controller.UpdateDriftYaw(dt);
        PlaceOnTrack();
    }

    public override void OnEnterTrigger(SplineTriggerBase trigger)
    {
        if (trigger is JumpTrigger jump)
            PrepareJump(jump);
        else if (trigger is DriftZoneTrigger { IsStart: false })
            Machine.TransitionTo<NormalState>();
    }

    /// <summary>The zone counts as a success as soon as the drift starts, unless the game started it.</summary>
    private void ReportDrift(string zoneId)
    {
        if (zoneId.Length > 0)
            Machine.FireForPlayer(new DriftStartedInZoneSignal(zoneId));

        if (!Machine.IsAutoMode)
            Machine.FireForPlayer(new DriftZoneSucceededSignal(zoneId, PrepareSeconds));
    }
}
