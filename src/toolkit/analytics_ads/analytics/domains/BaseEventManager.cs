namespace Tamo.TamoToolKit.Runtime;

/// <summary>Sends the events of one domain. All of them carry the common parameters.</summary>
public abstract class BaseEventManager(AnalyticsTrackersHolder trackers)
{
    protected AnalyticsTrackersHolder Trackers { get; private set; } = trackers;

    public void SetTrackers(AnalyticsTrackersHolder trackers) => Trackers = trackers;

    /// <summary>Adds the domain's bus handlers. They are removed when the owner of the list disposes it.</summary>
    public virtual void SubscribeEvents(BusSubscriptions subscriptions)
    {
    }

    protected static DesignEventExtended Build(string eventName, EventValues values) =>
        DesignEventBasic.Custom(eventName, values).AddBaseParams();

    protected void SendDesignEvent(string eventName, EventValues values) =>
        Trackers.DesignEventsTrackers.Track(Build(eventName, values));
}
