/*
 * Gives the analytics lists a tracker that only logs, so events sent before the real trackers are
 * installed leave a trace in the debug log and go no further.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>The tracker lists until the real ones are installed. Whatever is sent to them is lost.</summary>
public sealed class NoInternetTrackersHolder : AnalyticsTrackersHolder
{
    public NoInternetTrackersHolder()
    {
        // The array holds references to the inherited lists, so the loop fills the holder's own
        // lists, each with a separate tracker. A list left out here gets no placeholder.
        List<ITracker>[] lists =
        [
            LevelStartTrackers, LevelCompleteTrackers, LevelFailTrackers, DesignEventsTrackers,
            HardCurrencyTrackers, SoftCurrencyTrackers, RewardButtonAppearTrackers,
            TutorialStepTrackers, TutorialCompleteTrackers,
            StageCompleteTrackers, StageFailTrackers, StageStartTrackers,
            ExtraLevelCompleteTrackers, ExtraLevelFailTrackers, ExtraLevelStartTrackers,
            PurchaseFailTrackers, PurchaseSuccessTrackers,
            OfferClickTrackers, OfferShowTrackers, OfferSuccessTrackers,
            BalanceSnapshotTrackers, AdRewardReceivedTrackers,
        ];
        foreach (var list in lists)
            list.Add(new NoInternetTracker());
    }
}

/// <summary>Notes an event and drops it.</summary>
public sealed class NoInternetTracker : ITracker
{
    /// <summary>
    /// Only the event's name is logged; anything else it carries is dropped.
    /// </summary>
    public void TrackEvent(DesignEvent designEvent) =>
        TamoGamesLoger.DebugLog($"Trying to track event with no internet connection, event name: {designEvent.EventName}");
}
