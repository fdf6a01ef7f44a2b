namespace Veldrun.SplineVehicle;

/// <summary>A racer's speed tuning after upgrades. Speeds are in metres per second.</summary>
public interface IVehicleRuntimeParams
{
    float MaxSpeed { get; }
    float SpeedDisplayMultiplier { get; }
    float Acceleration { get; }
    float Deceleration { get; }

    float DriftSpeedMultiplier { get; }
    float DriftPrepareDelaySeconds { get; }
    float DriftPrepareSpeedMultiplier { get; }
    float DriftPrepareDecelerationMul { get; }

    float AirborneSpeedDecayRate { get; }

    float NitroSpeedMultiplier { get; }
    float NitroAccelerationMul { get; }

    float LateralClampDecayRate { get; }
    float LateralClampMaxDeceleration { get; }
    float LateralClampDecelerationMul { get; }

    float CollisionFrictionDecayRate { get; }
    float CollisionFrictionMaxDeceleration { get; }
    float CollisionDecelerationMul { get; }

    /// <summary>The acceleration at a share (0 to 1) of the top speed.</summary>
    float GetAcceleration(float speedRatio);

    /// <summary>The deceleration at a share (0 to 1) of the top speed.</summary>
    float GetDeceleration(float speedRatio);
}
