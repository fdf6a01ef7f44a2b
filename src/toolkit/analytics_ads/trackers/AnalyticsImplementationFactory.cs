/*
 * Matches the tracker names in the current platform's settings against one fixed set of tracker
 * objects and gathers the hits into an AnalyticsTrackersHolder. CreateTrackersList takes the
 * wanted names of each event kind through Pick to CreateTrackersFromSettings, which does the
 * matching. The lists are new on each call, but the tracker objects in them are shared between
 * lists and calls, so whatever state a tracker holds is shared too.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>Turns the settings' tracker names into the trackers that this edition can deliver to.</summary>
public static class AnalyticsImplementationFactory
{
    /// <summary>
    /// Only a tracker in this array can be selected from the settings; a class that is not here is
    /// passed over without an error, even when the settings name it. The order here would matter
    /// only if one name matched several classes, since the settings' order comes first.
    /// </summary>
    private static readonly ITracker[] TrackersImplementations =
    [
        new CloudDesignEventTracker(),
        new CloudAdImpressionTracker(),
        new CloudRemoteReceivedEventTracker(),
        new AttributionDesignEventsTracker(),
        new AttributionAdRevenueTracker(),
        new MetricsDesignEventTracker(),
        new MetricsAdImpressionTracker(),
        new MetricsOfferClickTracker(),
        new MetricsOfferShowTracker(),
        new MetricsOfferSuccessTracker(),
        new MetricsBalanceSnapshotTracker(),
        new MetricsAdRewardReceivedTracker(),
        new MetricsCustomPurchaseSuccessTracker(),
    ];

    public static AnalyticsTrackersHolder CreateTrackersList(AnalyticsSettings settings)
    {
        var wanted = settings.GetTrackersFromCurrentPlatform();
        return new AnalyticsTrackersHolder
        {
            AbGroupVersionTrackers = Pick(wanted.SendAbGroupVersionTrackers),
            LevelStartTrackers = Pick(wanted.LevelStartTrackers),
            LevelCompleteTrackers = Pick(wanted.LevelCompleteTrackers),
            LevelFailTrackers = Pick(wanted.LevelFailTrackers),
            DesignEventsTrackers = Pick(wanted.DesignEventsTrackers),
            HardCurrencyTrackers = Pick(wanted.HardCurrencyTrackers),
            SoftCurrencyTrackers = Pick(wanted.SoftCurrencyTrackers),
            CurrentBalanceTrackers = Pick(wanted.CurrentBalanceTrackers),
            RewardButtonAppearTrackers = Pick(wanted.RewardButtonAppearTrackers),
            TutorialStepTrackers = Pick(wanted.TutorialStepTrackers),
            TutorialCompleteTrackers = Pick(wanted.TutorialCompleteTrackers),
            StageCompleteTrackers = Pick(wanted.StageCompleteTrackers),
            StageFailTrackers = Pick(wanted.StageFailTrackers),
            StageStartTrackers = Pick(wanted.StageStartTrackers),
            ExtraLevelCompleteTrackers = Pick(wanted.ExtraLevelCompleteTrackers),
            ExtraLevelFailTrackers = Pick(wanted.ExtraLevelFailTrackers),
            ExtraLevelStartTrackers = Pick(wanted.ExtraLevelStartTrackers),
            PurchaseFailTrackers = Pick(wanted.PurchaseFailTrackers),
            PurchaseSuccessTrackers = Pick(wanted.PurchaseSuccessTrackers),
            CustomPurchaseSuccessTrackers = Pick(wanted.CustomPurchaseSuccessTrackers),
            PurchaseRestoredTrackers = Pick(wanted.PurchaseRestoredTrackers),
            LevelUpTrackers = Pick(wanted.LevelUpTrackers),
            PurchaseStartTrackers = Pick(wanted.PurchaseStartTrackers),
            SubscriptionShowTrackers = Pick(wanted.SubscriptionShowTrackers),
            OfferClickTrackers = Pick(wanted.OfferClickTrackers),
            OfferShowTrackers = Pick(wanted.OfferShowTrackers),
            OfferSuccessTrackers = Pick(wanted.OfferSuccessTrackers),
            BalanceSnapshotTrackers = Pick(wanted.BalanceSnapshotTrackers),
            AdRewardReceivedTrackers = Pick(wanted.AdRewardReceivedTrackers),
            AdImpressionSdkTrackers = Pick(wanted.AdImpressionSdkTrackers, addDummyIfEmpty: false),
            RemoteReceivedTrackers = Pick(wanted.RemoteReceivedTrackers),
            UserInfoTrackers = Pick(wanted.UserInfoTrackers),
        };
    }

    /// <summary>Keeps the settings' order. A name without a tracker selects nothing; one listed twice delivers twice.</summary>
    public static List<ITracker> CreateTrackersFromSettings(
        IEnumerable<TrackersEnum> trackersEnums, IReadOnlyList<ITracker> trackersImplementations, bool addDummyIfEmpty)
    {
        // The enum name is looked for as text inside the class's full name, namespace included, so
        // both must be spelled alike, and case counts. A name contained in the names of two listed
        // classes would select both. For example, [MetricsDesignEventTracker,
        // FunnelLevelUpTracker, CloudDesignEventTracker] gives the metrics tracker, then the cloud
        // one, and nothing for the middle name.
        var trackers = trackersEnums
            .SelectMany(kind => trackersImplementations.Where(tracker => tracker.GetType().FullName!.Contains(kind.ToString())))
            .ToList();
        // With no match the list gets one tracker that sends nothing. AdImpressionSdkTrackers is
        // built with the flag off, so it alone can come out empty.
        if (trackers.Count == 0 && addDummyIfEmpty)
            trackers.Add(new DummyEventTracker());
        return trackers;
    }

    private static List<ITracker> Pick(IEnumerable<TrackersEnum> kinds, bool addDummyIfEmpty = true) =>
        CreateTrackersFromSettings(kinds, TrackersImplementations, addDummyIfEmpty);
}
