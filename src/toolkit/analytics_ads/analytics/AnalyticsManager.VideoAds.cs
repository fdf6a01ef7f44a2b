/*
 * Translates the shown, hidden and availability events of the type given to SubscribeToVideoAds
 * into design events. All of them leave through SendVideoEvent, which adds the connection status,
 * and a payload without a placement sends nothing.
 */
using static Tamo.TamoToolKit.Runtime.ObservableEventKeys;

namespace Tamo.TamoToolKit.Runtime;

// What the advertisement back-ends announce on the bus about interstitials and rewarded videos.
public sealed partial class AnalyticsManager
{
    private void SubscribeToVideoAds(AdTypes type)
    {
        // Each closure keeps its type, so the same handlers can serve several types, and a null
        // payload becomes an empty one before it reaches them.
        _subscriptions.Add(type, AdActionsEnum.Shown, payload => OnVideoShown(type, payload.OrEmpty()));
        _subscriptions.Add(type, AdActionsEnum.Hidden, payload => OnVideoHidden(type, payload.OrEmpty()));
        _subscriptions.Add(type, AdActionsEnum.AvailabilityStatus, payload => OnVideoAvailabilityStatus(type, payload.OrEmpty()));
    }

    private void OnVideoShown(AdTypes type, EventPayload payload)
    {
        if (payload.TryGet(AdPlacement, out string? placement))
            SendVideoEvent(new DesignEventBasic().SetVideoAdsStarted(type, placement, started: true));
    }

    private void OnVideoHidden(AdTypes type, EventPayload payload)
    {
        // A payload that gives no result is taken to mean that the video was watched.
        var result = payload.GetOr(AdWatchResult, AdActionsEnum.Watched);
        if (payload.TryGet(AdPlacement, out string? placement))
            SendVideoEvent(
                new DesignEventBasic().SetVideoAdsWatched(type, placement, _gameStatistics.LevelNumber, result.ToString()));
    }

    private void OnVideoAvailabilityStatus(AdTypes type, EventPayload payload)
    {
        // An availability of false is still sent; only a missing one stops the event.
        if (payload.TryGet(AdPlacement, out string? placement) && payload.TryGet(AdAvailabilityStatus, out bool available))
            SendVideoEvent(new DesignEventBasic().SetVideoAdsAvailableEvent(type, placement, available));
    }

    private void SendVideoEvent(DesignEventExtended videoEvent) => SendDesignEvent(videoEvent.AddConnectionStatus());
}
