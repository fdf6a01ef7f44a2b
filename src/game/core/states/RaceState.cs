using System.Runtime.CompilerServices;

namespace Core.GameState.States;

/// <summary>Only reports the start. The racers are set off by the telemetry hub, which follows the current state.</summary>
public sealed class RaceState(
    ILevelProvider levels, IDataService data, ITutorialSystem tutorials, ILevelAnalyticsReporter reporter, StateScenes scenes) : IGameState
{
    public GameStateId Id => GameStateId.Race;

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task EnterAsync(StateContext context)
    {
        await scenes.EnsureRaceAsync(Id);
        var level = levels.ActiveLevel;
        var race = RaceIdentity.Of(data, tutorials);
        if (race.FtueId is null)
            reporter.OnRegularRaceStarted(level, race.LevelNumber);
        else
            reporter.OnFtueRaceStarted(level, race.FtueId, race.LevelNumber);
    }
}
