/*
 * Blends the bike from its touchdown rotation to the track's pose over the landing duration, then
 * hands over to NormalState. FixedTick advances the timer before FixedTickCore places the bike,
 * because both the blend and the trick yaw decay are worked out from it. Triggers are still
 * handled by the inherited code, so a landing can end at any step.
 */
namespace Veldrun.SplineVehicle;

/// <summary>Driving on after touchdown while the bike swings from its pose in the air back to the track's.</summary>
public sealed class LandState : NormalState
{
    private const float SuspensionEnableDelay = 0.1f;
    private const float MinLandingSeconds = 0.01f;
    private const float Overshoot = 1.70158f;

    private Quaternion _touchdownRotation;
    private float _timer;
    private float _duration;
    private bool _suspensionEnabled;

    public override void Enter()
    {
        (_timer, _suspensionEnabled) = (0f, false);
        // The floor keeps the division by _duration valid when the configured landing time is
        // zero.
        _duration = MathF.Max(Controller.LandingDuration, MinLandingSeconds);
        _touchdownRotation = Controller.Rb.Rotation;
        SpeedModel?.EndJumpLaunch();
        base.Enter();
    }

    public override void Exit()
    {
        // A trigger can cut the landing short, and without its suspension the bike would not lean again.
        EnableSuspension();
        Controller.ClearTrickYaw();
        WheelSuspension?.ResetBounce();
    }

    public override void FixedTick(float dt)
    {
        _timer += dt;
        if (_timer >= SuspensionEnableDelay)
            EnableSuspension();

        FixedTickCore(dt);
        if (_timer >= _duration)
            Machine.TransitionTo<NormalState>();
    }

    protected override void FixedTickCore(float dt)
    {
        Controller.UpdateSpringRecovery(dt);
        TravelWithGrip(dt);
        // The yaw gets whatever time the landing has left, but at least one step, so the time
        // passed on does not reach zero or below on the last step.
        Controller.DecayTrickYawToZero(dt, MathF.Max(_duration - _timer, dt));

        var pose = Controller.CalculateTargetTransform();
        var blend = EaseOutBack(Maths.Clamp01(_timer / _duration));
        Controller.ApplyTransform(pose with { Rotation = Quaternion.Slerp(_touchdownRotation, pose.Rotation, blend) });
    }

    private void EnableSuspension()
    {
        if (!_suspensionEnabled)
            WheelSuspension?.SetSuspensionActive(true);

        _suspensionEnabled = true;
    }

    private static float EaseOutBack(float progress)
    {
        var x = progress - 1f;
        // The curve gives 0 at the start and 1 at the end, and passes 1 on the way: at progress
        // 0.5, x is -0.5 and the result is about 1.088.
        return 1f + x * x * ((Overshoot + 1f) * x + Overshoot);
    }
}
