namespace Veldrun.SplineVehicle;

/// <summary>Rolls a racer out to a stop after the finish line.</summary>
public sealed class FinishState : VehicleState
{
    // Each racer takes its own time, so that the field spreads out instead of piling up.
    private const float MinStopSeconds = 1f;
    private const float MaxStopSeconds = 3f;

    public override void Enter()
    {
        TakeControlOfBody();
        Controller.Nitro?.ForceDeactivate();
        Controller.SetDrifting(false);
        Controller.ResetDrift();
        SpeedModel?.BeginFinishStop(Rng.Shared.Range(MinStopSeconds, MaxStopSeconds));
    }

    public override void FixedTick(float dt)
    {
        TravelWithGrip(dt);
        PlaceOnTrack();
    }
}
