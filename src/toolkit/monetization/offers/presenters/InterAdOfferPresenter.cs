/*
 * Asks the ad manager for an interstitial, then at once runs the closed callback and sets
 * AwaitingRewards, taking no result from the ad.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>Grants an offer for showing an interstitial, without waiting for it.</summary>
public sealed class InterAdOfferPresenter : BaseAdOfferPresenter
{
    private static readonly IReadOnlyList<string> Types = ["InterAd"];

    public override IReadOnlyList<string> SupportedOfferTypes => Types;

    public override AdTypes AdType => AdTypes.Interstitial;

    public override void ShowAd(
        OffersContext context, string placement, string offerId, TaskCompletionSource<OfferStatus> completion, Action? onOfferClosed)
    {
        context.AdManager.ShowInterstitialAd(placement);
        // Runs before the status is set, so code in the callback still sees the status from before
        // the grant.
        onOfferClosed?.Invoke();
        SetOfferStatus(OfferStatus.AwaitingRewards, offerId, completion);
    }
}
