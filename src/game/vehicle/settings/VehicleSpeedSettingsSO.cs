namespace Veldrun.SplineVehicle;

/// <summary>How a vehicle model gains and loses speed, and how big it is in a contact. Metres and seconds.</summary>
public sealed record VehicleSpeedSettingsSO
{
    public const float DefaultSpeedDisplayMultiplier = 2.2f;

    public float SpeedDisplayMultiplier { get; init; } = DefaultSpeedDisplayMultiplier;
    public float Deceleration { get; init; } = 18f;

    /// <summary>The acceleration while a jump, a drift or nitro drives the player to top speed.</summary>
    public float JumpLaunchAcceleration { get; init; } = 150f;
    public Curve AccelerationCurve { get; init; } = Curve.Linear(0f, 1f, 1f, 1f);
    public Curve DecelerationCurve { get; init; } = Curve.Linear(0f, 1f, 1f, 1f);

    /// <summary>The share of top speed that a drift keeps at least.</summary>
    public float DriftSpeedMultiplier { get; init; } = 1f;

    /// <summary>How long a racer may ride a drift zone without drifting before it is slowed.</summary>
    public float DriftPrepareDelaySeconds { get; init; } = 0.5f;
    public float DriftPrepareSpeedMultiplier { get; init; } = 0.6f;
    public float DriftPrepareDecelerationMul { get; init; } = 3f;

    public float AirborneSpeedDecayRate { get; init; } = 2f;

    /// <summary>Speed lost each second while scraping along the track's edge.</summary>
    public float LateralClampDecayRate { get; init; } = 8f;
    public float LateralClampMaxDeceleration { get; init; } = 15f;
    public float LateralClampDecelerationMul { get; init; } = 2f;

    /// <summary>The share of top speed that all losses together cannot take away.</summary>
    public float MinSpeedFloorRatio { get; init; } = 0.2f;

    public float CollisionHalfLength { get; init; } = 2.5f;
    public float CollisionHalfWidth { get; init; } = 1f;
    public float CollisionHalfHeight { get; init; } = 1f;
    public float CollisionFrictionDecayRate { get; init; } = 6f;
    public float CollisionFrictionMaxDeceleration { get; init; } = 10f;
    public float CollisionDecelerationMul { get; init; } = 1.5f;
    public float CollisionLateralPushForce { get; init; } = 12f;
    public float CollisionRearEndSpeedPenalty { get; init; } = 3f;

    public float EvaluateAccelerationCurve(float speedRatio) => AccelerationCurve.Evaluate(Maths.Clamp01(speedRatio));

    public float GetDeceleration(float speedRatio) => DecelerationCurve.Evaluate(Maths.Clamp01(speedRatio)) * Deceleration;
}
