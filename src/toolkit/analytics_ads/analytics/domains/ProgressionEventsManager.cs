/*
 * Sends tutorial and level events to the design event trackers on direct call; it adds no bus
 * handlers.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>
/// SendLevelEvent derives the reported status from the member name, so renaming a member changes
/// the analytics data.
/// </summary>
public enum LevelStatus
{
    Started,
    Completed,
    Continued,
}

/// <summary>Reports how far the player has come in tutorials and levels.</summary>
public sealed class ProgressionEventsManager(AnalyticsTrackersHolder trackers) : BaseEventManager(trackers)
{
    public void SendTutorialEvent(string? stepName, string? status, string? skipReason = null) =>
        SendDesignEvent(ProgressionEventNames.Tutorial, new()
        {
            { ProgressionEventKeys.Step, stepName },
            { ProgressionEventKeys.Status, status },
            { ProgressionEventKeys.SkipReason, skipReason },
        });

    /// <summary>
    /// A null number or type is passed on without a check.
    /// </summary>
    public void SendLevelEvent(LevelStatus status, int? number, string? type) => SendDesignEvent(ProgressionEventNames.Level, new()
    {
        { ProgressionEventKeys.Status, EventValues.LowerCase(status) },
        { ProgressionEventKeys.Number, number },
        { ProgressionEventKeys.Type, type },
    });
}
