/*
 * Checks which scene a race loads, and how many racers a level has when it is opened by itself.
 * The first test builds the loading and result states by hand around a RecordingSceneLoader, which
 * loads nothing and writes each call into _scenes, so the order of calls can be compared as a list
 * of strings. The second starts a real TestGame straight in a level's scene and compares the field
 * with that level's own config.
 */
using Core.GameState.States;
using Veldrun.Game.Tests.Race;

namespace Veldrun.Game.Tests;

public sealed class LevelSceneTests : IDisposable
{
    private readonly List<string> _scenes = [];
    /// <summary>
    /// Made inside the test, since its config depends on the case, and therefore null for the test
    /// that does not use it.
    /// </summary>
    private RaceRules? _game;

    public void Dispose() => _game?.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_race_without_a_scene_name_loads_and_unloads_the_current_levels_scene(string? raceScene)
    {
        // Only the first of the three levels takes the case's null or empty scene name; F1 and F2
        // have usable ones.
        _game = new RaceRules(bind => bind.Instance(new CoreConfig
        {
            SceneLoaderSettings = new()
            {
                LevelBioms = [new() { LevelBiom = LevelBiom.Forest, Levels = [Level(raceScene), Level("F1"), Level("F2")] }],
            },
        }));
        var levels = _game.Get<ILevelProvider>();
        // The order matters: the nameless level is cached for the race first, and only then does
        // the career move on to F1. The race is thus left without a scene of its own, and F1 is
        // what has to be loaded.
        levels.CacheCurrentLevel();
        levels.MoveToNextLevel();
        var loader = new RecordingSceneLoader(_scenes);

        _game.Host.Await(new LevelLoadingState(loader, _game.States, levels).EnterAsync(StateContext.Empty));
        _game.Host.Await(new ResultState(loader, levels, _game.Get<ITutorialSystem>(), _game.Get<IDataService>(),
            _game.Get<IRaceTelemetryHub>(), new SilentLevelReporter()).EnterAsync(StateContext.Empty));

        // One list covers both states in turn, so it also fixes that the level is loaded before
        // the home scene goes.
        Assert.Equal(["load F1", $"unload {SceneNames.Home}", "unload levels", $"load {SceneNames.RaceResult}"], _scenes);
        Assert.Empty(_game.Host.Errors);
    }

    [Fact]
    public void A_level_opened_by_itself_races_its_own_field_whatever_race_the_career_has_next()
    {
        using var game = new TestGame(settings: new HostSettings { Scene = ForestLevels.AmberHollow.SceneName });
        game.Host.Run(1f);

        var career = game.Resolve<ILevelProvider>().ActiveLevel!;
        // Without this difference the count below could not tell the opened level's field from the
        // career's.
        Assert.NotEqual(ForestLevels.AmberHollow.Config.BotCount, career.BotCount);
        Assert.Equal(ForestLevels.AmberHollow.Config.BotCount + 1, game.Resolve<IRaceTelemetryHub>().Racers.Count);
        Assert.Empty(game.Host.Errors);
    }

    private static LevelConfig Level(string? scene) => new() { SceneName = scene, Biom = LevelBiom.Forest };

    private sealed class RecordingSceneLoader(List<string> scenes) : ISceneLoaderService
    {
        public ServiceStatusType Status { get; set; }

        public ReadOnlyReactiveProperty<float> Progress { get; } = new ReactiveProperty<float>();

        public Task PrepareService(Container container, CoreConfig config) => Task.CompletedTask;

        public Task LoadSingleAsync(string sceneName) => Record($"single {sceneName}");

        public Task PreloadAdditiveAsync(string sceneName) => Record($"preload {sceneName}");

        public Task LoadAdditiveAsync(string sceneName, bool setIsActive) => Record($"load {sceneName}");

        public Task UnloadAsync(string? sceneName) => Record($"unload {sceneName}");

        public Task UnloadLevelsAsync() => Record("unload levels");

        /// <summary>
        /// Notes the call and returns a finished task, so a state that awaits the loader goes
        /// straight on.
        /// </summary>
        private Task Record(string call)
        {
            scenes.Add(call);
            return Task.CompletedTask;
        }
    }

    /// <summary>
    /// Fills the reporter argument that ResultState asks for; nothing it is told is checked.
    /// </summary>
    private sealed class SilentLevelReporter : ILevelAnalyticsReporter
    {
        public void OnFtueRaceStarted(LevelConfig? level, string? ftueId, int levelNumber) { }

        public void OnFtueRaceCompleted(LevelConfig? level, string? ftueId, int levelNumber, string? result) { }

        public void OnRegularRaceStarted(LevelConfig? level, int levelNumber) { }

        public void OnRegularRaceCompleted(LevelConfig? level, int levelNumber, int rank, string? levelType) { }

        public void OnRaceQuit(LevelConfig? level, int levelNumber) { }

        public void OnWinFirstPlace(LevelConfig? level, int levelNumber) { }

        public void OnResultScreenDecision(int levelNumber, string? decision, string? status) { }
    }
}
