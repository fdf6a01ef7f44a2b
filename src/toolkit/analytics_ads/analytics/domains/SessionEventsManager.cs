/*
 * Sends the app open event to the design event trackers on direct call; it adds no bus handlers.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>
/// The reported open type is derived from the member name, so a rename changes the data.
/// </summary>
public enum AppOpenType
{
    None,
    Organic,
    Push,
    Deeplink,
}

/// <summary>Reports the application being opened.</summary>
public sealed class SessionEventsManager(AnalyticsTrackersHolder trackers) : BaseEventManager(trackers)
{
    public void SendAppOpenEvent(AppOpenType openType, string? referrer, int timeSinceLastSession) =>
        SendDesignEvent(SessionEventNames.AppOpen, new()
        {
            { SessionEventKeys.OpenType, EventValues.LowerCase(openType) },
            { SessionEventKeys.Referrer, referrer },
            { SessionEventKeys.TimeSinceLastSession, timeSinceLastSession },
        });
}
