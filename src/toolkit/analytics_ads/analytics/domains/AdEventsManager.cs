/*
 * Relays advertisement events from the bus to analytics and sends two more on direct call.
 * SubscribeEvents registers one handler for each row of the Relayed table; the handler copies the
 * listed keys from the payload, adds the common parameters through Build and tracks the result.
 * Handlers read Trackers when an event arrives, so replaced trackers take effect without
 * subscribing again.
 */
using static Tamo.TamoToolKit.Runtime.DesignEventKeys;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Turns the life of each advertisement, from request to close, into analytics events.</summary>
public sealed class AdEventsManager(AnalyticsTrackersHolder trackers) : BaseEventManager(trackers)
{
    /// <summary>Each bus event is passed on under its own name with these keys, empty where the payload lacks one.</summary>
    private static readonly (string EventName, string[] Keys)[] Relayed =
    [
        (AdEventNames.AdRequest, [AdType, AdPlacementId, AdNetwork, AdUnitId]),
        (AdEventNames.AdLoaded, [AdType, AdPlacementId, AdNetwork, AdUnitId]),
        (AdEventNames.AdLoadFailed, [AdType, AdNetwork, AdPlacementId, AdUnitId, AdErrorCode, AdErrorMessage, AdAttemptNumber]),
        (AdEventNames.AdClick, [AdType, AdNetwork, AdPlacementId, AdUnitId]),
        (AdEventNames.AdImpression,
            [
                AdType, AdNetwork, AdPlacementId, AdDisplayDuration, AdUnitId,
                AdRevenue, AdCurrency, AdECPM, AdGamePlacement, AdSdkFormat,
            ]),
        (AdEventNames.AdShowFailed, [AdType, AdNetwork, AdPlacementId, AdErrorCode, AdErrorMessage]),
        (AdEventNames.AdClosed, [AdType, AdNetwork, AdPlacementId, AdWatchedDuration, AdUnitId, AdSkipped, AdCompleted]),
    ];

    public override void SubscribeEvents(BusSubscriptions subscriptions)
    {
        // The loop variables are new in each pass, so every handler keeps its own event name and
        // key list.
        foreach (var (eventName, keys) in Relayed)
            subscriptions.Add(eventName, payload => Relay(eventName, keys, payload.OrEmpty()));
    }

    /// <summary>
    /// Goes to the reward trackers rather than the design event trackers; the rewards travel as one
    /// JSON text.
    /// </summary>
    public void SendAdRewardReceivedEvent(
        string adNetwork, string gamePlacement, IReadOnlyDictionary<string, int>? rewards, string placementId) =>
        Trackers.AdRewardReceivedTrackers.Track(Build(AdEventNames.AdRewardReceived, new()
        {
            { AdNetwork, adNetwork },
            { AdPlacementId, placementId },
            { AdGamePlacement, gamePlacement },
            { AdRewards, rewards.ToJson() },
        }));

    public void SendAdSkipTicketUseEvent(string? source, string? placementId, int count) =>
        SendDesignEvent(
            AdEventNames.AdsSkipTicketUse, new() { { AdSource, source }, { AdPlacementId, placementId }, { AdCount, count } });

    private void Relay(string eventName, string[] keys, EventPayload payload)
    {
        var values = new EventValues();
        foreach (var key in keys)
            values.Add(key, payload.Text(key));

        var adEvent = Build(eventName, values);
        // An impression reaches two lists, the SDK impression trackers first and then the design
        // event trackers, as the same event object. Other relayed events reach the second list
        // only.
        if (eventName == AdEventNames.AdImpression)
            Trackers.AdImpressionSdkTrackers.Track(adEvent);
        Trackers.DesignEventsTrackers.Track(adEvent);
    }
}
