/*
 * Holds one replaceable instance of each outside service in static properties. The static
 * constructor fills them before the first access returns, and registers the same fill to run on a
 * process-state reset. A replacement assigned earlier is lost at that reset and has to be assigned
 * again.
 */
namespace Tamo.TamoToolKit.Runtime.Vendors;

/// <summary>
/// The outside services that the toolkit talks to.
/// Each is a local stand-in until something else is put in its place.
/// </summary>
public static class VendorSdks
{
    static VendorSdks()
    {
        UseStandIns();
        ProcessState.OnReset(UseStandIns);
    }

    public static ICloudAppSdk CloudApp { get; set; } = null!;

    public static IRemoteConfigSdk RemoteConfig { get; set; } = null!;

    public static ICloudAnalyticsSdk CloudAnalytics { get; set; } = null!;

    public static IPushMessagingSdk PushMessaging { get; set; } = null!;

    public static IGameMetricsSdk GameMetrics { get; set; } = null!;

    public static IAttributionSdk Attribution { get; set; } = null!;

    public static IAdMediationSdk AdMediation { get; set; } = null!;

    public static IDebugOptionsPanel DebugPanel { get; set; } = null!;

    /// <summary>
    /// Makes new instances on each run, so loaded ad units or fetched values do not carry over; a
    /// reference kept from before still points to the old instance.
    /// </summary>
    private static void UseStandIns()
    {
        CloudApp = new LocalCloudApp();
        RemoteConfig = new LocalRemoteConfig();
        CloudAnalytics = new LocalCloudAnalytics();
        PushMessaging = new LocalPushMessaging();
        GameMetrics = new LocalGameMetrics();
        Attribution = new LocalAttribution();
        AdMediation = new LocalAdMediation();
        DebugPanel = new LocalDebugPanel();
    }
}
