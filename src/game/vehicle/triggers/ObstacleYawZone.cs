namespace Veldrun.SplineVehicle;

/// <summary>Ice or oil: spins racers, who spring back to straight once they are out of it.</summary>
public sealed class ObstacleYawZone : ObstacleZone<SplineVehicleController>
{
    /// <summary>The top rate of the spin, in degrees per second.</summary>
    public float SpinSpeed { get; init; } = 180f;

    public float SpinAcceleration { get; init; } = ExternalSpin.DefaultAcceleration;

    /// <summary>A stiffer spring straightens the racer sooner.</summary>
    public float RecoverySpring { get; init; } = ExternalSpin.DefaultRecoverySpring;

    /// <summary>Less damping makes it swing more on the way.</summary>
    public float RecoveryDamping { get; init; } = ExternalSpin.DefaultRecoveryDamping;

    protected override void Capture(SplineVehicleController racer) => racer.AddYawZone(this);

    protected override void Release(SplineVehicleController racer) => racer.RemoveYawZone(this);
}
