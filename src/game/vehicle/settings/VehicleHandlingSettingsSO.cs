namespace Veldrun.SplineVehicle;

/// <summary>How a vehicle model steers and drifts, in metres, seconds and degrees.</summary>
public sealed record VehicleHandlingSettingsSO
{
    /// <summary>Sideways speed at full steer.</summary>
    public float LateralSpeed { get; init; } = 8f;
    public float LateralAcceleration { get; init; } = 20f;

    /// <summary>Half the width of the drivable band.</summary>
    public float MaxLateralOffset { get; init; } = 5f;

    /// <summary>The displayed speed below which steering fades out.</summary>
    public float MinSpeedForLateralKmh { get; init; } = 10f;
    public float AirborneLateralMultiplier { get; init; } = 0.2f;

    public bool YawEnabled { get; init; } = true;
    public float MaxYawAngle { get; init; } = 15f;
    public float YawSpeed { get; init; } = 90f;
    public float YawSpring { get; init; } = 18f;
    public float YawDamping { get; init; } = 2.5f;

    /// <summary>How long the yaw spring stays soft after a drift.</summary>
    public float SpringRecoveryDuration { get; init; } = 2f;

    /// <summary>The share (0 to 1) of its strength that the spring starts that time with.</summary>
    public float SpringRecoveryStartPercent { get; init; } = 0.3f;

    /// <summary>The steer value that a swipe must exceed to start a drift.</summary>
    public float DriftSwipeThreshold { get; init; } = 0.3f;
    public float DriftLateralMultiplier { get; init; } = 0.5f;

    /// <summary>The yaw around which the steering swings during a drift.</summary>
    public float DriftYawOffset { get; init; } = 25f;
    public float DriftMaxYawAngle { get; init; } = 15f;
    public float DriftYawSpeed { get; init; } = 90f;
    public float DriftYawSpring { get; init; } = 8f;
    public float DriftYawDamping { get; init; } = 4f;
    public float DriftYawTransitionSpeed { get; init; } = 60f;
    public float DriftTurbulenceAmplitude { get; init; } = 3f;
    public float DriftTurbulenceFrequency { get; init; } = 2f;
    public float DriftTurbulenceNoiseSpeed { get; init; } = 1.5f;

    /// <summary>Height of the racer's origin above the track.</summary>
    public float HeightOffset { get; init; } = 0.5f;

    /// <summary>How long an idle racer takes to settle onto the track.</summary>
    public float WarmupDuration { get; init; } = 0.3f;
    public int NearestSearchSteps { get; init; } = 50;

    public float EffectiveSpeedSmoothing { get; init; } = 20f;

    /// <summary>A frame's move faster than this is taken for a teleport.</summary>
    public float EffectiveSpeedTeleportSpeed { get; init; } = 80f;

    /// <summary>The speed of a racer that has no speed model.</summary>
    public float FallbackMaxSpeed { get; init; } = 30f;
}
