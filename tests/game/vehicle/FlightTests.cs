/*
 * Compares jumps, ramp launches, landings and falls with closed-form ballistics under 25 m/s² of
 * gravity. A typical test lays its features first, brings the racer to top speed, steps the world
 * until a given state is entered, and then reads position, time or pitch. The run-up uses about 40
 * m from the grid at 100 m, so whatever lies at Pad is met at a steady 40 m/s. Time tolerances are
 * counted in fixed steps, because states change on step boundaries.
 */
using static Veldrun.Game.Tests.Vehicle.ProvingGround;

namespace Veldrun.Game.Tests.Vehicle;

public sealed class FlightTests : IDisposable
{
    private const float Gravity = 25f;
    private const float Pad = 200f;

    private readonly ProvingGround _ground = new();
    private readonly TestRacer _player;

    /// <summary>
    /// xUnit builds a new instance for each case, so no case sees another's track or racer, and
    /// Dispose fails a case whose host collected errors.
    /// </summary>
    public FlightTests() => _player = _ground.AddPlayer();

    /// <summary>
    /// Fetched by type rather than taken from the current state, so the figures of a flight can
    /// still be read after the racer has moved on to LandState.
    /// </summary>
    private JumpAirborneState Flight => _player.Machine.GetState<JumpAirborneState>()!;

    public void Dispose() => _ground.Dispose();

    /// <summary>
    /// At 40 m/s a 30° launch gives 40 · sin 30° = 20 m/s upward. A tap makes that 20 · 1.3 + 8 =
    /// 34. Under nitro the racer does 50 m/s, which gives 25, and the tap adds no speed although
    /// the jump still counts as boosted. A flat trigger still launches at 5 m/s.
    /// </summary>
    [Theory]
    [InlineData(30f, false, false, 20f)]
    [InlineData(30f, true, false, 20f * 1.3f + 8f)]
    [InlineData(30f, true, true, 20f * NitroFactor)]
    [InlineData(0f, false, false, 5f)]
    public void AJumpFliesTheArcOfItsLaunch(float angle, bool tap, bool nitro, float launchSpeed)
    {
        _ground.Lay(new JumpTrigger { JumpAngle = angle }, Pad);
        _ground.GetUpToSpeed(_player);
        _ground.RunUntil<JumpPrepareState>(_player);
        // The button is still held from the run-up and has to come up before a click can be a new
        // press.
        _ground.Host.Pointer.Release();
        if (tap)
            _ground.Host.Pointer.Click();
        if (nitro)
            _ground.Host.Keyboard.Tap(Key.N);

        _ground.RunUntil<JumpAirborneState>(_player);
        Assert.Equal(tap, Flight.IsBoosted);
        Assert.False(_player.Suspension.IsSuspensionActive);

        // Rising and falling back to the same height takes 2v / g: 1.6 s at 20 m/s, with the apex
        // after 0.8 s, 20² / 50 = 8 m above the ride height of 0.5 m. In the prediction, the
        // Gravity under the root is 2 · 25 · 0.5, the extra half metre of fall.
        var seconds = 2f * launchSpeed / Gravity;

        // The prediction goes down to the spline itself, half a metre below the height at which the racer rides.
        Assert.Equal((launchSpeed + MathF.Sqrt(launchSpeed * launchSpeed + Gravity)) / Gravity, Flight.PredictedTotalFlightTime, 0.001f);
        _ground.Run(seconds / 2f);
        Assert.Equal(0.5f + launchSpeed * launchSpeed / (2f * Gravity), _player.Position.Y, launchSpeed * Step);

        _ground.RunUntil<LandState>(_player);
        Assert.Equal(seconds, Flight.AirTime, 1.5f * Step);
        Assert.Equal(0.6f, _ground.RunUntil<NormalState>(_player), 1.5f * Step);
        Assert.True(_player.Suspension.IsSuspensionActive);
    }

    /// <summary>
    /// A limit of 0 means none. With a limit of 5 m gravity stops at 75, so the flight lasts 40 /
    /// 75 = 0.533 s and covers 40 · 0.533 - 0.533² = 21.05 m, well past the limit.
    /// </summary>
    [Theory]
    [InlineData(0f, 61.44f)] // 40 t - t² for 1.6 s
    [InlineData(40f, 40f)]
    [InlineData(5f, 21.05f)] // Gravity goes no higher than threefold.
    public void ADistanceLimitMakesGravityHeavier(float limit, float distance)
    {
        _ground.Lay(new JumpTrigger { MaxFlightDistance = limit }, Pad);
        var takeoff = Launch();

        _ground.RunUntil<LandState>(_player);
        Assert.Equal(distance, _player.Meters - takeoff, 1.5f);
    }

    /// <summary>
    /// The later root of 20 t - 12.5 t² = 6 is 1.2 s. The apex is at 8 m, so 9 m has no root and
    /// the result is the same 1.6 s as for height zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.6f)]
    [InlineData(6f, 1.2f)]
    [InlineData(9f, 1.6f)] // Above the apex.
    [InlineData(-92f, 3.8f)] // 2.8 s to the limit at 42 m down, then 50 m at 50 m/s.
    public void TheTimeOfDescentAllowsForTheFallSpeedLimit(float height, float seconds) =>
        Assert.Equal(seconds, new Ballistics(Gravity, MaxFallSpeed: 50f).TimeToDescendTo(height, launchSpeed: 20f), 0.001f);

    [Fact]
    public void ARampLiftsAndPitchesTheBikeAndLaunchesItAtTheExitSlope()
    {
        var ramp = _ground.Lay(
            new RampTrigger { HeightProfile = Curve.Linear(0f, 0f, 1f, 1f), TriggerSize = new Vector3(12f, 8f, 16f), MaxRampHeight = 4f },
            Pad);
        // The profile climbs evenly by 4 m over 16 m of trigger, a slope of 14.04°.
        var slope = MathF.Atan(4f / 16f);
        Assert.Equal(slope * Maths.RadToDeg, ramp.GetExitAngle(), 0.01f);
        _ground.GetUpToSpeed(_player);
        _ground.RunUntil<RampRideState>(_player);

        _ground.RunUntil<JumpAirborneState>(_player);
        Assert.Equal(slope * Maths.RadToDeg, Flight.TakeoffPitchAngle, 0.1f);
        var drop = _player.Position.Y - 0.5f;
        Assert.InRange(drop, 3f, 4f);

        // Leaving along the slope at 40 m/s gives 9.7 m/s of lift. The bike lands lower than it
        // took off, so the drop goes under the root: 3.8 m of it makes about 1.06 s, against 0.78
        // s on the level.
        var lift = TopSpeed * MathF.Sin(slope);
        var seconds = (lift + MathF.Sqrt(lift * lift + 2f * Gravity * drop)) / Gravity;
        Assert.Equal(seconds, _ground.RunUntil<LandState>(_player), 1.5f * Step);
        Assert.Equal(0f, Flight.ProjectedPitchAngle, 1f);
    }

    /// <summary>
    /// A nose pointing straight up has no horizontal direction, so the heading must come from the
    /// yaw during flight. At 30° it has one, and turning the bike by 90° afterwards must not bend
    /// its path.
    /// </summary>
    [Theory]
    [InlineData(90f, 90f, 1f, 0f)]
    [InlineData(90f, -90f, -1f, 0f)]
    [InlineData(30f, 90f, 0f, 1f)]
    public void ABikeThatLeavesStraightUpFliesTheWayItFacesNowAndAnyOtherTheWayItLeft(
        float takeoffPitch, float yawNow, float rightward, float forward)
    {
        _ground.GetUpToSpeed(_player);
        // A negative turn about X raises the nose. It has to be set before the transition, since
        // the takeoff pitch is already expected right after it, without a step in between.
        _player.Body.Rb.Rotation = Quaternion.Euler(-takeoffPitch, 0f, 0f);
        Flight.Setup(Vector3.Up, jumpForce: 1f, withBoost: false, maxFlightDistance: 0f);
        _player.Machine.TransitionTo<JumpAirborneState>();
        Assert.Equal(takeoffPitch, Flight.TakeoffPitchAngle, 0.01f);

        _player.Body.Rb.Rotation = Quaternion.Euler(0f, yawNow, 0f);
        _ground.Run(Step);

        var heading = (_player.Body.Rb.Rotation * Vector3.Forward).Flat.Normalized;
        Assert.Equal((rightward, forward), (MathF.Round(heading.X, 3), MathF.Round(heading.Z, 3)));
    }

    [Fact]
    public void AJumpCanComeDownOnARampAndGoOnFromIt()
    {
        _ground.Lay(new JumpTrigger(), Pad);
        // An unlimited flight covers about 61 m and so comes down near 261 m, where this ramp
        // lies.
        _ground.Lay(new RampTrigger { TriggerSize = new Vector3(12f, 8f, 30f) }, Pad + 66f);
        Launch();

        // Waiting for any other state, rather than for the ramp, makes a plain landing fail the
        // type check instead of being passed over.
        _ground.RunUntil(() => _player.State is not JumpAirborneState);
        Assert.IsType<RampRideState>(_player.State);
        _ground.RunUntil<LandState>(_player);
    }

    [Fact]
    public void ARampIsNotBoardedFromTheSide()
    {
        _ground.Lay(new RampTrigger { TriggerSize = new Vector3(4f, 5f, 100f) }, Pad + 30f);
        _player.Body.SetInitialSplinePositionMeters(Grid, 4f);
        _ground.GetUpToSpeed(_player);
        _ground.RunUntil(() => _player.Meters > Pad);

        // Pulls the racer left from x = 4 to within the ramp's half-width of 2 m while it drives
        // alongside; it must stay in NormalState there.
        _ground.Drag(-300f, 0.7f);
        Assert.InRange(_player.Position.X, -2f, 2f);
        Assert.IsType<NormalState>(_player.State);
    }

    [Fact]
    public void ALandingInAGapFallsAndComesBackPastItStraightAndSprung()
    {
        _ground.Lay(new JumpTrigger(), Pad);
        // The gap runs from 210 to 280 m and so encloses the touchdown near 261 m.
        _ground.LayGap(Pad + 10f, Pad + 80f);
        Launch();
        // Nitro, sideways movement and a half-turned trick are left over on purpose, so that the
        // fall and the respawn have something to clear.
        _ground.Host.Keyboard.Tap(Key.N);
        _ground.Drag(300f, 0.5f);
        _player.Body.TrickYaw = 130f;

        _ground.RunUntil<FallState>(_player);
        Assert.False(_player.Nitro.IsActive || _player.Nitro.CanActivate);
        // Asking for another state must not interrupt the fall. Half a second after touching down
        // at 20 m/s the height is still that of free fall: 0.5 - 10 - 3.125 = -12.6 m.
        _player.Machine.TransitionTo<FailState>();
        _ground.Host.Pointer.Release();
        _ground.Run(0.5f);
        Assert.Equal(0.5f - 20f * 0.5f - Gravity * 0.5f * 0.5f / 2f, _player.Position.Y, 0.6f);

        var tuning = MishapTuning.Fall;
        // The half second already fallen is taken off the wait. The respawn point is 10 m beyond
        // the gap's end, at 290 m on the centre line.
        Assert.Equal(tuning.FreeFallDuration + tuning.PostRespawnDelay - 0.5f, _ground.RunUntil<NormalState>(_player), 2.5f * Step);
        _ground.Run(Step);
        Assert.Equal(0f, Vector3.Distance(new Vector3(0f, 0.5f, Pad + 90f), _player.Position), 0.5f);
        Assert.InRange(_player.Body.CurrentSpeed, 0f, Acceleration * tuning.PostRespawnDelay);
        Assert.Equal(0f, _player.Body.TrickYaw);
        Assert.True(_player.Suspension.IsSuspensionActive);
    }

    [Fact]
    public void OnlyLandingsFall()
    {
        _ground.LayGap(Pad, Pad + 40f);
        _ground.GetUpToSpeed(_player);
        // Subscribed after the run-up, so the state changes of the start do not count.
        _player.Machine.OnStateChanged += (_, next) => Assert.Fail($"Entered {next}.");
        _ground.RunUntil(() => _player.Meters > Pad + 50f);
    }

    [Fact]
    public void GapsMaySpanTheSeamAndRespawnNoFurtherThanTheTracksEnd()
    {
        // The track is 2000 m long: 0.01 is 20 m, inside the gap across the seam, and 0.96 is 1920
        // m, inside the second one. The trigger at 1000 m has no partner, so it yields no zone and
        // one log entry.
        _ground.LayGap(1990f, 50f);
        _ground.LayGap(1900f, 1996f);
        _ground.Lay(new FallZoneTrigger(), 1000f);
        var registry = _player.Body.FallZoneRegistry!;

        Assert.True(registry.TryResolve(0.01f, out var overSeam) && overSeam.WrapsAround);
        Assert.False(registry.TryResolve(0.5f, out _));
        // Ten metres past 1996 would lie beyond the end of the track, so the respawn is held at t
        // = 1.
        Assert.True(registry.TryResolve(0.96f, out var last) && registry.TryGetRespawnPose(last, out _, out var t) && t == 1f);
        Assert.Single(_ground.Host.Logs, entry => entry.Message.Contains("has no valid paired trigger"));
    }

    [Fact]
    public void ALandingCutShortStillGetsItsSuspensionBack()
    {
        _ground.Lay(new JumpTrigger(), Pad);
        Launch();
        _ground.RunUntil<LandState>(_player);
        // One metre is covered within two steps, far less than the 0.6 s of a landing, so
        // LandState is left early and must still switch the suspension back on.
        _ground.LayDriftZone(_player.Meters + 1f, _player.Meters + 80f, DriftSide.Left);

        Assert.InRange(_ground.RunUntil<DriftPrepareState>(_player), 0f, 0.08f);
        Assert.True(_player.Suspension.IsSuspensionActive);
    }

    [Fact]
    public void ALandingUnwindsATrickTheShortWay()
    {
        _ground.Lay(new JumpTrigger(), Pad);
        Launch();
        // 270° is the same heading as -90°, so the short way leads up through -45° at half of the
        // 0.6 s landing.
        _player.Body.TrickYaw = 270f;
        _ground.RunUntil<LandState>(_player);

        _ground.Run(0.3f);
        Assert.Equal(-45f, _player.Body.TrickYaw, 2f);
        _ground.RunUntil<NormalState>(_player);
        Assert.Equal(0f, Vector3.Angle(Vector3.Forward, _player.Transform.Forward), 0.5f);
    }

    /// <summary>Returns where the racer took off.</summary>
    private float Launch()
    {
        _ground.GetUpToSpeed(_player);
        _ground.RunUntil<JumpAirborneState>(_player);
        return _player.Meters;
    }
}
