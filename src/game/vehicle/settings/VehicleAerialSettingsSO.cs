namespace Veldrun.SplineVehicle;

/// <summary>How a vehicle model flies and lands, in metres, seconds and degrees.</summary>
public sealed record VehicleAerialSettingsSO
{
    public float JumpGravity { get; init; } = 25f;
    public float MaxFallSpeed { get; init; } = 50f;

    /// <summary>No landing is accepted sooner than this after takeoff.</summary>
    public float MinAirTime { get; init; } = 0.3f;
    public float JumpYawStraightenSpeed { get; init; } = 10f;

    /// <summary>How far the pitch has turned from takeoff to landing, over the flight's progress.</summary>
    public Curve? JumpPitchProjectionCurve { get; init; } = Curve.Linear(0f, 0f, 1f, 1f);

    public float JumpBoostVerticalBonus { get; init; } = 8f;
    public float JumpBoostSpeedMultiplier { get; init; } = 1.3f;
    public float LandingDuration { get; init; } = 0.6f;
}
