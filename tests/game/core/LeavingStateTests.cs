/*
 * Runs a whole test game through its state machine and checks which states it visits, which scenes
 * stay loaded and what it logs. The tests ask for a transition with GoToAsync, drop the task with
 * Forget and let the host run frames, so a second request can arrive while the first is still
 * under way. Visits must be subscribed before the request under test, because it records only what
 * comes later. The last group enters states directly over the wrong scenes and counts the warnings
 * that MendWarnings picks out of the host's log.
 */
using static Core.GameState.GameStateId;

namespace Veldrun.Game.Tests;

/// <summary>Requests that come from a state on its way out, and states entered over scenes that are not theirs.</summary>
public sealed class LeavingStateTests
{
    [Fact]
    public void A_search_that_ends_as_the_lost_connection_leaves_the_lobby_starts_no_race()
    {
        using var game = TestGame.InMenu();
        var visited = Visits(game);
        game.Machine.GoToAsync(MatchMaking).Forget();
        game.Settle();

        // The task is not awaited: a single frame sets the way to Loading going, and the search
        // then reports its end in the middle of it.
        game.Machine.GoToAsync(Loading).Forget();
        game.Host.Frame();
        game.Resolve<IMatchMakingCoordinator>().NotifySearchFinished();
        // Ten seconds of game time let a race started by the late report show up in the visited
        // states.
        game.Host.Run(10f);

        Assert.Equal([MatchMaking, Loading, MainMenu], visited);
        Assert.Equal([SceneNames.Ui, SceneNames.Home], game.LoadedScenes);
        Assert.Empty(MendWarnings(game));
    }

    [Fact]
    public void Crossing_the_line_just_after_leaving_the_race_does_not_finish_it()
    {
        using var game = TestGame.InMenu();
        game.StartRace();
        var visited = Visits(game);

        // The click begins the way out and 0.1 seconds pass, so the PostRace request below comes
        // from a race that is already being left. It has to be dropped, which is why PostRace is
        // missing from the expected visits.
        game.Host.Click("Exit");
        game.Host.Run(0.1f);
        game.Machine.GoToAsync(PostRace).Forget();
        game.Host.Run(10f);

        Assert.Equal([Loading, MainMenu], visited);
        Assert.Equal([SceneNames.Ui, SceneNames.Home], game.LoadedScenes);
        // The count of completed races still stands at 0, so leaving gave no credit for the race
        // either.
        Assert.Equal(0, game.Model<PlayerLevelProgressModel>().CommonLevelIndex.CurrentValue);
    }

    [Fact]
    public void A_finish_line_crossed_as_the_way_home_begins_ends_no_race()
    {
        using var game = TestGame.InMenu();
        game.StartRace();
        var finish = Scenes.Active.FindFirst<FinishTrigger>()!;
        // Bots have colliders too, so the player's is picked by the telemetry found beneath it
        // whose IsPlayer is true.
        var player = Scenes.Active.FindAll<Collider>().First(collider => collider.FindInChildren<IRacerTelemetry>() is { IsPlayer: true });
        var visited = Visits(game);

        // The level is still there, and its trigger still fires, in the moment that the game has already left the race.
        game.Machine.Current.Where(state => state == Loading).Take(1).Subscribe(_ => finish.OnTriggerEnter(player));
        game.Machine.GoToAsync(Loading).Forget();
        game.Host.Run(10f);

        Assert.Equal([Loading, MainMenu], visited);
        Assert.Equal([SceneNames.Ui, SceneNames.Home], game.LoadedScenes);
    }

    /// <summary>
    /// The way two levels met: the finish's reward unlocks tricks, which points the career at the spinning lesson while the
    /// race's own level is still loaded, and the player leaves from the settings before the results come. The way home then
    /// goes straight on to the lesson if it is due, and home if it was learnt already.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_a_race_whose_finish_unlocked_a_lesson_takes_the_races_level_away_before_anything_comes(bool lessonDue)
    {
        using var game = new TestGame();
        game.Model<FTUE_ProgressModel>().CompleteFirstRace();
        game.Model<FTUE_ProgressModel>().CompleteGarageTutorial();
        // The spinning lesson is the only difference between the two cases; the first race and the
        // garage tutorial are done in both.
        if (!lessonDue)
            game.Model<FTUE_ProgressModel>().CompleteSpinningTutorial();
        game.RunUntil(MainMenu);
        game.Settle();
        game.StartRace();
        var levels = game.Resolve<ILevelProvider>();
        var raced = levels.ActiveSceneName();

        // Gives no experience but the level that Tricks requires, which is what unlocks the
        // feature while the raced level is still loaded.
        game.Model<PlayerXPModel>().ApplyXp(0, CareerTuning.DefaultExperience.GetRequiredLevelForFeature(GameFeatureProgressID.Tricks));
        game.Machine.GoToAsync(PostRace).Forget();
        game.RunUntil(PostRace);
        game.Machine.GoToAsync(Loading).Forget();
        List<string> met = [];
        var end = lessonDue ? GameStateId.Race : MainMenu;
        // The condition doubles as a probe: each time it is asked, it notes the loaded scenes if
        // more than one is a level. Checking only after the run would miss an overlap that had
        // already passed.
        game.Host.RunUntil(() =>
        {
            if (game.LoadedScenes.Count(IsLevel) > 1)
                met.Add(string.Join(", ", game.LoadedScenes));
            return game.State == end;
        });
        game.Settle();

        var lesson = TutorialLevels.Spinning.Config;
        // Guards the test itself: if the race had been held in the lesson's own scene, the two
        // levels could not be told apart.
        Assert.NotEqual(raced, lesson.SceneName);
        Assert.Same(lesson, levels.CurrentLevel);
        Assert.Empty(met);
        Assert.Equal([SceneNames.Ui, lessonDue ? lesson.SceneName! : SceneNames.Home], game.LoadedScenes);
        // The lesson's field is its bots and the player, hence the added one; at home no racer may
        // be left registered.
        Assert.Equal(lessonDue ? lesson.BotCount + 1 : 0, game.Resolve<IRaceTelemetryHub>().Racers.Count);
        Assert.Empty(MendWarnings(game));
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void The_tab_bar_is_only_in_the_menus_and_moves_the_game_only_from_there()
    {
        using var game = TestGame.InMenu();
        // Shows that the tab can be found in the menu, so that finding none during the race means
        // something.
        Assert.NotNull(ScriptedClicks.FindReachable("GarageTab"));

        game.Host.Click("Start");
        game.RunUntil(MatchMaking);
        var tabs = game.Resolve<IMenuNavigation>();
        // The tab requests are made from MatchMaking and from PreRace. Reaching the next state
        // after each one shows that neither turned the game aside.
        tabs.Navigate(MenuTab.Garage);
        game.RunUntil(PreRace);
        tabs.Navigate(MenuTab.Race);
        game.RunUntil(GameStateId.Race);
        game.Host.Run(1f);

        Assert.Equal(GameStateId.Race, game.State);
        Assert.Empty(TabsInReach());
    }

    /// <summary>
    /// The menu states are entered with a race's level loaded, and the race states with the home
    /// scene loaded, so each pair starts from the scenes of the other.
    /// </summary>
    [Theory]
    [InlineData(true, MainMenu)]
    [InlineData(true, Garage)]
    [InlineData(false, PreRace)]
    [InlineData(false, PostRace)]
    public void A_state_entered_over_scenes_that_are_not_its_own_mends_them_and_says_so_once(bool fromRace, GameStateId state)
    {
        using var game = TestGame.InMenu();
        var level = game.Resolve<ILevelProvider>();
        if (fromRace)
            game.StartRace();
        else
            level.CacheCurrentLevel();
        // Drops what the setup logged, so that the single warning counted below belongs to this
        // entry alone.
        game.Host.ClearLogs();

        game.Machine.GoToAsync(state).Forget();
        game.RunUntil(state);
        game.Settle();

        string[] own = fromRace ? [SceneNames.Ui, SceneNames.Home] : [SceneNames.Ui, level.ActiveSceneName()];
        // Both sides are sorted, as mending may load the scenes in another order.
        Assert.Equal(own.Order(), game.LoadedScenes.Order());
        Assert.Equal(!fromRace, game.Resolve<IRaceTelemetryHub>().Player.CurrentValue is not null);
        Assert.Single(MendWarnings(game));
        Assert.Empty(game.Host.Errors);
        if (!fromRace)
            Assert.Empty(TabsInReach());
    }

    private static bool IsLevel(string scene) => Levels.All.Any(level => level.SceneName == scene);

    /// <summary>
    /// Current hands its present value to a new subscriber, and Skip(1) drops it. The returned list
    /// goes on filling as the game runs.
    /// </summary>
    private static List<GameStateId> Visits(TestGame game)
    {
        List<GameStateId> visited = [];
        game.Machine.Current.Skip(1).Subscribe(visited.Add);
        return visited;
    }

    /// <summary>
    /// A tab that cannot be reached comes back as null, and OfType leaves it out.
    /// </summary>
    private static IEnumerable<Control> TabsInReach() =>
        new[] { "RaceTab", "GarageTab", "ShopTab", "WardrobeTab" }.Select(ScriptedClicks.FindReachable).OfType<Control>();

    /// <summary>
    /// Matches on the words of the warning. If they change, the Assert.Empty checks pass whatever
    /// happens, and only the Assert.Single in the mending test tells.
    /// </summary>
    private static IEnumerable<string> MendWarnings(TestGame game) =>
        game.Host.Logs.Where(entry => entry.Level == LogLevel.Warning && entry.Message.Contains("Entered with")).Select(entry => entry.Message);
}
