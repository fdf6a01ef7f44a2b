/*
 * Gives each tracker that settings may name a fixed number. Both halves of a member count: the
 * number ties it to stored settings, and the name is what AnalyticsImplementationFactory looks for
 * in the full names of its tracker classes. Renaming only the member or only its class therefore
 * stops delivery without an error. A number with no member here prints as digits, matches no class
 * and selects nothing.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>
/// The trackers that the settings can ask for, by class name.
/// Stored settings hold the numbers, so they never change.
/// </summary>
public enum TrackersEnum
{
    /// <summary>
    /// No class in the factory's list carries one of the Funnel names, so they select nothing, but
    /// stored settings that hold these numbers still resolve to a name.
    /// </summary>
    FunnelCustomEventTracker = 2089128305,
    FunnelHardCurrencyTracker = 2009681374,
    FunnelLevelCompleteTracker = 1938697247,
    FunnelLevelFailTracker = 1151010998,
    FunnelLevelStartTracker = 305173896,
    FunnelLevelUpTracker = 1126625264,
    FunnelPurchaseSuccessTracker = 1023523799,
    FunnelSendCurrentBalance = 923972230,
    FunnelSoftCurrencyTracker = 1429176157,
    FunnelTutorialCompleteTracker = 587119741,
    FunnelTutorialStepTracker = 358588489,

    /// <summary>
    /// The plural "Events" is part of the match, since the class is spelled that way too; the cloud
    /// and metrics counterparts have "Event".
    /// </summary>
    AttributionDesignEventsTracker = 1866364436,
    AttributionMarketingOptimizationPurchaseTracker = 1908665971,
    AttributionPurchaseStartTracker = 1203079626,
    AttributionPurchaseSuccessTracker = 811041666,
    AttributionPurchaseTracker = 846191395,
    AttributionSubscriptionShowTracker = 89510108,

    /// <summary>
    /// The factory's list holds no such tracker, so this selects nothing by itself. A list that
    /// ends up empty gets a dummy anyway, except the one for AdImpressionSdkTrackers.
    /// </summary>
    DummyEventTracker = 1739974963,

    CloudDesignEventTracker = 688108261,

    InsightDesignEventTracker = 1995760904,
    InsightLevelFailTracker = 2048835219,
    InsightLevelFinishTracker = 501567160,
    InsightLevelStartTracker = 1502266489,

    ZelkanSdkDesignEventTracker = 582097331,
    ZelkanSdkExtraLevelCompleteTracker = 337196880,
    ZelkanSdkExtraLevelFailTracker = 2014553639,
    ZelkanSdkExtraLevelStartTracker = 361021172,
    ZelkanSdkHardCurrencyTracker = 988125954,
    ZelkanSdkLevelFailTracker = 61666513,
    ZelkanSdkLevelFinishTracker = 1235464707,
    ZelkanSdkLevelStartTracker = 1092703887,
    ZelkanSdkPurchaseFailTracker = 1003306893,
    ZelkanSdkPurchaseSuccessTracker = 1546156468,
    ZelkanSdkRewardButtonAppearTracker = 1483579959,
    ZelkanSdkSoftCurrencyTracker = 402893185,
    ZelkanSdkStageCompleteTracker = 1653945861,
    ZelkanSdkStageFailTracker = 1752363172,
    ZelkanSdkStageStartTracker = 1629818168,
    ZelkanSdkTutorialCompleteTracker = 1982113117,
    ZelkanSdkTutorialStepTracker = 1483962005,
    ZelkanSdkUserInfoTracker = 359483778,

    NoInternetTracker = 1816235781,

    QuintellDesignEventTracker = 1187418615,
    QuintellExtraLevelCompleteTracker = 66150639,
    QuintellExtraLevelFailTracker = 733095097,
    QuintellExtraLevelStartTracker = 48275765,
    QuintellHardCurrencyTracker = 1269852675,
    QuintellLevelFailTracker = 783929434,
    QuintellLevelFinishTracker = 769079879,
    QuintellLevelStartTracker = 996546819,
    QuintellPurchaseFailTracker = 1251528332,
    QuintellPurchaseSuccessTracker = 1263298165,
    QuintellRewardButtonAppearTracker = 1334179208,
    QuintellSoftCurrencyTracker = 1767266432,
    QuintellStageCompleteTracker = 367219554,
    QuintellStageFailTracker = 1164432431,
    QuintellStageStartTracker = 459424436,
    QuintellTutorialCompleteTracker = 441463652,
    QuintellTutorialStepTracker = 690390932,
    QuintellUserInfoTracker = 44453757,

    MetricsDesignEventTracker = 1329687366,
    MetricsPurchaseSuccessTracker = 1547494776,
    MetricsOfferClickTracker = 1329687370,
    MetricsOfferShowTracker = 1329687371,
    /// <summary>
    /// A member needs a number of its own, written out. Without one it takes the previous number
    /// plus one: a new member placed just before this line would get 1329687372, which is already
    /// taken here.
    /// </summary>
    MetricsOfferSuccessTracker = 1329687372,
    MetricsBalanceSnapshotTracker = 1329687373,
    MetricsAdRewardReceivedTracker = 1329687374,
    MetricsCustomPurchaseSuccessTracker = 1329687375,

    CloudAdImpressionTracker = 1528233781,
    CloudRemoteReceivedEventTracker = 1528233788,
    AttributionAdRevenueTracker = 346950287,
    MetricsAdImpressionTracker = 341532716,
}
