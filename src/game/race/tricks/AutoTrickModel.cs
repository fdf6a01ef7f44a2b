namespace Tricks;

/// <summary>Spins by itself, as many whole turns as fit the flight, and always lands.</summary>
public sealed class AutoTrickModel(TricksOneSwipeSettings settings) : TrickModel(settings)
{
    /// <summary>The steepest slope of the smoothstep curve, which must not take the spin past its top speed.</summary>
    private const float SmoothStepPeakSlope = 1.5f;

    private const float ShortestSpinSeconds = 0.01f;

    private float _spinTotalDuration = ShortestSpinSeconds;
    private float _spinTargetYaw;
    private float _spinElapsed;

    private float MaxSpinSpeedDegreesPerSecond => PeakSpeed(Settings.AutoFullRotationAngle, Settings.AutoRotationDurationSeconds);

    protected override void ResetSpin() => _spinElapsed = 0f;

    protected override void OnTrickStarted(float seconds) => StartAutoRotation(seconds);

    protected override void OnTrickRotationUpdate(float dt)
    {
        UpdateTiltRotation(dt);
        _spinElapsed += dt;
        SpinTo(Maths.SmoothStep(0f, _spinTargetYaw, _spinElapsed / _spinTotalDuration));
    }

    protected override bool IsTrickSuccessful() => true;

    private void StartAutoRotation(float seconds)
    {
        _spinTotalDuration = MathF.Max(seconds, ShortestSpinSeconds);
        float direction = Rng.Shared.Chance(0.5f) ? -1f : 1f;
        float turnDegrees = MathF.Max(Settings.AutoFullRotationAngle, 1f);
        float turns = MathF.Floor(_spinTotalDuration * MaxSpinSpeedDegreesPerSecond / (turnDegrees * SmoothStepPeakSlope));
        _spinTargetYaw = turnDegrees * MathF.Max(turns, 1f) * direction;
    }
}
