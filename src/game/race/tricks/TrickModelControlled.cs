/*
 * Turns the finger's sideways speed into a spin speed, and adds that up into a yaw once per
 * physics step. The base class runs the flight and calls OnTrickRotationUpdate, which sets _speed,
 * levels the tilt and hands the new yaw to SpinTo. Once the finish stage has run out, the base
 * class calls IsTrickSuccessful, which judges the yaw reached by then.
 */
namespace Tricks;

/// <summary>The player drags the spin round, and must bring it to rest near a whole turn.</summary>
public sealed class TrickModelControlled(TricksOneSwipeSettings settings, FeatureProgressSystem features)
    : TrickModel(settings, holdsTrick: features.IsFeatureAvailable)
{
    private readonly bool _isSpinningFeatureAvailable = features.IsFeatureAvailable(GameFeatureProgressID.Tricks);

    /// <summary>In degrees per second.</summary>
    private float _speed;

    protected override bool AnnouncesJumpFirst => true;

    protected override bool CanSpinDuring(TrickData trick) => _isSpinningFeatureAvailable;

    protected override void ResetSpin() => _speed = 0f;

    protected override void OnTrickRotationUpdate(float dt)
    {
        UpdateTrickRotationSpeed(dt);
        UpdateTiltRotation(dt);
        SpinTo(Yaw + _speed * dt);
    }

    protected override void UpdateTiltRotation(float dt) =>
        Tilt = Quaternion.RotateTowards(Tilt, Quaternion.Identity, Settings.ControlledTiltLevelingSpeed * dt);

    /// <summary>Counts net turns, so that spinning back takes them away again.</summary>
    protected override int CountTurnovers(float yaw) =>
        Maths.FloorToInt(MathF.Abs(yaw) / MathF.Max(Settings.TurnoverAngleStep, 1f) + TurnTolerance);

    protected override bool IsTrickSuccessful()
    {
        // With a full turn of 360, a yaw of 700 rounds to 720 and is 20 degrees off, so it lands
        // only if the threshold is at least 20. A trick without any spin sits at 0 and lands.
        float fullTurn = MathF.Max(Settings.FullRotationAngle, 1f);
        float nearestWholeTurn = MathF.Round(Yaw / fullTurn) * fullTurn;
        if (MathF.Abs(Yaw - nearestWholeTurn) > MathF.Max(Settings.SuccessfulLandingAngleThreshold, 0f))
            return false;

        _speed = 0f;
        SpinTo(nearestWholeTurn);
        return true;
    }

    private void UpdateTrickRotationSpeed(float dt)
    {
        var (target, rate) = Drag switch
        {
            null => (0f, Settings.ControlledReleaseYawDamping),
            { } drag when MathF.Abs(drag) <= Settings.ControlledTouchInputDeadZone => (0f, Settings.ControlledTouchStopYawDamping),
            { } drag => (drag * Settings.ControlledDragYawSensitivity, Settings.ControlledTouchYawResponse),
        };
        // The rate is an acceleration: at 1000 and a dt of 0.02, _speed moves at most 20 degrees
        // per second towards its target in one step.
        _speed = Maths.MoveTowards(_speed, target, rate * dt);
    }
}
