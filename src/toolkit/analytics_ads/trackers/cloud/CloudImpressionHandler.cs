/*
 * Subscribes to the mediation SDK's revenue event once the cloud app has started, and logs each
 * payment as an ad impression. InitializeAsync returns without waiting for that, and a second call
 * would subscribe again and log each impression twice. CloudAdImpressionTracker logs under the
 * same event name, so running both would also count twice.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>Reports ad revenue to cloud analytics straight from the mediation SDK, for editions without the ad trackers.</summary>
public sealed class CloudImpressionHandler : ISDKInit
{
    private const string AdPlatform = "Mediation";

    public Task InitializeAsync()
    {
        FirebaseInit.WhenInited(() => VendorSdks.AdMediation.RevenuePaid += OnRevenuePaid);
        return Task.CompletedTask;
    }

    public void DebugInitilize() => Log.Info("[SDKes] Cloud analytics Initilize");

    private static void OnRevenuePaid(AdTypes format, AdInfo ad)
    {
        Log.Info("[ImpressionHandler] start event");
        // The format sent is the ad's own, not the format argument, and a null network name
        // becomes empty text.
        CloudParameter[] parameters =
        [
            new("ad_platform", AdPlatform),
            new("ad_source", ad.NetworkName ?? ""),
            new("ad_unit_name", ad.UnitId),
            new("ad_format", ad.Format),
            new("value", ad.Revenue),
            new("currency", "USD"),
        ];
        VendorSdks.CloudAnalytics.LogEvent(AdEventNames.AdImpression, parameters);
        Log.Info($"[ImpressionHandler] ad_impression {string.Join(", ", parameters.Select(p => $"{p.Name}={p.Value}"))}");
    }
}
