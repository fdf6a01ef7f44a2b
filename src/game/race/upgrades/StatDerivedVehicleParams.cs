/*
 * Answers the speed model's questions from three sources. Top speed and acceleration come from the
 * upgraded stats, the nitro factors from the vehicle's setup scaled by its nitro power, and the
 * rest straight from the shared tuning. The stats are a value handed over at construction, so
 * upgrades bought later need a new instance.
 */
namespace RaceSession.Progression;

/// <summary>The speed model's tuning with the garage's upgrades laid over it.</summary>
public sealed class StatDerivedVehicleParams(CurrentVehicleStats stats, VehicleSpeedSettingsSO tuning, VehicleSetup setup)
    : IVehicleRuntimeParams
{
    public float MaxSpeed => stats.MaxSpeed;

    public float Acceleration => stats.Acceleration;

    public float NitroSpeedMultiplier => setup.BaseNitroSpeedMul * NitroPowerMultiplier;

    public float NitroAccelerationMul => setup.BaseNitroAccelMul * NitroPowerMultiplier;

    public float SpeedDisplayMultiplier => tuning.SpeedDisplayMultiplier;

    public float Deceleration => tuning.Deceleration;

    public float DriftSpeedMultiplier => tuning.DriftSpeedMultiplier;

    public float DriftPrepareDelaySeconds => tuning.DriftPrepareDelaySeconds;

    public float DriftPrepareSpeedMultiplier => tuning.DriftPrepareSpeedMultiplier;

    public float DriftPrepareDecelerationMul => tuning.DriftPrepareDecelerationMul;

    public float AirborneSpeedDecayRate => tuning.AirborneSpeedDecayRate;

    public float LateralClampDecayRate => tuning.LateralClampDecayRate;

    public float LateralClampMaxDeceleration => tuning.LateralClampMaxDeceleration;

    public float LateralClampDecelerationMul => tuning.LateralClampDecelerationMul;

    public float CollisionFrictionDecayRate => tuning.CollisionFrictionDecayRate;

    public float CollisionFrictionMaxDeceleration => tuning.CollisionFrictionMaxDeceleration;

    public float CollisionDecelerationMul => tuning.CollisionDecelerationMul;

    /// <summary>
    /// Scales the whole base factor, not just its part above 1: a nitro power of 25 gives 1.25,
    /// which turns a base speed factor of 1.2 into 1.5.
    /// </summary>
    private float NitroPowerMultiplier => VehicleStatsConverter.NitroPowerToMultiplier(stats.NitroPower);

    /// <summary>
    /// The curve only shapes the acceleration by speed ratio; the upgraded stat sets its size.
    /// </summary>
    public float GetAcceleration(float speedRatio) =>
        tuning.EvaluateAccelerationCurve(speedRatio) * stats.Acceleration;

    public float GetDeceleration(float speedRatio) => tuning.GetDeceleration(speedRatio);
}
