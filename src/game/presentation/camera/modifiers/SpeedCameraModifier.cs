/*
 * Smooths twice: first the speed ratio, then the offsets that the settings' curves give for it. In
 * a state the settings do not list, both ease back to zero, and without settings Decay does the
 * same at a fixed rate.
 */
namespace Veldrun.SplineVehicle;

/// <summary>Widens the view and pulls it back as the vehicle nears its top speed.</summary>
public sealed class SpeedCameraModifier : Component, ICameraModifier
{
    private const float DecayWithoutSettings = 6f;

    private float _smoothedSpeedRatio;

    public SpeedCameraModifierSO? Settings { get; set; }

    public bool DebugLog { get; init; }

    public bool IsActive { get; private set; }

    public CameraModifierOutput Output { get; private set; }

    /// <summary>
    /// Both parts are needed, because a small output does not mean a low ratio: with a threshold of
    /// 0.5 and the default curves, a ratio of 0.4 gives no offset at all.
    /// </summary>
    private bool HasSettled => Output.IsNegligible && _smoothedSpeedRatio < CameraModifierOutput.Negligible;

    public void UpdateModifier(CameraModifierContext context, float dt)
    {
        if (Settings is null)
        {
            Decay(dt);
            return;
        }

        var applies = Settings.IsActiveInState(context.CameraState);
        _smoothedSpeedRatio = Smooth.Value(_smoothedSpeedRatio, applies ? context.SpeedRatio : 0f, Settings.SpeedRatioSmoothSpeed, dt);
        // Once the state no longer applies, the modifier stays active until it has eased out, but
        // an inactive one is not woken by leftovers.
        IsActive = applies || (IsActive && !HasSettled);

        var target = applies
            ? new CameraModifierOutput(Settings.EvaluateDistance(_smoothedSpeedRatio), Settings.EvaluateFov(_smoothedSpeedRatio), 0f)
            : CameraModifierOutput.Zero;
        Output = Output.EasedTowards(target, Settings.OutputSmoothSpeed, dt);
        if (DebugLog && IsActive)
        {
            Log.Info($"[SpeedCameraModifier] rawRatio={context.SpeedRatio:F2}, smoothedRatio={_smoothedSpeedRatio:F2}, "
                + $"fov={Output.FovOffset:F2}, dist={Output.DistanceOffset:F2}");
        }
    }

    public void ResetModifier() => (Output, _smoothedSpeedRatio, IsActive) = (CameraModifierOutput.Zero, 0f, false);

    private void Decay(float dt)
    {
        // IsActive is left as it was during the decay, and the reset clears it together with the
        // last remainder.
        if (HasSettled)
        {
            ResetModifier();
            return;
        }

        _smoothedSpeedRatio = Smooth.Value(_smoothedSpeedRatio, 0f, DecayWithoutSettings, dt);
        Output = Output.EasedTowards(CameraModifierOutput.Zero, DecayWithoutSettings, dt);
    }
}
