/*
 * Reports progress through levels, tutorials, stages and extra levels. An ordinary level goes over
 * the bus through RaiseLevelEvent, and its tracker event is then built with figures from
 * _gameStatistics. A start or a continue brings its own level data, while FinishLevel takes
 * everything from the statistics, so a start or a continue has to come before the finish it
 * belongs to. Tutorials, stages and extra levels raise no bus event here and go straight to the
 * trackers, to Progression or to both.
 */
using LevelResult = Tamo.TamoToolKit.Runtime.DesignEventEnums.LevelResult;

namespace Tamo.TamoToolKit.Runtime;

// Each level operation tells the bus first, so that the statistics have counted it by the time its event is built.
public sealed partial class AnalyticsManager
{
    private const string RegularLevelType = "Regular";
    private const string ExtraLevelType = "extra";

    public void SendLevelStart(int levelNumber, int cycleNumber, int levelIndex, string levelType)
    {
        RaiseLevelEvent(GameLoopEnum.Start, levelNumber, cycleNumber, levelIndex, levelType);
        // LevelStartCount and PreviousLevelNumber are read only now; moved above the raise, they
        // would describe the state before this start.
        _trackers.LevelStartTrackers.Track(new DesignEventBasic().SetLevelStartEvent(
            levelNumber, _gameStatistics.LevelStartCount, levelType, cycleNumber, levelIndex, _gameStatistics.PreviousLevelNumber));
        Progression.SendLevelEvent(LevelStatus.Started, levelNumber, levelType);
    }

    public void SendLevelContinued(int levelNumber, int cycleNumber, int levelIndex, string? levelType = null)
    {
        // The default is filled in first, so that the bus, the design event and Progression all
        // get the same type.
        levelType ??= RegularLevelType;
        RaiseLevelEvent(GameLoopEnum.Continued, levelNumber, cycleNumber, levelIndex, levelType);
        // A continue goes out as a general design event, where a start, a win and a loss each have
        // a tracker list.
        SendDesignEvent(new DesignEventBasic().SetLevelContinueEvent(
            levelNumber, _gameStatistics.LevelStartCount, levelType, cycleNumber, levelIndex, _gameStatistics.PreviousLevelNumber));
        Progression.SendLevelEvent(LevelStatus.Continued, levelNumber, levelType);
    }

    public void SendLevelCompleted()
    {
        FinishLevel(GameLoopEnum.Win, LevelResult.Win, _trackers.LevelCompleteTrackers);
        Progression.SendLevelEvent(LevelStatus.Completed, _gameStatistics.LevelNumber, _gameStatistics.CurrentLevelType);
    }

    /// <summary>
    /// A loss reaches the bus and the trackers, but unlike a win it is not passed to Progression.
    /// </summary>
    public void SendLevelFailed() => FinishLevel(GameLoopEnum.Fail, LevelResult.Lose, _trackers.LevelFailTrackers);

    public void SendTutorialStep(string tutorialName, string step)
    {
        _trackers.TutorialStepTrackers.Track(new DesignEventBasic().SetTutorialStepEvent(tutorialName, step));
        Progression.SendTutorialEvent(step, "Started");
    }

    public void SendTutorialCompleted() => _trackers.TutorialCompleteTrackers.Track("tutorial_complete", []);

    /// <summary>
    /// The number becomes text because Progression takes the step as a string, which is how
    /// SendTutorialStep passes it.
    /// </summary>
    public void SendTutorialStepCompleted(int step) => Progression.SendTutorialEvent(Extensions.ToText(step), "Completed");

    public void SendTutorialSkipped(int step, string? skipReason) =>
        Progression.SendTutorialEvent(Extensions.ToText(step), "Skipped", skipReason);

    public void SendStageStart(string name, int number) => _trackers.StageStartTrackers.Track("stage_start", Stage(name, number));

    public void SendStageComplete(string name, int number) =>
        _trackers.StageCompleteTrackers.Track("stage_complete", Stage(name, number));

    public void SendStageFail(string name, int number) => _trackers.StageFailTrackers.Track("stage_fail", Stage(name, number));

    public void SendExtraLevelStart(string name, int number)
    {
        _trackers.ExtraLevelStartTrackers.Track("extra_level_start", ExtraLevel(name, number));
        Progression.SendLevelEvent(LevelStatus.Started, number, ExtraLevelType);
    }

    public void SendExtraLevelComplete(string name, int number)
    {
        _trackers.ExtraLevelCompleteTrackers.Track("extra_level_complete", ExtraLevel(name, number));
        Progression.SendLevelEvent(LevelStatus.Completed, number, ExtraLevelType);
    }

    public void SendExtraLevelFailed(string name, int number) =>
        _trackers.ExtraLevelFailTrackers.Track("extra_level_failed", ExtraLevel(name, number));

    /// <summary>
    /// Goes to Progression alone; no tracker list is involved.
    /// </summary>
    public void SendExtraLevelContinued(string name, int number) =>
        Progression.SendLevelEvent(LevelStatus.Continued, number, ExtraLevelType);

    /// <summary>
    /// The callers pass only the outcome and its trackers; which level it was, and how long it
    /// took, comes from the statistics.
    /// </summary>
    private void FinishLevel(GameLoopEnum moment, LevelResult result, List<ITracker> trackers)
    {
        var level = _gameStatistics;
        RaiseLevelEvent(moment, level.LevelNumber, level.LevelCycleNumber, level.LevelIndex, level.CurrentLevelType);
        trackers.Track(new DesignEventBasic().SetLevelFinishEvent(
            level.LevelNumber, level.LevelStartCount, level.CurrentLevelType, level.LevelCycleNumber, level.LevelIndex,
            level.TimeSpendOnLevel, result.ToString()));
    }

    /// <summary>
    /// AdsLimiter takes the level number from the Start and Continued payloads to decide when the
    /// first interstitial may be shown, so the number has to stay under this key.
    /// </summary>
    private static void RaiseLevelEvent(GameLoopEnum moment, int number, int cycle, int index, string? type) =>
        Bus.Raise(moment, new()
        {
            [ObservableEventKeys.LevelNumber] = number,
            [ObservableEventKeys.LevelCycleNumber] = cycle,
            [ObservableEventKeys.LevelIndex] = index,
            [ObservableEventKeys.LevelType] = type,
        });

    private static EventValues Stage(string name, int number) =>
        new() { { DesignEventKeys.StageName, name }, { DesignEventKeys.StageNumber, number } };

    private static EventValues ExtraLevel(string name, int number) =>
        new() { { DesignEventKeys.ExtraLevelName, name }, { DesignEventKeys.ExtraLevelNumber, number } };
}
