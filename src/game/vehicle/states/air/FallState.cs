/*
 * Runs a missed jump in two phases, told apart by whether _secondsToResume has a value. Fixed
 * steps drop the bike until the free fall has lasted long enough, then respawn it; frames count
 * down the delay and hand over to NormalState. Setup must come before each transition here,
 * because Exit forgets the gap and the velocity.
 */
namespace Veldrun.SplineVehicle;

/// <summary>A jump has come down in a gap: the bike drops out of sight, then comes back on the far side.</summary>
public sealed class FallState(VehicleFallStateSettingsSO? settings) : VehicleState
{
    /// <summary>
    /// With no delay the racer drives on in the same fixed step as the respawn.
    /// </summary>
    private static readonly VehicleFallStateSettingsSO Unconfigured = new() { PostRespawnDelay = 0f };

    private VehicleFallStateSettingsSO _settings = settings ?? Unconfigured;
    private FallZonePair? _gap;
    private float _verticalVelocity;
    private float _fallTime;

    /// <summary>Counts down, on frames, from the respawn to driving on.</summary>
    private float? _secondsToResume;

    public void SetSettings(VehicleFallStateSettingsSO? settings) => _settings = settings ?? Unconfigured;

    public void Setup(FallZonePair gap, float verticalVelocity) => (_gap, _verticalVelocity) = (gap, verticalVelocity);

    public override void Enter()
    {
        TakeControlOfBody();
        Controller.SetAirborne(true);
    }

    public override void Exit()
    {
        Controller.SetAirborne(false);
        (_gap, _verticalVelocity, _fallTime, _secondsToResume) = (null, 0f, 0f, null);

        // No landing follows to put these right.
        WheelSuspension?.SetSuspensionActive(true);
        Controller.ClearTrickYaw();
    }

    public override void FixedTick(float dt)
    {
        if (_secondsToResume is not null)
            return;

        Drop(dt);
        if (_fallTime < _settings.FreeFallDuration)
            return;

        Respawn();
        // Set even when the respawn failed, so the racer drives on from where it is instead of
        // falling for good.
        _secondsToResume = _settings.PostRespawnDelay;
        // May run Exit before it returns, so nothing here should touch the state's fields
        // afterwards.
        ResumeWhenDue();
    }

    public override void Tick(float dt)
    {
        // Stays null while the bike falls, and null compares as false in ResumeWhenDue.
        _secondsToResume -= dt;
        ResumeWhenDue();
    }

    private void Drop(float dt)
    {
        var arc = new Ballistics(Controller.JumpGravity * _settings.FallGravityScale, Controller.MaxFallSpeed);
        _fallTime += dt;
        _verticalVelocity = arc.Accelerate(_verticalVelocity, dt);
        Travel(dt, Controller.AirborneLateralMultiplier);

        // Read after Travel, which has moved the racer along the track. The height comes from the
        // body instead, so the bike sinks past the track: -10 m/s over 0.02 s lowers it by 0.2.
        var ground = Controller.CalculateTargetTransform().Position;
        Controller.Rb.MovePosition(ground.WithY(Controller.Rb.Position.Y + _verticalVelocity * dt));
    }

    private void Respawn()
    {
        if (_gap is not { } gap)
            Log.Warning("[FallState] No pending FallZone — respawn skipped, vehicle stays in place.");
        else if (Controller.FallZoneRegistry is not { } registry)
            Log.Error("[FallState] FallZoneRegistry not available — cannot respawn.");
        else if (registry.TryGetRespawnPose(gap, out _, out var t))
            Controller.TeleportToSplineT(t, _settings.ResetSpeedOnRespawn);
        else
            Log.Error("[FallState] Failed to compute respawn pose.");
    }

    private void ResumeWhenDue()
    {
        if (_secondsToResume <= 0f)
            Machine.TransitionTo<NormalState>();
    }
}
