namespace Tamo.TamoToolKit.Runtime;

/// <summary>Pacing for a player with a less-ads subscription: a longer pause between interstitials.</summary>
public sealed class AdsLimiterUnderSubscription() : AdsLimiter(new InterstitialAdCooldownUnderSubscription());

/// <summary>Pacing for the session in which a less-ads subscription was bought: no interstitials at all.</summary>
public sealed class AdsLimiterUnderSubscriptionInBoughtSession : AdsLimiter
{
    // The base rules are asked all the same, because asking is what counts the play time.
    public override bool CanShowInter()
    {
        _ = base.CanShowInter();
        return false;
    }
}
