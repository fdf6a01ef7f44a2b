namespace Tamo.TamoToolKit.Runtime;

/// <summary>Builds the limiter that suits the player's subscriptions. Every answer is a new one.</summary>
public static class AdsLimiterProvider
{
    public static AdsLimiter DefaultLimiter => new();

    public static AdsLimiter LimiterForActiveSubscription => new AdsLimiterUnderSubscription();

    /// <summary>The longer cooldown while a less-ads subscription is active, else the plain rules.</summary>
    public static AdsLimiter GetLimiterDependOnActiveSubscription(SubscriptionsManager subscriptionsManager) =>
        HasActiveLessAdsSubscription(subscriptionsManager) ? LimiterForActiveSubscription : DefaultLimiter;

    /// <summary>No interstitials at all while a less-ads subscription is active, else the plain rules.</summary>
    public static AdsLimiter LimiterForActiveSubscriptionInBoughtSession(SubscriptionsManager subscriptionsManager) =>
        HasActiveLessAdsSubscription(subscriptionsManager) ? new AdsLimiterUnderSubscriptionInBoughtSession() : DefaultLimiter;

    private static bool HasActiveLessAdsSubscription(SubscriptionsManager subscriptionsManager) =>
        subscriptionsManager.GetSubscriptionsByLessAds().Exists(subscription => subscriptionsManager.IsSubscriptionActive(subscription.Id));
}
