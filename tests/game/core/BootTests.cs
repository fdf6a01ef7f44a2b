/*
 * Tests the start of the game from launch to its first resting state: for returning and new
 * players, from another scene, offline, and on devices of different memory. Most tests launch a
 * game of their own with fitting host settings, run frames until a state or flag is reached, and
 * then look at states, scenes and services. The others call one startup piece directly, such as
 * the choice of the frame rate.
 */
namespace Veldrun.Game.Tests;

public sealed class BootTests
{
    [Fact]
    public void A_returning_player_boots_into_the_menu_with_every_service_prepared()
    {
        using var game = TestGame.InMenu();

        var services = game.Resolve<IReadOnlyDictionary<Type, IService>>();
        // Goes up or down with the registered services, so adding one means changing this number.
        Assert.Equal(12, services.Count);
        Assert.All(services.Values, service => Assert.Equal(ServiceStatusType.PREPARED, service.Status));
        Assert.Equal([SceneNames.Ui, SceneNames.Home], game.LoadedScenes);
        Assert.Equal(SceneNames.Home, Scenes.Active.Name);
        Assert.Single(Scenes.FindAll<CoreBootstrap>());
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void A_new_player_goes_from_a_covered_title_straight_to_the_first_race()
    {
        using var game = new TestGame();
        List<GameStateId> states = [];
        // Subscribing hands over the current value first; Skip leaves it out, so the list begins
        // with Boot.
        game.Machine.Current.Skip(1).Subscribe(states.Add);
        // Taken before the run, because by the race only the interface and the track are still
        // loaded. Its alpha is read from this reference afterwards.
        var cover = Scenes.FindFirst<InitialSceneFadeOverlay>()!.Image!;

        game.RunUntil(GameStateId.Race);

        Assert.Equal(
            [GameStateId.Boot, GameStateId.Loading, GameStateId.LevelLoading, GameStateId.PreRace, GameStateId.Race], states);
        Assert.Equal(1f, cover.Alpha);
        Assert.Equal([SceneNames.Ui, TutorialLevels.FirstRace.SceneName], game.LoadedScenes);
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void Launched_into_another_scene_the_game_loads_the_interface_and_stays_in_boot()
    {
        using var game = new TestGame(settings: new HostSettings { Scene = SceneNames.Home });

        // The game stays in Boot here, so no later state can be waited for; the recorded end of
        // loading takes its place.
        game.Host.RunUntil(() => AppLifecycleAnalytics.HasLoadingEndTime);
        game.Settle();

        Assert.Equal(GameStateId.Boot, game.State);
        Assert.Equal([SceneNames.Home, SceneNames.Ui], game.LoadedScenes);
    }

    [Fact]
    public void The_loading_bar_waits_short_of_full_until_the_toolkit_is_ready()
    {
        using var game = new TestGame(settings: new HostSettings { Network = NetworkMode.Offline });
        var bar = Scenes.FindFirst<TamoToolKitLoadingSimulator>()!;

        // Offline the toolkit cannot get ready, so the bar stops at 95% and the state machine has
        // not even entered Boot.
        game.Host.Run(5f);
        Assert.Equal(("95%", GameStateId.None), (bar.PercentLabel?.Text, game.State));

        game.Host.Online = true;
        game.RunUntil(GameStateId.Boot);
        Assert.Equal(("100%", true), (bar.PercentLabel?.Text, bar.IsCompleted));
    }

    [Fact]
    public void Reachability_can_be_tracked_again_after_it_was_stopped()
    {
        using var host = new HeadlessHost();
        using var internet = new InternetStatusService();
        internet.StartTracking(0.1f);
        internet.StopTracking();
        // Three intervals pass without tracking and the value stays NotReachable, so the change
        // after the second start must come from the new tracking.
        host.Run(0.3f);
        Assert.Equal(NetworkReachability.NotReachable, internet.InternetReachability.CurrentValue);

        internet.StartTracking(0.1f);
        host.Run(0.3f);
        Assert.NotEqual(NetworkReachability.NotReachable, internet.InternetReachability.CurrentValue);
    }

    /// <summary>
    /// Rates are rounded and capped at 60: 59.94 gives 60, while 50.5 gives 50 and not 51. A
    /// display that reports 0 gets 60.
    /// </summary>
    [Theory]
    [InlineData(144f, 60)]
    [InlineData(59.94f, 60)]
    [InlineData(50.5f, 50)]
    [InlineData(0f, 60)]
    public void The_frame_rate_follows_the_display_up_to_sixty(float hertz, int expected) =>
        Assert.Equal(expected, AppStartup.ResolveTargetFps(hertz));

    /// <summary>
    /// The limits are 6 × 1024 and 14 × 1024 megabytes: exactly 6144 still gets the lowest level,
    /// one more the next, and 14336 already level 2.
    /// </summary>
    [Theory]
    [InlineData(6144, 0)]
    [InlineData(6145, 1)]
    [InlineData(14336, 2)]
    public void The_first_quality_level_follows_the_size_of_the_memory(int megabytes, int expected)
    {
        using var game = new TestGame(settings: new HostSettings { Device = new DeviceInfo { SystemMemoryMb = megabytes } });

        game.Host.RunUntil(() => game.Resolve<IGameSettingsService>().Status == ServiceStatusType.PREPARED);

        Assert.Equal(expected, Quality.Level);
    }
}
