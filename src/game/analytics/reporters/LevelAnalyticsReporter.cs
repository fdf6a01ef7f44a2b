/*
 * Sends design events for races and, beside them, the toolkit's own level start and completion
 * calls. Guided and regular races each have a start method, which opens the toolkit's level, while
 * OnRegularRaceCompleted closes it for both kinds. LevelEvent and FtueEvent fill in the shared
 * values and return a builder that does nothing until Send is called.
 */
using static Analytics.AnalyticsEventKeys;

namespace Analytics;

/// <summary>Sends the game's level events and keeps the toolkit's idea of the running level in step.</summary>
public sealed class LevelAnalyticsReporter(IAnalyticsService analytics) : ILevelAnalyticsReporter
{
    private const int ToolkitDefaultCycleNumber = 1;

    public void OnFtueRaceStarted(LevelConfig? level, string? ftueId, int levelNumber)
    {
        FtueEvent(AnalyticsEventNames.FtueLevelStart, level, ftueId, levelNumber).Send();
        analytics.TrackLevelStart(levelNumber, ToolkitDefaultCycleNumber, IdOf(level), AnalyticsLevelTypes.Ftue);
    }

    /// <summary>
    /// Leaves the toolkit's level alone: OnRegularRaceCompleted is called for guided races too, and
    /// completing the level here as well would count it twice.
    /// </summary>
    public void OnFtueRaceCompleted(LevelConfig? level, string? ftueId, int levelNumber, string? result) =>
        FtueEvent(AnalyticsEventNames.FtueLevelFinish, level, ftueId, levelNumber).With(AnalyticsEventKeys.Result, result).Send();

    public void OnRegularRaceStarted(LevelConfig? level, int levelNumber) =>
        analytics.TrackLevelStart(levelNumber, ToolkitDefaultCycleNumber, IdOf(level), AnalyticsLevelTypes.Regular);

    /// <summary>
    /// Rank 1 is a win and any other number a loss, but the toolkit's level is completed either
    /// way. Only a null level type becomes regular; an empty one is sent as it is.
    /// </summary>
    public void OnRegularRaceCompleted(LevelConfig? level, int levelNumber, int rank, string? levelType)
    {
        LevelEvent(AnalyticsEventNames.LevelFinish, level, levelNumber)
            .With(LevelType, levelType ?? AnalyticsLevelTypes.Regular)
            .With(Rank, rank)
            .With(AnalyticsEventKeys.Result, rank == 1 ? AnalyticsRaceResults.Win : AnalyticsRaceResults.Lose)
            .Send();
        analytics.TrackLevelCompleted();
    }

    public void OnRaceQuit(LevelConfig? level, int levelNumber) =>
        LevelEvent(AnalyticsEventNames.RaceQuit, level, levelNumber).Send();

    public void OnWinFirstPlace(LevelConfig? level, int levelNumber) =>
        LevelEvent(AnalyticsEventNames.WinFirstPlace, level, levelNumber).Send();

    public void OnResultScreenDecision(int levelNumber, string? decision, string? status) =>
        analytics.DesignEvent(AnalyticsEventNames.ResultScreen)
            .With(Decision, decision)
            .With(Status, status)
            .With(LevelNumber, levelNumber)
            .Send();

    /// <summary>
    /// A missing level is reported with id 0 rather than holding the event back.
    /// </summary>
    private static int IdOf(LevelConfig? level) => level?.UniqueId ?? 0;

    private AnalyticsEventBuilder LevelEvent(string name, LevelConfig? level, int levelNumber) =>
        analytics.DesignEvent(name).With(LevelId, IdOf(level)).With(LevelNumber, levelNumber);

    private AnalyticsEventBuilder FtueEvent(string name, LevelConfig? level, string? ftueId, int levelNumber) =>
        analytics.DesignEvent(name)
            .With(FtueId, ftueId)
            .With(LevelId, IdOf(level))
            .With(LevelNumber, levelNumber)
            .With(LevelType, AnalyticsLevelTypes.Ftue);
}
