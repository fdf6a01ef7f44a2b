/*
 * Drives a headless game through its states and checks what each way round leaves behind. Whole
 * rounds from the menu through matchmaking, race and results are compared by a census of scenes,
 * nodes and signal subscriptions, and by weak references to the components met on the way. Two
 * further tests break off a start, one in the lobby and one in the countdown, and expect the menu
 * with just its own scenes and no errors.
 */
namespace Veldrun.Game.Tests;

public sealed class StateCycleTests
{
    [Fact]
    public void Going_round_the_whole_cycle_leaves_no_scene_object_or_subscription_behind()
    {
        using var game = TestGame.InMenu();
        var progress = game.Model<PlayerLevelProgressModel>();

        // The first round makes what is made on first use and then kept, such as pooled sounds.
        RaceOnce(game);
        var before = Census(game);
        WeakReference[] remains = [.. RaceOnce(game), .. RaceOnce(game)];

        Assert.Equal(before, Census(game));
        // Guards against rounds that leave nothing behind only because their race never counted:
        // three rounds have to bring the level index to 3.
        Assert.Equal(3, progress.CommonLevelIndex.CurrentValue);
        GC.Collect();
        // What was collected has a null target and drops out, so the list holds the type names of
        // the survivors, which a failure then prints.
        Assert.Empty(remains.Select(remain => remain.Target?.GetType().Name).OfType<string>());
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void Leaving_the_lobby_drops_the_preloaded_level_and_never_starts_the_race()
    {
        using var game = TestGame.InMenu();
        game.Machine.GoToAsync(GameStateId.MatchMaking).Forget();
        game.Host.Run(0.5f);

        game.Machine.GoToAsync(GameStateId.Loading).Forget();
        game.RunUntil(GameStateId.MainMenu);
        // The search result arrives after the player has left. It must start nothing, and the ten
        // seconds that follow give a wrongly kept start time to show itself.
        game.Resolve<IMatchMakingCoordinator>().NotifySearchFinished();
        game.Host.Run(10f);

        Assert.Equal(GameStateId.MainMenu, game.State);
        Assert.Equal([SceneNames.Ui, SceneNames.Home], game.LoadedScenes);
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void Leaving_during_the_countdown_drops_the_start_that_it_queues_and_ends_in_a_working_menu()
    {
        using var game = TestGame.InMenu();
        game.Host.Click("Start");
        game.RunUntil(GameStateId.PreRace);
        List<GameStateId> visited = [];
        // The current state is replayed on subscribing, so the first value is skipped and the list
        // holds only real changes. A queued start that got through would appear in it as Race.
        game.Machine.Current.Skip(1).Subscribe(visited.Add);

        game.Machine.GoToAsync(GameStateId.Loading).Forget();
        game.RunUntil(GameStateId.MainMenu);
        game.Settle();

        Assert.Equal([GameStateId.Loading, GameStateId.MainMenu], visited);
        Assert.Equal([SceneNames.Ui, SceneNames.Home], game.LoadedScenes);
        Assert.False(game.Resolve<IDialogService>().HasActiveDialog);
        // A Start button that can be reached shows that the menu is usable, not merely loaded.
        Assert.NotNull(ScriptedClicks.FindReachable("Start"));
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>Gives what belonged to the race's scenes: any subscription that outlived them would keep it alive.</summary>
    private static List<WeakReference> RaceOnce(TestGame game)
    {
        List<WeakReference> remains = [];
        // Weak references keep the parts from being held by the list itself. It is called in the
        // menu, the race and the results, because each has another active scene whose parts are
        // gone by the end of the round.
        void Remember() =>
            remains.AddRange(Scenes.Active.FindAll<Component>(includeInactive: true).Select(part => new WeakReference(part)));

        // The same experience each round, so that no round unlocks anything.
        game.Model<PlayerXPModel>().ApplyXp(0, level: 4);
        Remember();
        game.Machine.GoToAsync(GameStateId.MatchMaking).Forget();
        game.Settle();
        game.Resolve<IMatchMakingCoordinator>().NotifySearchFinished();
        game.RunUntil(GameStateId.Race);
        game.Host.Run(2f);
        Remember();

        game.Machine.GoToAsync(GameStateId.PostRace).Forget();
        game.RunUntil(GameStateId.Results);
        game.Settle();
        Assert.Equal([SceneNames.Ui, SceneNames.RaceResult], game.LoadedScenes);
        Remember();

        game.Machine.GoToAsync(GameStateId.Loading).Forget();
        game.RunUntil(GameStateId.MainMenu);
        game.Host.Run(5f);
        return remains;
    }

    private static string Census(TestGame game)
    {
        // Only the persistent scene and the UI scene are counted, since they outlive a round and
        // are where leftovers could pile up.
        var lasting = new[] { Scenes.Persistent, Scenes.Find(SceneNames.Ui)! }.SelectMany(scene => scene.Roots);
        var signals = ((SignalBusService)game.Resolve<ISignalBusService>()).CountSubscriptions();
        var nodes = lasting.Sum(root => 1 + root.Descendants().Count());
        return $"{string.Join(", ", game.LoadedScenes)}; {nodes} nodes; {signals} subscriptions";
    }
}
