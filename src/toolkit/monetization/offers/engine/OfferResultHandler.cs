/*
 * Carries out the reward work that an offer's status calls for. The constructor subscribes to
 * OfferStatusTable.Current, and OnStatusChanged picks a handler from the new status alone. Each
 * handler finds the offer in storage, hands its rewards to the reward processor and sets a
 * following status. Those following statuses have no case in the switch, so the handler doesn't
 * react to its own moves. Dispose ends the subscription.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>
/// Turns the waiting statuses into effects: grants an offer's rewards, takes back those no other owned offer grants,
/// and re-grants every-session rewards, each time moving the offer on inside the status change that asked for it.
/// </summary>
public sealed class OfferResultHandler : IDisposable
{
    public const string OfferDataKey = "OfferDataKey";

    private readonly BaseRewardProcessor _rewardProcessor;
    private readonly OffersStorage _offersStorage;
    private readonly OffersContext _offersContext;
    private readonly IRewardRollbackFilter _rollbackFilter;
    private readonly IActiveOffersProvider _activeOffersProvider;
    private readonly IRewardReactivationFilter _reactivationFilter = new RewardReactivationFilter();

    public OfferResultHandler(
        BaseRewardProcessor rewardProcessor,
        OffersStorage offersStorage,
        OffersContext offersContext,
        IRewardRollbackFilter rollbackFilter,
        IActiveOffersProvider activeOffersProvider)
    {
        (_rewardProcessor, _offersStorage, _offersContext) = (rewardProcessor, offersStorage, offersContext);
        (_rollbackFilter, _activeOffersProvider) = (rollbackFilter, activeOffersProvider);
        // Subscribing comes last, when all the fields are set, because a status change may call
        // the handlers from here on.
        OfferStatusTable.Current.OnStatusChanged += OnStatusChanged;
    }

    /// <summary>
    /// Tests only that a rewards value is present, so an empty array still counts. An unknown offer
    /// gives false.
    /// </summary>
    public bool HasRewards(string offerId) => _offersStorage.TryGetOfferById(offerId, out var offer) && offer.Rewards is not null;

    public EventPayload CreateOfferEventData(OfferData offer) => new() { [OfferDataKey] = offer };

    /// <summary>
    /// The table's event keeps this object reachable until this runs. It must run while Current is
    /// still the table subscribed to, or the handler stays attached to the other one.
    /// </summary>
    public void Dispose() => OfferStatusTable.Current.OnStatusChanged -= OnStatusChanged;

    private void OnStatusChanged(string offerId, OfferStatus oldStatus, OfferStatus newStatus)
    {
        // Other statuses are ignored, among them None, Success and AwaitingFullFill, which the
        // handlers below set themselves.
        switch (newStatus)
        {
            case OfferStatus.AwaitingRewards:
                HandleAwaitingRewards(offerId);
                break;
            case OfferStatus.AwaitingRollback:
                HandleAwaitingRollback(offerId);
                break;
            case OfferStatus.AwaitingRewardsReactivation:
                HandleAwaitingRewardsReactivation(offerId);
                break;
        }
    }

    private void HandleAwaitingRewards(string offerId)
    {
        if (!_offersStorage.TryGetOfferById(offerId, out var offer))
            return;

        // An offer without rewards skips only this step: it is still recorded as purchased,
        // announced and moved on.
        if (offer.Rewards is not null)
            _rewardProcessor.ApplyRewards(offer.Rewards, offerId, fromSessionStart: false);
        _offersContext.AddLocalPurchasedOffer(offerId, _offersContext.GetPlacementForOffer(offerId));
        // Raised after the rewards are applied and the purchase is recorded, so listeners find
        // both done, but before the status moves on.
        Bus.Raise(OfferEvents.OfferAcceptedEvent, CreateOfferEventData(offer));

        // A store offer is finished by the store, once it has completed the purchase.
        var next = offer.IsStoreOffer ? OfferStatus.AwaitingFullFill : OfferStatus.Success;
        // An offer with a SKU goes to AwaitingFullFill. One without, such as an offer paid for in
        // soft currency, has no store step left and goes straight to Success.
        OfferStatusTable.Current.SetStatus(offerId, next, forceSwitch: true);
    }

    private void HandleAwaitingRollback(string offerId)
    {
        // The waiting status is cleared before anything else, so each early return below leaves
        // the offer at None and not still waiting for a rollback.
        OfferStatusTable.Current.SetStatus(offerId, OfferStatus.None);
        if (!_offersStorage.TryGetOfferById(offerId, out var offer))
        {
            TamoGamesLoger.DebugError($"[OfferResultHandler] Offer {offerId} with status AwaitingRollback not found");
            return;
        }

        if (offer.Rewards is null)
        {
            TamoGamesLoger.DebugLog($"[OfferResultHandler] Offer {offerId} has no rewards to roll back");
            return;
        }

        // The filter weighs this offer's rewards against those of the active offers, so that a
        // reward another owned offer also grants isn't taken away. Null means nothing is left to
        // take back.
        var rewards = _rollbackFilter.FilterRewardsForRollback(offer, _activeOffersProvider.GetActiveOffers(offerId));
        if (rewards is null)
            TamoGamesLoger.DebugLog($"[OfferResultHandler] All rewards of offer {offerId} are present in active offers");
        else
            _rewardProcessor.RollbackRewards(rewards, offerId);
    }

    private void HandleAwaitingRewardsReactivation(string offerId)
    {
        if (!_offersStorage.TryGetOfferById(offerId, out var offer))
        {
            TamoGamesLoger.DebugError($"[OfferResultHandler] Offer {offerId} with status AwaitingRewardsReactivation not found");
            return;
        }

        // Three outcomes meet here: no rewards, none that the filter selects, or some to grant
        // again. The last passes fromSessionStart as true, which tells the processor this isn't a
        // fresh grant.
        if (offer.Rewards is null)
            TamoGamesLoger.DebugLog($"[OfferResultHandler] Offer {offerId} has no rewards to reactivate");
        else if (_reactivationFilter.FilterRewardsForReactivation(offer) is { } rewards)
            _rewardProcessor.ApplyRewards(rewards, offerId, fromSessionStart: true);

        // Reached whether or not anything was granted again, so an offer with nothing to
        // reactivate doesn't stay waiting.
        OfferStatusTable.Current.SetStatus(offerId, OfferStatus.None);
    }
}
