namespace Veldrun.SplineVehicle;

/// <summary>The boost and the wheelie with which a racer leaves the start line.</summary>
public sealed record VehicleBurnoutStateSettingsSO
{
    public float DurationSeconds { get; init; } = 1.5f;
    public float InitialSpeed { get; init; }
    public float AccelerationMultiplier { get; init; } = 2.5f;
    public float TargetSpeedMultiplier { get; init; } = 1f;
    public bool WheelieEnabled { get; init; } = true;

    /// <summary>The pitch in degrees where the curve reads 1.</summary>
    public float WheelieMaxPitch { get; init; } = 18f;

    public Curve? WheeliePitchCurve { get; init; } =
        new(new Keyframe(0f, 0f, 0f, 2f), new(0.35f, 1f, 0f, 0f), new(0.75f, 1f, 0f, 0f), new(1f, 0f, -2f, 0f));
}
