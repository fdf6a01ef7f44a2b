/*
 * Carries the settings' choice of trackers as enum values, in one ordered list for each kind of
 * event, before any tracker object is involved. AnalyticsImplementationFactory turns each list
 * into the matching list of ITracker objects in AnalyticsTrackersHolder. A kind added here has to
 * be added to that holder and to CreateTrackersList as well, or its choices reach no tracker.
 * Order and duplicates carry over to delivery.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>The trackers that the settings want for each kind of event.</summary>
public sealed class TrackersEnumHolder
{
    /// <summary>
    /// Goes to AbGroupVersionTrackers, without the "Send"; the other lists have the same name in
    /// both holders. Like them it starts empty rather than null, so a kind that the settings leave
    /// out can be read without a check.
    /// </summary>
    public IReadOnlyList<TrackersEnum> SendAbGroupVersionTrackers { get; init; } = [];
    public IReadOnlyList<TrackersEnum> LevelStartTrackers { get; init; } = [];
    public IReadOnlyList<TrackersEnum> LevelCompleteTrackers { get; init; } = [];
    public IReadOnlyList<TrackersEnum> LevelFailTrackers { get; init; } = [];
    public IReadOnlyList<TrackersEnum> DesignEventsTrackers { get; init; } = [];
    public IReadOnlyList<TrackersEnum> HardCurrencyTrackers { get; init; } = [];
    public IReadOnlyList<TrackersEnum> SoftCurrencyTrackers { get; init; } = [];
    public IReadOnlyList<TrackersEnum> CurrentBalanceTrackers { get; init; } = [];
    public IReadOnlyList<TrackersEnum> RewardButtonAppearTrackers { get; init; } = [];
    public IReadOnlyList<TrackersEnum> TutorialStepTrackers { get; init; } = [];
    public IReadOnlyList<TrackersEnum> TutorialCompleteTrackers { get; init; } = [];
    public IReadOnlyList<TrackersEnum> StageCompleteTrackers { get; init; } = [];
    public IReadOnlyList<TrackersEnum> StageFailTrackers { get; init; } = [];
    public IReadOnlyList<TrackersEnum> StageStartTrackers { get; init; } = [];
    public IReadOnlyList<TrackersEnum> ExtraLevelCompleteTrackers { get; init; } = [];
    public IReadOnlyList<TrackersEnum> ExtraLevelFailTrackers { get; init; } = [];
    public IReadOnlyList<TrackersEnum> ExtraLevelStartTrackers { get; init; } = [];
    public IReadOnlyList<TrackersEnum> PurchaseFailTrackers { get; init; } = [];
    public IReadOnlyList<TrackersEnum> PurchaseSuccessTrackers { get; init; } = [];
    public IReadOnlyList<TrackersEnum> CustomPurchaseSuccessTrackers { get; init; } = [];
    public IReadOnlyList<TrackersEnum> PurchaseRestoredTrackers { get; init; } = [];
    public IReadOnlyList<TrackersEnum> LevelUpTrackers { get; init; } = [];
    public IReadOnlyList<TrackersEnum> PurchaseStartTrackers { get; init; } = [];
    public IReadOnlyList<TrackersEnum> SubscriptionShowTrackers { get; init; } = [];
    public IReadOnlyList<TrackersEnum> OfferClickTrackers { get; init; } = [];
    public IReadOnlyList<TrackersEnum> OfferShowTrackers { get; init; } = [];
    public IReadOnlyList<TrackersEnum> OfferSuccessTrackers { get; init; } = [];
    public IReadOnlyList<TrackersEnum> BalanceSnapshotTrackers { get; init; } = [];
    public IReadOnlyList<TrackersEnum> AdRewardReceivedTrackers { get; init; } = [];
    /// <summary>
    /// Left empty, this gives an empty tracker list, where the other kinds get one
    /// DummyEventTracker.
    /// </summary>
    public IReadOnlyList<TrackersEnum> AdImpressionSdkTrackers { get; init; } = [];
    public IReadOnlyList<TrackersEnum> RemoteReceivedTrackers { get; init; } = [];
    public IReadOnlyList<TrackersEnum> UserInfoTrackers { get; init; } = [];
}
