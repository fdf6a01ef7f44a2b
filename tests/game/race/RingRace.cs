/*
 * Runs the shipped game on a circular track built in code, for tests that need a real race with
 * known contents. The constructor adds the ring scene and its bindings to the shipped build and,
 * except for a first tutorial, brings the game to the main menu. From there a test calls `Load` to
 * stop before the intro or `Started` to get into the race, and then places racers with `Move` or
 * `FinishAll`. Distances are metres along the circle, counted from the finish line in the public
 * helpers and from the first knot in `OnRing`.
 */
namespace Veldrun.Game.Tests.Race;

/// <summary>The real game with a bare, level ring as its only track, so that a test decides everything that is on it.</summary>
internal sealed class RingRace : IDisposable
{
    private const string SceneName = "Ring";
    private const float Radius = 300f;
    /// <summary>
    /// The line lies 60 m past the first knot, so spots up to 60 m before it still have a spline
    /// position of zero or more.
    /// </summary>
    private const float FinishMetres = 60f;

    private readonly Setup _setup;

    public RingRace(Setup? setup = null)
    {
        // Must be set before the game is created: `Install` and `BuildRing` are handed over as
        // callbacks and read `_setup`.
        _setup = setup ??= new Setup();
        var shipped = VeldrunGame.Build;
        var build = shipped with
        {
            Scenes = [.. shipped.Scenes, new SceneRecipe(SceneName, BuildRing)],
            ProjectContext = new Template(() => shipped.ProjectContext!.Build().Add(new InlineInstaller(Install)).Node),
        };
        Game = new TestGame(build, new HostSettings { Seed = setup.Seed });
        // A first tutorial has to keep its tutorials and finds its own way to the ring, so the
        // steps to the menu are left out.
        if (setup.IsFirstTutorial)
            return;

        Game.SkipTutorials();
        Game.Model<PlayerXPModel>().ApplyXp(0, setup.PlayerLevel);
        Game.RunUntil(GameStateId.MainMenu);
        Game.Settle();
    }

    public TestGame Game { get; }

    public HeadlessHost Host => Game.Host;

    public IRaceTelemetryHub Hub => Game.Resolve<IRaceTelemetryHub>();

    /// <summary>
    /// Null until a player has registered, in spite of the declared type.
    /// </summary>
    public RacerTelemetrySource Player => (RacerTelemetrySource)Hub.Player.CurrentValue!;

    public List<BotAIController> Bots => Scenes.FindAll<BotAIController>();

    public static RingRace Started(Setup? setup = null)
    {
        var race = new RingRace(setup);
        race.Game.StartRace();
        return race;
    }

    /// <summary>Loads the level and stops as soon as its racers have registered.</summary>
    public void Load()
    {
        Game.Resolve<ILevelProvider>().CacheCurrentLevel();
        // The transition is not awaited, so the caller gets control while the intro is only
        // beginning.
        Game.Machine.GoToAsync(GameStateId.LevelLoading).Forget();
        Host.RunUntil(() => Scenes.Find(SceneName) is { IsLoaded: true });
        Host.Frame();
    }

    /// <summary>Stands a racer so many metres past the finish line.</summary>
    public static void Move(SplineVehicleController racer, float metres, float lateral = 0f) =>
        racer.SetInitialSplinePosition((FinishMetres + metres) / racer.SplineLength, lateral);

    /// <summary>Adds a component to the ring, so many metres past the finish line.</summary>
    public static T Place<T>(Scene scene, T component, float metres, float lateral = 0f) where T : Component
    {
        var pose = OnRing(FinishMetres + metres);
        var node = scene.Add($"{typeof(T).Name} {metres}");
        // Positive `lateral` is to the right of the driving direction, which is towards the
        // centre: 2.5 puts the node 297.5 m from it.
        node.Transform.SetPose(pose.Position + pose.Rotation * Vector3.Right * lateral, pose.Rotation);
        return node.Add(component);
    }

    /// <summary>Finishes every racer, the player first or last, and leaves for the results.</summary>
    public void FinishAll(bool playerFirst)
    {
        // By default the rows behind the player spawn 30 to 70 m past the line, so 100 m is ahead
        // of them and 10 m behind.
        Move(Player.VehicleController, playerFirst ? 100f : 10f);
        Host.Run(0.2f);
        // `false` sorts first. With `playerFirst` the player's key is false and it leads; without
        // it the key is true and it comes last.
        foreach (var racer in Scenes.FindAll<RacerTelemetrySource>().OrderBy(racer => racer.IsPlayer != playerFirst))
        {
            racer.Finish();
            // Lets each finish take effect before the next, so that places are locked in this
            // order.
            Host.Frames(2);
        }

        Game.Machine.GoToAsync(GameStateId.PostRace).Forget();
    }

    public static void AddDriftZone(Scene scene, float from, float to) =>
        Place(scene, new DriftZoneTrigger { TriggerType = DriftTriggerType.Start, Side = DriftSide.Right }, from)
            .PairWith(Place(scene, new DriftZoneTrigger { TriggerType = DriftTriggerType.End }, to));

    public void Dispose() => Game.Dispose();

    private static Pose OnRing(float metres)
    {
        // Arc length over radius gives the angle in radians: 300 m is 1 rad, about 57 degrees. The
        // same rotation turns the position and the heading, which keeps the heading along the
        // circle.
        var heading = Quaternion.AngleAxis(metres / Radius * Maths.RadToDeg, Vector3.Up);
        return new Pose(heading * Vector3.Left * Radius, heading);
    }

    private void Install(Binder bind)
    {
        // The same level is listed for both biomes and for the first tutorial below, so each of
        // these routes leads to the ring.
        var level = new LevelConfig { SceneName = SceneName, BotCount = _setup.Bots };
        var config = CoreTuning.Config;
        bind.Instance(config with
        {
            SceneLoaderSettings = new()
            {
                AIProfiles = [_setup.Profile],
                LevelBioms = [new() { Levels = [level] }, new() { LevelBiom = LevelBiom.Desert, Levels = [level] }],
                LevelFeatureTutorialConfigs = [new() { Feature = GameFeatureProgressID.FirstRace, Level = level }],
            },
        });
        // Runs last, so a test's own bindings come after the ring's.
        _setup.Overrides?.Invoke(bind);
    }

    private void BuildRing(Scene scene)
    {
        // Gives a knot about every 29.5 m. Knot 64 would fall on knot 0, so it is left out and the
        // spline is closed instead.
        const int Knots = 64;
        var knots = Enumerable.Range(0, Knots)
            .Select(i => new SplineKnot(OnRing(i * MathF.Tau * Radius / Knots).Position, Vector3.Up));
        var track = scene.Add("Track");
        var spline = track.Add(new SplineContainer { Spline = new([.. knots], closed: true) });
        track.Add(new PlayerSplineProvider { SplineContainer = spline });
        // One metre down with a box 2 m thick puts the top of the ground at height 0, level with
        // the track. Its 900 m sides cover the ring's 600 m diameter.
        var ground = track.AddChild("Ground", Vector3.Down);
        ground.Layer = Layer.Ground;
        ground.Add(new BoxCollider { Size = new Vector3(3f * Radius, 2f, 3f * Radius) });

        Place(scene, new FinishTrigger { TriggerSize = new Vector3(24f, 40f, 12f) }, 0f);
        // The grid stands past the finish line, so the player has almost a whole lap, some 1865 m,
        // before reaching it.
        Place(scene, new SpawnTrigger { Type = SpawnType.Player }, 20f);
        // Rows follow every 10 m and alternate sides: row 1 at 30 m on the left, row 2 at 40 m on
        // the right.
        for (int row = 1; row <= _setup.GridRows; row++)
            Place(scene, new SpawnTrigger { SpawnOrder = row }, 20f + 10f * row, lateral: row % 2 == 0 ? 2.5f : -2.5f);

        var race = scene.Add("Race");
        race.Add(_setup.Director(scene));
        race.Add(new RaceLocationInstaller
        {
            RaceSpawnPoints = race.Add(new SceneObjects()),
            PlayerPrefab = RacerTemplates.Player,
            BotPrefabs = RacerTemplates.Bot,
            GamePlayCameraVariantsPrefabs = CameraRigs.All,
        });
        // Comes last, so a test can find and change the track, the grid and the director.
        _setup.Furnish?.Invoke(scene);
    }

    public sealed record Setup
    {
        public int Seed { get; init; } = 1;

        /// <summary>The grid has room for <see cref="GridRows"/>.</summary>
        public int Bots { get; init; } = 3;

        /// <summary>The places on the grid behind the player's; the fullest level has seven.</summary>
        public int GridRows { get; init; } = 5;

        public BotAIProfile Profile { get; init; } = new();

        /// <summary>By default high enough for tricks.</summary>
        public int PlayerLevel { get; init; } = 4;

        /// <summary>A new player, whom the game takes to the ring by itself.</summary>
        public bool IsFirstTutorial { get; init; }

        public Func<Scene, RaceCameraDirector> Director { get; init; } = _ => new RaceCameraDirector();

        public Action<Scene>? Furnish { get; init; }

        public Action<Binder>? Overrides { get; init; }
    }
}
