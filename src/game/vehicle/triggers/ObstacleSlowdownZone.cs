namespace Veldrun.SplineVehicle;

/// <summary>Mud, sand or shallow water: drags racers down to a share of their top speed.</summary>
public sealed class ObstacleSlowdownZone : ObstacleZone<SplineVehicleSpeedController>
{
    /// <summary>Metres per second lost each second.</summary>
    public float SlowdownRate { get; init; } = 8f;

    /// <summary>The share of top speed that is left in the end.</summary>
    public float TargetSpeedRatio { get; init; } = 0.3f;

    protected override void Capture(SplineVehicleSpeedController racer) => racer.AddSlowdownZone(this);

    protected override void Release(SplineVehicleSpeedController racer) => racer.RemoveSlowdownZone(this);
}
