namespace Tamo.TamoToolKit.Runtime;

/// <summary>Delivers analytics events to one vendor.</summary>
public interface ITracker
{
    void TrackEvent(DesignEvent designEvent);
}

/// <summary>Hands one event to every tracker of a list, in order.</summary>
public static class TrackerLists
{
    public static void Track(this List<ITracker> trackers, DesignEvent designEvent)
    {
        foreach (var tracker in trackers)
            tracker.TrackEvent(designEvent);
    }

    /// <summary>Sends a custom event, without the common parameters.</summary>
    public static void Track(this List<ITracker> trackers, string eventName, EventValues values) =>
        trackers.Track(DesignEventBasic.Custom(eventName, values));
}
