/*
 * Passes each event through MetricsValuesBuilder, which copies the values and flattens those whose
 * keys the subclass gave, then sends the copy under the event's own name. A key that the event
 * lacks is ignored, and a value that fails with a JsonException goes out unchanged. The offer
 * trackers share one key array.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>Sends events to game metrics with the JSON under the given keys flattened, since it takes no JSON.</summary>
public abstract class MetricsFlatteningTracker(params string[] jsonKeys) : ITracker
{
    public void TrackEvent(DesignEvent designEvent) =>
        VendorSdks.GameMetrics.SendCustomEvent(designEvent.EventName, MetricsValuesBuilder.Build(designEvent, jsonKeys));
}

public sealed class MetricsAdRewardReceivedTracker() : MetricsFlatteningTracker(DesignEventKeys.AdRewards);

public sealed class MetricsBalanceSnapshotTracker() : MetricsFlatteningTracker("balances");

public sealed class MetricsCustomPurchaseSuccessTracker() : MetricsFlatteningTracker(PurchaseEventKeys.Receipt);

public sealed class MetricsOfferClickTracker() : MetricsFlatteningTracker(MetricsOfferValuesBuilder.JsonKeys);

public sealed class MetricsOfferShowTracker() : MetricsFlatteningTracker(MetricsOfferValuesBuilder.JsonKeys);

public sealed class MetricsOfferSuccessTracker() : MetricsFlatteningTracker(MetricsOfferValuesBuilder.JsonKeys);
