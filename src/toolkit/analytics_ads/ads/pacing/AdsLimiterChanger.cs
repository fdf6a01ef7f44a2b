/*
 * Listens for bought subscriptions from construction until Dispose, and swaps the ad manager's
 * limiter when the purchase matches a less-ads subscription.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>Stops interstitials for the rest of the session in which a less-ads subscription is bought.</summary>
public sealed class AdsLimiterChanger : IDisposable
{
    /// <summary>
    /// Read once, so that Dispose unhooks from the same manager; if there is no context at that
    /// moment, the object stays idle.
    /// </summary>
    private readonly SubscriptionsManager? _subscriptionsManager = TamoToolKit.Instance.Context?.subscriptionManager;

    public AdsLimiterChanger()
    {
        if (_subscriptionsManager is not null)
            _subscriptionsManager.OnSubscriptionBought += OnSubscriptionBought;
    }

    public void Dispose()
    {
        if (_subscriptionsManager is not null)
            _subscriptionsManager.OnSubscriptionBought -= OnSubscriptionBought;
    }

    private void OnSubscriptionBought(SubscriptionBoughtEventArgs purchase)
    {
        var subscriptions = _subscriptionsManager!;
        var bought = subscriptions.GetSubscriptionsByLessAds().Find(subscription =>
            subscription.LessAds && (purchase.Id == subscription.Id || purchase.Sku == subscription.Sku || purchase.Sku == subscription.ParentSku));
        // The provider checks again for an active less-ads subscription and returns the plain
        // rules if it finds none.
        if (bought is not null)
            TamoToolKit.Instance.adManager.SetAdsLimiter(AdsLimiterProvider.LimiterForActiveSubscriptionInBoughtSession(subscriptions));
    }
}
