namespace Tamo.TamoToolKit.Runtime;

/// <summary>Sends an event to the attribution service under one name for subscriptions and another for everything else.</summary>
public abstract class AttributionProductTracker(string subscriptionEvent, string purchaseEvent) : ITracker
{
    public void TrackEvent(DesignEvent designEvent)
    {
        var isSubscription = designEvent.Values.GetValueOrDefault(DesignEventKeys.PurchaseType) == nameof(ProductType.Subscription);
        VendorSdks.Attribution.SendEvent(isSubscription ? subscriptionEvent : purchaseEvent, designEvent.Values);
    }
}

public sealed class AttributionPurchaseStartTracker() : AttributionProductTracker("subscription_click", "purchase_click");

public sealed class AttributionSubscriptionShowTracker() : AttributionProductTracker("subscription_show", "purchase_show");

/// <summary>Gives each product an event name of its own, for campaigns that aim at one product.</summary>
public sealed class AttributionMarketingOptimizationPurchaseTracker : ITracker
{
    public void TrackEvent(DesignEvent designEvent) => VendorSdks.Attribution.SendEvent(
        $"{designEvent.EventName}_{designEvent.Values.GetValueOrDefault(DesignEventKeys.PurchaseProductId)}", new EventValues());
}

/// <summary>Sends nothing, since the purchase connector reports purchases by itself.</summary>
public sealed class AttributionPurchaseSuccessTracker : SilentTracker
{
    /// <summary>Made when first asked for, and kept across scene loads.</summary>
    public AttributionListener Listener => field ??= CreateListener();

    private static AttributionListener CreateListener()
    {
        var node = Node.Create(nameof(AttributionListener));
        node.MakePersistent();
        return node.Add(new AttributionListener());
    }
}

/// <summary>Where the attribution service may send its answers about a purchase.</summary>
public sealed class AttributionListener : Component;
