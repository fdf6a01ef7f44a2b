using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Shows an offer as an advertisement; the show ends as soon as the offer's status is set.</summary>
public abstract class BaseAdOfferPresenter : BaseOfferPresenter
{
    public abstract AdTypes AdType { get; }

    public bool IsManagerReady(OffersContext context) => context.AdManager is { IsReady: true };

    public override bool CanHandle(OffersContext context, OfferData offer)
    {
        if (!IsManagerReady(context))
        {
            TamoGamesLoger.DebugError($"[{Name}] Ads manager is not ready!");
            return false;
        }

        var available = context.AdManager.IsAdAvailable(AdType, context.GetPlacementForOffer(offer.Id!));
        TamoGamesLoger.DebugLog($"[{Name}] {AdType} available: {available}");
        return available;
    }

    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    public override async Task<OfferStatus> ShowOffer(
        OffersContext context, OfferData offer, Action? onOfferShowed, Action? onOfferClosed)
    {
        var completion = new TaskCompletionSource<OfferStatus>();
        ShowAd(context, context.GetPlacementForOffer(offer.Id!), offer.Id!, completion, onOfferClosed);
        onOfferShowed?.Invoke();
        return await completion.Task;
    }

    public abstract void ShowAd(
        OffersContext context, string placement, string offerId, TaskCompletionSource<OfferStatus> completion, Action? onOfferClosed);

    /// <summary>Ends the show with the status actually stored, which a refused change or a listener may have made differ.</summary>
    public void SetOfferStatus(OfferStatus status, string offerId, TaskCompletionSource<OfferStatus> completion)
    {
        OfferStatusTable.Current.SetStatus(offerId, status);
        completion.TrySetResult(OfferStatusTable.Current.GetStatus(offerId));
    }
}
