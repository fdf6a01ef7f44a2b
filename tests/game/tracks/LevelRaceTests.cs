/*
 * Rides each level twice, with a new career and an unskilled rider and then with a top bike and a
 * skilled one, and judges the ride afterwards. StartRace brings the game into the wanted level. A
 * RideLog for each racer then notes the piece of track on which each state is entered, and
 * CameraClearance is measured during the ride. The logs have to be listening before the rider sets
 * off, since they record only changes that happen after they subscribe.
 */
using Veldrun.Content.Tracks;
using Veldrun.Game.Tests.Race;

namespace Veldrun.Game.Tests.Tracks;

/// <summary>Levels repeat for ever, so each must work for the slowest rider and for the fastest.</summary>
public sealed class LevelRaceTests
{
    public static TheoryData<string, bool, bool> Races
    {
        get
        {
            var races = new TheoryData<string, bool, bool>();
            foreach (var level in Levels.All)
            {
                races.Add(level.SceneName, false, false);
                races.Add(level.SceneName, true, true);
            }

            return races;
        }
    }

    [Theory]
    [MemberData(nameof(Races))]
    public void EveryRacerGetsRoundAndThePlayerMeetsEverySetPiece(string scene, bool isTopRank, bool isSkilled)
    {
        var level = Levels.All.Single(level => level.SceneName == scene);
        var layout = TrackLayout.Of(level.Track);
        using var game = StartRace(level, isTopRank);
        var hub = game.Resolve<IRaceTelemetryHub>();
        // The list is needed: a RideLog subscribes in its constructor, so a lazy query would make
        // new, empty logs each time it was read.
        var logs = hub.Racers.Values.Select(racer => new RideLog((RacerTelemetrySource)racer, layout)).ToList();
        var player = logs.Single(log => log.Racer.IsPlayer);
        var camera = new CameraClearance();

        new TestRider(game, isSkilled).RideToFinish(camera.Measure);

        Assert.Equal(level.Bots + 1, logs.Count);
        Assert.InRange(player.Racer.StopwatchTime.CurrentValue, 30f, 100f);
        // Compared as sequences, so the player must enter each drift bend once and in track order;
        // a bend missed, repeated or out of turn fails. The jumps below follow the same rule.
        Assert.Equal(layout.Stretches.Where(stretch => stretch.Piece is BendPiece { IsDrift: true }), player.Entries<DriftPrepareState>());
        Assert.Equal(layout.Stretches.Where(stretch => stretch.Piece is JumpPiece), player.Entries<JumpPrepareState>());
        Assert.All(logs, log =>
        {
            Assert.Empty(log.Entries<FallState>());
            // Crashing is allowed, but not twice on one piece: crashes on pieces 3 and 7 pass,
            // while 3, 7 and 3 again fail.
            Assert.Equal(log.Entries<CrashState>().Distinct(), log.Entries<CrashState>());
            // Jumps and ramps are both launch pieces, hence the inexact match. A landing on any
            // other piece means that a flight overshot or began where it should not.
            Assert.All(log.Entries<LandState>(), stretch => Assert.IsType<LaunchPiece>(stretch.Piece, exactMatch: false));
            // The ride stops with the player's finish, so a rival may still be under way, provided
            // it has covered more than 0.6 of the track.
            Assert.True(log.Racer.IsFinished.CurrentValue || log.Racer.TrackProgress01.CurrentValue > 0.6f);
        });
        Assert.True(camera.Lowest > CameraClearance.NearPlaneMargin, $"The camera came within {camera.Lowest:0.00} m of the ground.");
        Assert.Empty(game.Host.Errors);
    }

    private static TestGame StartRace(Level level, bool isTopRank)
    {
        var game = new TestGame();
        game.SkipTutorials();
        if (isTopRank)
            MakeVeteran(game);
        game.RunUntil(GameStateId.MainMenu);
        game.Settle();

        var progress = game.Model<PlayerLevelProgressModel>();
        // A level that belongs to a feature tutorial is reached by making that tutorial pending;
        // the others are selected by biome and by their place within it.
        if (Levels.FeatureTutorials.FirstOrDefault(row => row.Level == level.Config) is { } tutorial)
            progress.SetPendingFeatureTutorialRace(tutorial.Feature);
        else
        {
            // The index counts within the level's own biome, not within Levels.All.
            var index = Levels.ByBiome.Single(biome => biome.LevelBiom == level.Track.Biome).Levels.ToList().IndexOf(level.Config);
            progress.ApplyGameplaySelection(level.Track.Biome, index, LevelFlowMode.Sequential);
        }

        game.StartRace();
        // Without this check a wrong selection would go on to be judged against the layout of a
        // different level.
        Assert.Contains(level.SceneName, game.LoadedScenes);
        return game;
    }

    /// <summary>The best bike there is, at a level where the rivals spin in every flight.</summary>
    private static void MakeVeteran(TestGame game)
    {
        const int LevelsPerPart = 6;
        game.Model<PlayerXPModel>().ApplyXp(0, 30);
        var stats = game.Resolve<VehicleStatSystem>();
        for (var rank = 0; rank < VehicleStatSystem.MAX_VEHICLE_RANK; rank++)
            game.Model<VehiclesCollectionProgressModel>().RankUpVehicle(VehiclesCollectionProgressModel.StarterVehicleId);
        // Repeats each part six times in a row, so that it is upgraded six times.
        foreach (var part in stats.CurrentPartLevel.Keys.SelectMany(part => Enumerable.Repeat(part, LevelsPerPart)))
            stats.UpgradePart(part);
    }

    /// <summary>How close the chase camera's eye comes to the ground below it, or how far beneath it the eye has sunk.</summary>
    private sealed class CameraClearance
    {
        /// <summary>Nearer than the camera's near plane, the ground would be cut open in front of the lens.</summary>
        public const float NearPlaneMargin = 0.3f;

        private const float Above = 500f;

        /// <summary>
        /// Starts at infinity so that the first reading replaces it; later readings can only lower
        /// it.
        /// </summary>
        public float Lowest { get; private set; } = float.PositiveInfinity;

        public void Measure()
        {
            if (Camera.Main is not { } camera)
                return;

            var eye = camera.Transform.Position;
            // The ray starts 500 m above the eye and reaches 500 m below it, so it also finds
            // ground that the eye has sunk under. With the eye at 2 m, ground at 1.5 m gives 0.5
            // and ground at 3 m gives -1.
            if (Physics.Raycast(eye + Vector3.Up * Above, Vector3.Down, out var ground, 2f * Above, LayerMask.Of(Layer.Ground)))
                Lowest = MathF.Min(Lowest, eye.Y - ground.Point.Y);
        }
    }

    /// <summary>The piece of track on which a racer entered each state.</summary>
    private sealed class RideLog
    {
        private readonly List<(VehicleState State, Stretch Stretch)> _entries = [];

        public RideLog(RacerTelemetrySource racer, TrackLayout layout)
        {
            Racer = racer;
            // Samples the road once a metre with the height removed, so that a racer high in a
            // jump is still matched to the road beneath it.
            var survey = layout.Every(1f).Select(distance => (Distance: distance, Place: layout.At(distance).Position.Flat)).ToArray();
            racer.StateMachine.OnStateChanged += (_, state) =>
            {
                // Its nose sets off a trigger, so a racer counts as being where its nose is.
                var nose = survey.MinBy(point => Vector3.DistanceSquared(point.Place, racer.Transform.Position.Flat)).Distance + 3f;
                // With the 3 m added, a racer nearest to the sample at 118 m is logged at 121 m,
                // and so on a piece that begins at 120 m.
                _entries.Add((state, layout.StretchAt(nose)));
            };
        }

        public RacerTelemetrySource Racer { get; }

        /// <summary>
        /// Read from the live list in order of entry. A piece appears once for each entry, so
        /// repeats stay visible to the checks.
        /// </summary>
        public IEnumerable<Stretch> Entries<T>() where T : VehicleState =>
            _entries.Where(entry => entry.State is T).Select(entry => entry.Stretch);
    }
}
