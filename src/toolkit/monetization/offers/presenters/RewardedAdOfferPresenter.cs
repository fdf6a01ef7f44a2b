namespace Tamo.TamoToolKit.Runtime;

/// <summary>Grants an offer for one watched rewarded video.</summary>
public sealed class RewardedAdOfferPresenter : BaseAdOfferPresenter
{
    private static readonly IReadOnlyList<string> SupportedTypes = ["RewardedAd"];

    public override IReadOnlyList<string> SupportedOfferTypes => SupportedTypes;

    public override AdTypes AdType => AdTypes.Rewarded;

    /// <summary>
    /// Back-ends report a close after the reward, and some report it before. The closed callback runs once; a close
    /// after a reward changes nothing, and a close inside the show call is settled only once the call has returned,
    /// so that a reward reported just after it still counts. Once a close has settled the show, a late reward is too late.
    /// </summary>
    public override void ShowAd(
        OffersContext context, string placement, string offerId, TaskCompletionSource<OfferStatus> completion, Action? onOfferClosed)
    {
        var (inShowCall, rewarded, closed, closePending) = (true, false, false, false);

        void RunClosedOnce()
        {
            if (!closed)
            {
                closed = true;
                onOfferClosed?.Invoke();
            }
        }

        void Decline()
        {
            if (!rewarded)
                SetOfferStatus(OfferStatus.Declined, offerId, completion);
        }

        context.AdManager.ShowRewardedAd(
            placement,
            rwCompleted: () =>
            {
                if (rewarded || closed)
                    return;

                rewarded = true;
                RunClosedOnce();
                SetOfferStatus(OfferStatus.AwaitingRewards, offerId, completion);
            },
            rwClosed: () =>
            {
                if (rewarded || closed || closePending)
                    return;
                if (inShowCall)
                {
                    closePending = true;
                    return;
                }

                RunClosedOnce();
                Decline();
            });

        inShowCall = false;
        if (closePending && !rewarded)
        {
            closePending = false;
            RunClosedOnce();
            Decline();
        }
    }

    /// <summary>The callbacks above settle the show themselves.</summary>
    public void HandleRwResult(OfferStatus status, string offerId, TaskCompletionSource<OfferStatus> completion, Action? onOfferClosed)
    {
        onOfferClosed?.Invoke();
        SetOfferStatus(status, offerId, completion);
    }
}
