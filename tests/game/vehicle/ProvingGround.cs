/*
 * Hosts a headless game with a track, a floor and simple services, and offers the steps from which
 * the vehicle tests are built. Features are laid by metres along the track, racers are added with
 * known tuning, and time moves on through Run, RunUntil or Drag. With the plain speed and
 * acceleration, results can be worked out by hand. Pointer and clock belong to the one host, so a
 * button pressed by one call stays down for the next. Dispose closes the host and fails the test
 * if errors were collected.
 */
namespace Veldrun.Game.Tests.Vehicle;

/// <summary>A bare track with a floor, on which tests lay features and drive racers. One frame is one fixed step.</summary>
internal sealed class ProvingGround : IDisposable
{
    public const float Step = 0.02f;
    public const float TopSpeed = 40f;
    public const float Acceleration = 20f;
    public const float NitroFactor = 1.25f;

    /// <summary>Where racers stand on the straight, in metres. It runs along z from the origin.</summary>
    public const float Grid = 100f;

    private readonly List<SplineVehicleController> _racers = [];

    /// <summary>
    /// The fixed default seed makes runs repeatable. Without a spline the track is the 2000 m
    /// straight.
    /// </summary>
    public ProvingGround(Spline? spline = null, int seed = 1)
    {
        var build = new GameBuild { ProjectContext = new Template(() => new Node("Project").Add(new Services()).Node) };
        Host = new HeadlessHost(build, new HostSettings { Seed = seed });
        Track = Node.Create("Track").Add(new SplineContainer { Spline = spline ?? Straight() });
        // Ten metres thick and centred 5 m down, so the top of the floor is at y = 0.
        Node.Create("Floor").Add(new BoxCollider { Size = new Vector3(5000f, 10f, 5000f), Center = Vector3.Down * 5f });
        Host.Container.Resolve<VehicleCollisionService>().SetRacers(_racers);
        Host.Pointer.MoveTo(new Vector2(270f, 300f));
    }

    public HeadlessHost Host { get; }

    public SplineContainer Track { get; }

    public ISignalBusService Bus => Host.Container.Resolve<ISignalBusService>();

    /// <summary>
    /// Twenty-one knots 100 m apart make 2000 m. A positive slope climbs, since a negative turn
    /// about X points forward upward.
    /// </summary>
    public static Spline Straight(float slopeDegrees = 0f)
    {
        var along = Quaternion.Euler(-slopeDegrees, 0f, 0f) * Vector3.Forward;
        return new Spline([.. Enumerable.Range(0, 21).Select(i => new SplineKnot(along * 100f * i))], closed: false);
    }

    /// <summary>
    /// Starts at x = -radius heading along +z and bends to the right. Heights run from 0 to twice
    /// hills, with three crests to a lap. The knot at the full turn is left out, because the closed
    /// spline joins the last one to the first.
    /// </summary>
    public static Spline Circle(float radius, float hills = 0f) => new(
        [
            .. Enumerable.Range(0, 48).Select(i => MathF.Tau * i / 48f).Select(angle =>
                new SplineKnot(new Vector3(-radius * MathF.Cos(angle), hills * (1f + MathF.Sin(3f * angle)), radius * MathF.Sin(angle)))),
        ],
        closed: true);

    /// <summary>The shipped racer's parts, with the plain default tuning unless the shipped one is asked for.</summary>
    public TestRacer AddPlayer(float meters = Grid, float offset = 0f, bool shipped = false, Action<Node>? equip = null) =>
        Add(shipped ? DrivingParts.MouseSteering() : new VehicleInput(), meters, offset, shipped, equip);

    public TestRacer AddBot(float meters = Grid, float offset = 0f, bool shipped = false) =>
        Add(new PassiveDriver(), meters, offset, shipped, null);

    /// <summary>Stands a feature on the centre line, facing along the track.</summary>
    public T Lay<T>(T feature, float meters, params Component[] beside) where T : Component
    {
        var node = new Node(typeof(T).Name);
        foreach (var component in beside.Prepend(feature))
            node.Add(component);

        // The template hands out the very node built above, so the feature returned to the caller
        // is the one in the scene and can still be changed or paired. The pose is looked up by
        // fraction of track length: 200 m of 2000 is 0.1.
        Host.Container.Instantiate(new Template(() => node), pose: Track.PoseAt(meters / Track.Length));
        return feature;
    }

    /// <summary>
    /// The box is centred on its node, so the node goes halfway: from 150 to 400 m it stands at 275
    /// m and is 250 m long.
    /// </summary>
    public T LayPatch<T>(T zone, float from, float to) where T : Component =>
        Lay(zone, (from + to) / 2f, new BoxCollider { IsTrigger = true, Size = new Vector3(20f, 4f, to - from) });

    /// <summary>
    /// The start is laid before the end and carries the side; both share the id.
    /// </summary>
    public void LayDriftZone(float from, float to, DriftSide side, string id = "bend") =>
        Lay(new DriftZoneTrigger { Side = side, ZoneId = id }, from)
            .PairWith(Lay(new DriftZoneTrigger { TriggerType = DriftTriggerType.End, ZoneId = id }, to));

    /// <summary>
    /// The end may have the smaller number, which makes a gap across the seam of the track.
    /// </summary>
    public void LayGap(float from, float to) =>
        Lay(new FallZoneTrigger(), from).PairWith(Lay(new FallZoneTrigger { TriggerType = FallTriggerType.End }, to));

    /// <summary>The signals of a type from now on, as a live list.</summary>
    public List<T> Record<T>()
    {
        List<T> heard = [];
        Bus.Subscribe<T>(heard.Add);
        return heard;
    }

    public void Run(float seconds) => Host.Run(seconds, Step);

    public void RunUntil(Func<bool> condition) => Host.RunUntil(condition, 30f, Step);

    /// <summary>Returns the seconds that it took.</summary>
    public float RunUntil<TState>(TestRacer racer) where TState : VehicleState
    {
        var start = Time.StepCount;
        // Compares the exact type, so a state derived from TState does not end the wait. Time is
        // counted in whole steps: 80 of them are 1.6 s.
        RunUntil(() => racer.State.GetType() == typeof(TState));
        return (Time.StepCount - start) * Step;
    }

    /// <summary>Holds the button until the racer is at top speed, 40 m on.</summary>
    public void GetUpToSpeed(TestRacer racer)
    {
        // The button stays down afterwards, so the racer holds its speed until a test releases it.
        // From rest, 40 m/s at 20 m/s² takes 2 s and 40² / 40 = 40 m, which features have to leave
        // free.
        Host.Pointer.Press();
        RunUntil(() => racer.State is NormalState && racer.Body.CurrentSpeed >= TopSpeed);
    }

    public void Drag(float pixelsPerSecond, float seconds, float frame = Step)
    {
        // Rounded, because a quotient such as 0.06 / 0.02 may come out just under 3 and lose a
        // frame. The pointer moves before each frame, so that frame sees the movement: 300 px/s
        // makes 6 px per step. The button is left as it is.
        for (var i = 0; i < Maths.RoundToInt(seconds / frame); i++)
        {
            Host.Pointer.MoveBy(new Vector2(pixelsPerSecond * frame, 0f));
            Host.Frame(frame);
        }
    }

    public void Dispose()
    {
        // Errors are fetched while the host is alive but asserted after it is closed, so a failing
        // test still shuts its host down.
        var errors = Host.Errors;
        Host.Dispose();
        Assert.Empty(errors);
    }

    /// <summary>
    /// Builds the racer at its place on the track, then wires it up by hand. Driver and driving
    /// parts go on before the extras, which may look for them.
    /// </summary>
    private TestRacer Add(Component driver, float meters, float offset, bool shipped, Action<Node>? equip)
    {
        var frame = Track.FrameAt(meters / Track.Length);
        var pose = Track.PoseAt(meters / Track.Length) with { Position = frame.Point + frame.Right * offset };
        var racer = Host.Container.Instantiate(new Template<TestRacer>(() =>
        {
            var root = new Node("Racer");
            root.Add(driver);
            DrivingParts.AddTo(root);
            equip?.Invoke(root);
            return root.Add(new TestRacer());
        }), pose: pose);

        var body = racer.Body;
        // Must come before PlainTuning is made, which keeps hold of the settings object it is
        // given and would otherwise go on reading the replaced one.
        if (!shipped)
            (body.Handling, body.Aerial, racer.Speed.SpeedSettings) = (new(), new(), new());

        body.WheelSuspension = racer.Suspension;
        // Bound without an input; a test that needs one fits its own suspension.
        racer.Suspension.Bind(body, null);
        racer.Speed.SetRuntimeParams(new PlainTuning(racer.Speed.SpeedSettings!));
        body.SetSplineContainer(Track);
        // The position is measured along the track, so the track has to be set first.
        body.SetInitialSplinePositionMeters(meters, offset);
        _racers.Add(body);
        // Handed over again after each arrival, so that the collision service learns of the
        // newcomer.
        Host.Container.Resolve<VehicleCollisionService>().SetRacers(_racers);
        return racer;
    }

    private sealed class Services : Component, IInstaller
    {
        public void Install(Binder bind)
        {
            bind.Single<ISignalBusService, SignalBusService>();
            bind.Single<IGameplayVariantService, GameplayVariantService>();
            // Also bound as itself, because the ground resolves it by its class.
            bind.AllInterfaces<VehicleCollisionService>().AndSelf();
        }
    }

    /// <summary>A bot that holds its line.</summary>
    private sealed class PassiveDriver : Component, IBotDriver
    {
        /// <summary>
        /// Empty accessors: this driver raises no taps, so subscribers need not be kept.
        /// </summary>
        public event Action? OnTap { add { } remove { } }

        public event Action? OnDoubleTap { add { } remove { } }

        public float SmoothInput => 0f;

        /// <summary>
        /// A constant touch keeps the throttle open, while zero steering holds the line.
        /// </summary>
        public bool IsTouching => true;

        public void HandlePlayerSmashImpact(Vector3 worldHitDirection)
        {
            var machine = Require<VehicleStateMachine>();
            // The direction has to be in place before the state is entered.
            machine.GetState<SmashState>()!.Setup(worldHitDirection);
            machine.TransitionTo<SmashState>();
        }
    }

    /// <summary>
    /// Fixes the figures that tests calculate with and passes the rest through from the settings.
    /// </summary>
    private sealed class PlainTuning(VehicleSpeedSettingsSO settings) : IVehicleRuntimeParams
    {
        public float MaxSpeed => TopSpeed;
        /// <summary>
        /// Qualified, because the bare name would mean this property and call itself without end.
        /// </summary>
        public float Acceleration => ProvingGround.Acceleration;
        public float NitroSpeedMultiplier => NitroFactor;
        public float NitroAccelerationMul => 2f;
        public float SpeedDisplayMultiplier => settings.SpeedDisplayMultiplier;
        public float Deceleration => settings.Deceleration;
        public float DriftSpeedMultiplier => settings.DriftSpeedMultiplier;
        public float DriftPrepareDelaySeconds => settings.DriftPrepareDelaySeconds;
        public float DriftPrepareSpeedMultiplier => settings.DriftPrepareSpeedMultiplier;
        public float DriftPrepareDecelerationMul => settings.DriftPrepareDecelerationMul;
        public float AirborneSpeedDecayRate => settings.AirborneSpeedDecayRate;
        public float LateralClampDecayRate => settings.LateralClampDecayRate;
        public float LateralClampMaxDeceleration => settings.LateralClampMaxDeceleration;
        public float LateralClampDecelerationMul => settings.LateralClampDecelerationMul;
        public float CollisionFrictionDecayRate => settings.CollisionFrictionDecayRate;
        public float CollisionFrictionMaxDeceleration => settings.CollisionFrictionMaxDeceleration;
        public float CollisionDecelerationMul => settings.CollisionDecelerationMul;

        /// <summary>
        /// Ignores the speed ratio, so speed grows in a straight line and the 40 m run-up holds.
        /// </summary>
        public float GetAcceleration(float speedRatio) => Acceleration;

        public float GetDeceleration(float speedRatio) => Deceleration;
    }
}
