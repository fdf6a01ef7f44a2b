/*
 * Carries a racer through the air by splitting its motion in two: progress along the track goes on
 * through Travel, while height is integrated here from a vertical speed. Setup must run before the
 * transition, because Enter plans the flight from the launch speed that Setup stores. Each fixed
 * step moves the arc, then the track position, and only then chooses between riding a ramp,
 * touching down and flying on. Trigger callbacks do no more than remember which ramp may be landed
 * on.
 */
namespace Veldrun.SplineVehicle;

/// <summary>
/// Flight. The racer goes on along the track as ever while its height follows an arc, until that comes down on a ramp,
/// on the road or in a gap.
/// </summary>
public sealed class JumpAirborneState : VehicleState, IFlightGround
{
    private const float MinLaunchSpeed = 5f;
    private const float MinSecondsToLanding = 0.01f;

    private readonly FlightAttitude _attitude = new();
    private float _height;
    private float _verticalVelocity;
    private float _maxFlightDistance;
    private float _gravityScale;

    /// <summary>A ramp that the racer is flying over and may come down on.</summary>
    private RampTrigger? _pendingRamp;

    public bool IsBoosted { get; private set; }
    public float AirTime { get; private set; }
    public float PredictedTotalFlightTime { get; private set; }
    public float FlightProgress => Maths.InverseLerp(0f, PredictedTotalFlightTime, AirTime);
    public float TakeoffPitchAngle => _attitude.TakeoffPitch;
    public float ProjectedPitchAngle => _attitude.Pitch;
    public VehicleSpeedSettingsSO? Settings => SpeedModel?.SpeedSettings;

    /// <summary>
    /// Needing a falling speed as well as the minimum air time keeps the racer from landing while
    /// it is still rising off the takeoff surface.
    /// </summary>
    private bool IsComingDown => AirTime >= Controller.MinAirTime && _verticalVelocity < 0f;

    /// <summary>How fast a launch rises, in metres per second.</summary>
    /// <param name="rise">The upward part of the launch direction, from 0 to 1.</param>
    /// <param name="boosted">The tap counted: it was taken, and no nitro was burning.</param>
    public static float LaunchSpeed(VehicleAerialSettingsSO aerial, float rise, float speed, float jumpForce, bool boosted)
    {
        // With rise 0.5, speed 20 and force 1 the lift is 10; a boost with multiplier 1.5 and
        // bonus 2 makes it 17. A rise of 0.1 gives only 2 and is raised to the floor of 5.
        var lift = rise * speed * jumpForce;
        if (boosted)
            lift = lift * aerial.JumpBoostSpeedMultiplier + aerial.JumpBoostVerticalBonus;

        return MathF.Max(lift, MinLaunchSpeed);
    }

    public void Setup(Vector3 worldJumpDirection, float jumpForce, bool withBoost, float maxFlightDistance)
    {
        IsBoosted = withBoost;
        _maxFlightDistance = maxFlightDistance;

        // Nitro and the tap do not stack.
        var boosted = withBoost && !Controller.IsNitroActive;
        _verticalVelocity = LaunchSpeed(Controller.Aerial, worldJumpDirection.Y, Controller.CurrentSpeed, jumpForce, boosted);
    }

    public override void Enter()
    {
        (_pendingRamp, AirTime) = (null, 0f);
        // The height starts from the body and not from the track, so a launch off a raised ramp
        // begins at the height that the ramp had lifted the bike to.
        _height = Controller.Rb.Position.Y;
        _attitude.TakeOff(Controller.Rb.Rotation);
        TakeControlOfBody();
        Controller.SetAirborne(true);

        // The planner receives this state as its ground, and HeightAfter measures from _height, so
        // _height must hold the takeoff height before Plan runs.
        var planner = new FlightPlanner(Controller.Aerial, Settings, Controller.CurrentSpeed, _verticalVelocity, this);
        (PredictedTotalFlightTime, _gravityScale) = planner.Plan(_maxFlightDistance);
    }

    float IFlightGround.HeightAfter(float metres)
    {
        var tracker = Controller.SplineTracker;
        if (tracker.SplineContainer is not { IsDrivable: true } track)
            return 0f;

        // Ground at height 12 ahead of a takeoff at 15 gives -3. The result is relative to the
        // takeoff only until FollowArc starts moving _height.
        return track.Position(tracker.Advance(Controller.SplineProgress, metres)).Y - _height;
    }

    public override void Exit() => Controller.SetAirborne(false);

    public override void FixedTick(float dt)
    {
        FollowArc(dt);
        Travel(dt, Controller.AirborneLateralMultiplier);

        var ground = Controller.CalculateTargetTransform().Position;
        // The ramp is tested before the road, so a step that ends below both surfaces lands on the
        // ramp.
        if (IsComingDown && _pendingRamp is { } ramp && _height <= SurfaceOf(ramp, ground))
            RideRamp(ramp);
        else if (IsComingDown && _height <= ground.Y)
            TouchDown();
        else
            Fly(ground.WithY(_height), dt);
    }

    public override void OnEnterTrigger(SplineTriggerBase trigger)
    {
        if (trigger is RampTrigger ramp)
            _pendingRamp = ramp;
    }

    public override void OnExitTrigger(SplineTriggerBase trigger)
    {
        // Comparing with the remembered ramp keeps a late exit from an earlier ramp from
        // discarding one entered since.
        if (trigger == _pendingRamp)
            _pendingRamp = null;
    }

    private void FollowArc(float dt)
    {
        var arc = new Ballistics(Controller.JumpGravity * _gravityScale, Controller.MaxFallSpeed);
        AirTime += dt;
        _verticalVelocity = arc.Accelerate(_verticalVelocity, dt);
        // The height uses the speed already updated in this step, so the landing checks that
        // follow see matching values.
        _height += _verticalVelocity * dt;
    }

    private void Fly(Vector3 position, float dt)
    {
        Controller.DecayYawToZero(dt, Controller.JumpYawStraightenSpeed);

        var landing = ExpectedLanding();
        // A missing spline yields a default frame without a direction; the bike then keeps the
        // rotation it has.
        var rotation = landing.Forward == Vector3.Zero
            ? Controller.Rb.Rotation
            : _attitude.Project(landing, Controller.JumpPitchProjectionCurve, FlightProgress, Controller.TrickYaw, Controller.Rb.Rotation);
        Controller.ApplyTransform(new Pose(position, rotation));
    }

    private TrackFrame ExpectedLanding()
    {
        var tracker = Controller.SplineTracker;
        // A flight that outlasts its prediction would make the remainder negative and move the
        // landing point behind the racer. The floor keeps it ahead: 0.3 m at 30 metres per second.
        var secondsLeft = MathF.Max(PredictedTotalFlightTime - AirTime, MinSecondsToLanding);
        var t = tracker.Advance(Controller.SplineProgress, Controller.CurrentSpeed * secondsLeft);
        return tracker.SplineContainer?.FrameAt(t) ?? default;
    }

    private void TouchDown()
    {
        if (Controller.FallZoneRegistry is { } gaps && gaps.TryResolve(Controller.SplineProgress, out var gap))
        {
            // FallState gets the gap and the falling speed before the transition, while both are
            // at hand. Outside a gap the same speed, made positive, drives the landing bounce.
            Machine.GetState<FallState>()?.Setup(gap, _verticalVelocity);
            Machine.TransitionTo<FallState>();
            return;
        }

        Controller.StartLandingBounce(MathF.Abs(_verticalVelocity));
        Machine.TransitionTo<LandState>();
    }

    private static float SurfaceOf(RampTrigger ramp, Vector3 ground) =>
        ground.Y + ramp.GetHeightAtProgress(ramp.GetProgressAtWorldPosition(ground));
}
