/*
 * Lists the push-messaging offer type among the presenters but refuses each offer, so the selector
 * passes over it. ShowOffer acts only when called directly: it sends no message, logs an error,
 * stores a status that depends on whether messaging is initialized, and returns an already
 * completed task.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>A push-messaging trigger. The messaging service is not part of this edition, so it is never chosen.</summary>
public sealed class MessagingOfferPresenter : BaseOfferPresenter
{
    private static readonly IReadOnlyList<string> Types = ["MessagingTrigger"];

    public override IReadOnlyList<string> SupportedOfferTypes => Types;

    public bool IsManagerReady => MessagingInit.IsInitialized;

    /// <summary>
    /// The selector may still hand this presenter out alongside false, as the last of the type that
    /// refused.
    /// </summary>
    public override bool CanHandle(OffersContext context, OfferData offer) => false;

    public override Task<OfferStatus> ShowOffer(OffersContext context, OfferData offer, Action? onOfferShowed, Action? onOfferClosed)
    {
        var offerId = offer.Id!;
        if (IsManagerReady)
        {
            TamoGamesLoger.DebugError($"[{Name}] Push messaging is not built into this edition");
            onOfferShowed?.Invoke();
            onOfferClosed?.Invoke();
            OfferStatusTable.Current.SetStatus(offerId, OfferStatus.AwaitingRewards);
        }
        else
        {
            // Neither callback runs on this path.
            TamoGamesLoger.DebugError($"[{Name}] Push messaging is not initialized");
            OfferStatusTable.Current.SetStatus(offerId, OfferStatus.FailedToShow);
        }

        return Task.FromResult(OfferStatusTable.Current.GetStatus(offerId));
    }
}
