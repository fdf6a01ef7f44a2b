/*
 * Entering reports the finished race, lets both tutorials react to it, swaps the level scenes for
 * the result scene, then advances the level provider and the progress model. Leaving unloads the
 * result scene. The level is captured once at the top, so the report and both tutorials work on
 * the same one.
 */
using System.Runtime.CompilerServices;

namespace Core.GameState.States;

/// <summary>Closes a race: reports it, swaps the level for the podium and moves the career on.</summary>
public sealed class ResultState(
    ISceneLoaderService sceneLoader,
    ILevelProvider levels,
    ITutorialSystem tutorials,
    IDataService data,
    IRaceTelemetryHub raceHub,
    ILevelAnalyticsReporter reporter) : IGameState
{
    public GameStateId Id => GameStateId.Results;

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task EnterAsync(StateContext context)
    {
        // The race's reward may have unlocked a feature, and with it changed the provider's current level.
        var level = levels.CachedActiveLevel;
        var sceneName = levels.ActiveSceneName();
        Log.Info($"[ResultState] Unloading level: {sceneName}");

        // Must precede the tutorial calls and CompleteLevel, because RaceIdentity reads the
        // tutorial flags and the race number live from them.
        ReportCompletion(level);
        tutorials.TryCompleteFirstRaceAfterRace(level);
        tutorials.TryCompleteSpinningTutorialAfterRace(level);

        await sceneLoader.UnloadLevelsAsync();
        await sceneLoader.LoadAdditiveAsync(SceneNames.RaceResult, setIsActive: true);

        levels.MoveToNextLevel();
        data.Models.Resolve<PlayerLevelProgressModel>().CompleteLevel();
    }

    public Task ExitAsync() => sceneLoader.UnloadAsync(SceneNames.RaceResult);

    private void ReportCompletion(LevelConfig? level)
    {
        var race = RaceIdentity.Of(data, tutorials);
        if (race.FtueId is not null)
            reporter.OnFtueRaceCompleted(level, race.FtueId, race.LevelNumber, AnalyticsRaceResults.Win);

        var rank = raceHub.RacerResultData.FirstOrDefault(row => row.IsPlayer).Position;
        // A guided race is reported as completed twice, above as FTUE and below with the Ftue
        // level type; winning it adds a third report.
        var levelType = race.FtueId is null ? AnalyticsLevelTypes.Regular : AnalyticsLevelTypes.Ftue;
        reporter.OnRegularRaceCompleted(level, race.LevelNumber, rank, levelType);
        if (rank == 1)
            reporter.OnWinFirstPlace(level, race.LevelNumber);
    }
}
