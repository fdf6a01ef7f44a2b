/*
 * Plays one rewarded video per accept press and counts the watched ones until the offer's price is
 * reached. InitView sets the count to zero, OnAcceptClickHandler starts a video, and
 * OnVideoWatched raises the count, then either sets AwaitingRewards or shows the progress on the
 * view. The count lives in the show's payload, so the presenter itself holds nothing that belongs
 * to one show.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>An offer screen paid for with rewarded videos: each press plays one, and the price is the number to watch.</summary>
public sealed class RewardedAdViewOfferPresenter : BaseViewOfferPresenter
{
    public const string PayloadKeyWatchCount = "WatchCount";

    private static readonly IReadOnlyList<string> SupportedOffers = ["RewardedAdViewBased"];

    public override IReadOnlyList<string> SupportedOfferTypes => SupportedOffers;

    public override bool CanHandle(OffersContext context, OfferData offer)
    {
        if (context.AdManager is { IsReady: true, IsRewardedVideoReady: true })
            return true;

        TamoGamesLoger.DebugError("[RewardedAdViewOfferPresenter] Ads manager is not ready to show offer popup!");
        return false;
    }

    public override void InitView(OfferShowContext show)
    {
        show.SetPayload(PayloadKeyWatchCount, 0);
        base.InitView(show);
    }

    public override void OnAcceptClickHandler(OfferShowContext show)
    {
        // Just the completion callback is passed, so a video closed without a reward adds nothing
        // to the count.
        if (show.View is { IsAlive: true })
            show.OffersContext.AdManager.ShowRewardedAd(show.Placement, rwCompleted: () => OnVideoWatched(show));
    }

    public override void OnDeclineClickHandler(OfferShowContext show) => Decline(show);

    public override OfferRewardsViewData? GetRewardsViewData(OfferData offer) => null;

    private static void OnVideoWatched(OfferShowContext show)
    {
        var watched = show.GetPayload<int>(PayloadKeyWatchCount) + 1;
        show.SetPayload(PayloadKeyWatchCount, watched);
        // With a price of 3, the first and second videos update the view and the third sets the
        // status; a price of 2.5 also takes three. The grant does not need a live view, only the
        // progress display does.
        if (show.OfferData.Product.Price <= watched)
            OfferStatusTable.Current.SetStatus(show.OfferData.Id!, OfferStatus.AwaitingRewards);
        else if (show.View is { IsAlive: true } view)
            view.UpdatePaymentsView(OfferCurrencyType.RewardedAd, watched);
    }
}
