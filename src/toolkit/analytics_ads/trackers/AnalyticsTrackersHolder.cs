/*
 * Holds the ITracker objects to deliver to, in one list for each kind of event, as
 * AnalyticsImplementationFactory picks them from the settings. Calling Track on a list hands the
 * event to its trackers in list order, so an exception from one keeps the event from those after
 * it. The properties can be set only at construction, but the lists themselves stay open to
 * change.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>The trackers that receive each kind of event. One tracker may stand in several lists.</summary>
public class AnalyticsTrackersHolder
{
    /// <summary>
    /// Starts as an empty list, as the others do, so a holder made without the factory can be
    /// tracked to and delivers nothing. The factory fills this one from SendAbGroupVersionTrackers.
    /// </summary>
    public List<ITracker> AbGroupVersionTrackers { get; init; } = [];
    public List<ITracker> LevelStartTrackers { get; init; } = [];
    public List<ITracker> LevelCompleteTrackers { get; init; } = [];
    public List<ITracker> LevelFailTrackers { get; init; } = [];
    public List<ITracker> DesignEventsTrackers { get; init; } = [];
    public List<ITracker> HardCurrencyTrackers { get; init; } = [];
    public List<ITracker> SoftCurrencyTrackers { get; init; } = [];
    public List<ITracker> CurrentBalanceTrackers { get; init; } = [];
    public List<ITracker> RewardButtonAppearTrackers { get; init; } = [];
    public List<ITracker> TutorialStepTrackers { get; init; } = [];
    public List<ITracker> TutorialCompleteTrackers { get; init; } = [];
    public List<ITracker> StageCompleteTrackers { get; init; } = [];
    public List<ITracker> StageFailTrackers { get; init; } = [];
    public List<ITracker> StageStartTrackers { get; init; } = [];
    public List<ITracker> ExtraLevelCompleteTrackers { get; init; } = [];
    public List<ITracker> ExtraLevelFailTrackers { get; init; } = [];
    public List<ITracker> ExtraLevelStartTrackers { get; init; } = [];
    public List<ITracker> PurchaseFailTrackers { get; init; } = [];
    public List<ITracker> PurchaseSuccessTrackers { get; init; } = [];
    public List<ITracker> CustomPurchaseSuccessTrackers { get; init; } = [];
    public List<ITracker> PurchaseRestoredTrackers { get; init; } = [];
    public List<ITracker> LevelUpTrackers { get; init; } = [];
    public List<ITracker> PurchaseStartTrackers { get; init; } = [];
    public List<ITracker> SubscriptionShowTrackers { get; init; } = [];
    public List<ITracker> OfferClickTrackers { get; init; } = [];
    public List<ITracker> OfferShowTrackers { get; init; } = [];
    public List<ITracker> OfferSuccessTrackers { get; init; } = [];
    public List<ITracker> BalanceSnapshotTrackers { get; init; } = [];
    public List<ITracker> AdRewardReceivedTrackers { get; init; } = [];
    /// <summary>
    /// May be empty even in a holder that the factory made, since no dummy is put in for it; Track
    /// then loops over nothing.
    /// </summary>
    public List<ITracker> AdImpressionSdkTrackers { get; init; } = [];
    public List<ITracker> RemoteReceivedTrackers { get; init; } = [];
    public List<ITracker> UserInfoTrackers { get; init; } = [];
}
