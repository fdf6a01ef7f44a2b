namespace Veldrun.SplineVehicle;

/// <summary>How the view widens and pulls back with the share of top speed.</summary>
public sealed record SpeedCameraModifierSO
{
    private const float NarrowestRange = 0.001f;

    public Curve FovBySpeedRatio { get; init; } = Curve.Linear(0f, 0f, 1f, 1f);

    public float MaxFovOffset { get; init; } = 6f;

    public Curve DistanceBySpeedRatio { get; init; } = Curve.Linear(0f, 0f, 1f, 1f);

    public float MaxDistanceOffset { get; init; } = 2f;

    /// <summary>The share of top speed at which the curves begin.</summary>
    public float MinSpeedRatioThreshold { get; init; }

    public float SpeedRatioSmoothSpeed { get; init; } = 4f;

    public float OutputSmoothSpeed { get; init; } = 6f;

    /// <summary>Left empty, every state.</summary>
    public CameraStateType[] ActiveInStates { get; init; } = [];

    public bool IsActiveInState(CameraStateType state) => ActiveInStates.Length == 0 || ActiveInStates.Contains(state);

    public float RemapSpeedRatio(float ratio)
    {
        if (ratio <= MinSpeedRatioThreshold)
            return 0f;

        return 1f - MinSpeedRatioThreshold <= NarrowestRange ? 1f : Maths.InverseLerp(MinSpeedRatioThreshold, 1f, ratio);
    }

    public float EvaluateFov(float ratio) => FovBySpeedRatio.Evaluate(RemapSpeedRatio(ratio)) * MaxFovOffset;

    public float EvaluateDistance(float ratio) => DistanceBySpeedRatio.Evaluate(RemapSpeedRatio(ratio)) * MaxDistanceOffset;
}
