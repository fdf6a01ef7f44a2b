namespace Tamo.TamoToolKit.Runtime;

/// <summary>Sends events to the attribution service as they are.</summary>
public sealed class AttributionDesignEventsTracker : ITracker
{
    public void TrackEvent(DesignEvent designEvent) => VendorSdks.Attribution.SendEvent(designEvent.EventName, designEvent.Values);
}

/// <summary>Tells the attribution service what an impression earned; those that come before it has started are lost.</summary>
public sealed class AttributionAdRevenueTracker : ITracker
{
    public void TrackEvent(DesignEvent designEvent)
    {
        if (!AdImpressionSdkEventHelpers.TryReadAdImpression(designEvent, out var ad) || !VendorSdks.Attribution.IsInitialized)
            return;

        var (network, mediation) = ad.IsBanner
            ? (nameof(MediationNetwork.GoogleAdMob), MediationNetwork.GoogleAdMob)
            : (ad.NetworkName, MediationNetwork.Mediation);
        VendorSdks.Attribution.LogAdRevenue(
            new AdRevenueRecord(network, mediation, ad.Currency, ad.Revenue),
            new EventValues
            {
                { "country", "US" },
                { "ad_unit", ad.AdUnitId },
                { "ad_type", ad.Format },
                { "placement", ad.Placement },
            });
    }
}
