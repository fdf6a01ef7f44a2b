/*
 * Checks the game's start, from launch to its first states: how soon it boots, what holds it back
 * and how the files and settings it finds change it. Each test builds its own TestGame and
 * prepares settings, assets or the data folder before running the host, because the start happens
 * while the host runs. Two tests also restart the game, to see what carries over or is written
 * when a session ends.
 */
using Tamo.TamoToolKit.Runtime.Vendors;

namespace Veldrun.Game.Tests;

public sealed class ToolkitStartUpTests
{
    [Fact]
    public void Every_launch_boots_soon_after_the_toolkit_is_up()
    {
        using var game = new TestGame();
        for (var launch = 1; launch <= 3; launch++)
        {
            game.Host.RunUntil(() => game.State != GameStateId.None, maxSeconds: 1.4f);
            // The window is the same for each launch, so the real clock has to begin again at zero
            // on Restart.
            Assert.InRange(Time.RealNow, 1.0, 1.3);

            Assert.True(TamoToolKit.Instance.IsAllSdkReady);
            // The count outlives Restart, so it reads 1, 2 and 3 in step with the loop.
            Assert.Equal(launch, TamoToolKit.Instance.GameStatistic.LaunchCount);
            Assert.DoesNotContain(game.Host.Logs, entry => entry.Level != LogLevel.Info);
            game.Restart();
        }
    }

    [Fact]
    public void Offline_the_screen_holds_until_the_network_returns()
    {
        using var game = new TestGame(settings: new() { Network = NetworkMode.Offline });
        game.SkipTutorials();
        // A minute in steps of 0.1 s is far longer than a normal start of about a second, so a
        // state of None means held, not slow.
        game.Host.Run(60f, dt: 0.1f);
        var screen = Assert.Single(Scenes.FindAll<Canvas>(), canvas => canvas.Name == "OfflineStart");
        Assert.Equal(GameStateId.None, game.State);

        game.Host.Online = true;
        game.RunUntil(GameStateId.MainMenu, maxSeconds: 10f);
        Assert.False(screen.IsAlive);
    }

    [Fact]
    public void A_start_that_fails_says_so_in_the_log()
    {
        using var game = new TestGame();
        // Registered before the first frame, so that the start meets these blank settings and
        // fails in the method whose name the one error must contain.
        Assets.Register(AnalyticsSettings.ResourcePath, () => new AnalyticsSettings());
        game.Host.Run(2f);

        Assert.Contains(nameof(AnalyticsSettings.GetTrackersFromCurrentPlatform), Assert.Single(game.Host.Errors));
    }

    [Theory]
    [InlineData("{}", 42f, "ChaseCamera")]
    [InlineData("""{ "start_speed": 47.5, "camera_variant": 1 }""", 47.5f, "HighChaseCamera")]
    public void The_remote_file_chooses_the_start_speed_and_the_camera(string json, float speed, string camera)
    {
        using var game = new TestGame();
        // An empty object leaves both values at their defaults, 42 and ChaseCamera.
        File.WriteAllText(Path.Combine(game.DataFolder, RemoteConfigFile.FileName), json);
        game.RunUntil(GameStateId.PreRace);

        var starter = game.Resolve<VehiclesStatsContainer>().VehicleSetups[VehiclesCollectionProgressModel.StarterVehicleId];
        Assert.Equal(speed, starter.GetBaseStatValue(VehicleStatType.MaxSpeed, rank: 0));
        Assert.Equal(camera, Scenes.FindFirst<GamePlayCameraVariant>()!.Name);
    }

    [Fact]
    public void The_performance_log_follows_the_game_into_a_level_and_is_summed_up_at_the_end()
    {
        using var game = new TestGame(settings: new() { PerfLog = true });
        game.RunUntil(GameStateId.Race);
        game.Settle();
        var level = Scenes.Active.Name;

        game.Restart(whileClosed: () =>
        {
            var lines = File.ReadAllLines(Directory.GetFiles(game.DataFolder, "perf_*.csv").MinBy(path => path.Length)!);
            // The pattern asks for a first character other than #, so it drops empty lines as well
            // as the comment lines.
            var rows = lines.Where(line => line is [not '#', ..]).Select(line => line.Split(',')).ToList();
            Assert.All(rows, cells => Assert.Equal(29, cells.Length));
            Assert.Equal((level, "60.0"), (rows[^1][1], rows[^1][3]));
            Assert.Single(lines, line => line.Contains("SESSION SUMMARY"));
        });
    }
}
