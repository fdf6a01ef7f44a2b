/*
 * Sends to game metrics in two ways: design events go out with their own values, while impressions
 * are read into a payload and reported through TrackAdEvent.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>Sends events to game metrics as they are.</summary>
public sealed class MetricsDesignEventTracker : ITracker
{
    public void TrackEvent(DesignEvent designEvent) =>
        VendorSdks.GameMetrics.SendCustomEvent(designEvent.EventName, designEvent.Values);
}

/// <summary>Tells game metrics what an impression earned; those that come before it has started are lost.</summary>
public sealed class MetricsAdImpressionTracker : ITracker
{
    private const string DefaultProvider = "AdMob";

    public void TrackEvent(DesignEvent designEvent)
    {
        // Reading comes first, since the later steps need a filled payload. An ad type other than
        // the three that TypeOf knows is dropped.
        if (!AdImpressionSdkEventHelpers.TryReadAdImpression(designEvent, out var ad)
            || !VendorSdks.GameMetrics.IsInitialized
            || TypeOf(ad) is not { } type)
            return;

        // A banner is put down to AdMob whatever network it names; other ads only when their
        // network name is empty.
        var provider = ad.IsBanner || ad.NetworkName.Length == 0 ? DefaultProvider : ad.NetworkName;
        VendorSdks.GameMetrics.TrackAdEvent(type, provider, ad.IsBanner ? "banner" : ad.Format, ad.Placement, ad.Revenue);
    }

    private static MetricsAdType? TypeOf(AdImpressionSdkPayload ad) => ad.AdTypeRaw switch
    {
        nameof(AdTypes.Banner) => MetricsAdType.Banner,
        nameof(AdTypes.Interstitial) => MetricsAdType.Interstitial,
        nameof(AdTypes.Rewarded) => MetricsAdType.Reward,
        _ => null,
    };
}
