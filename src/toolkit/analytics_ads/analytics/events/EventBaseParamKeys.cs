/*
 * Holds the parameter keys as compile-time constants, with no state or logic. Every key is lower
 * case, with underscores between words. The compiler copies a constant's value into the code that
 * uses it, so an assembly built against an old value keeps it until it is rebuilt.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>The keys of the parameters that most events have in common.</summary>
public static class EventBaseParamKeys
{
    public const string DeviceId = "device_id";
    public const string Idfv = "idfv";
    public const string Idfa = "idfa";
    public const string AdvertiserId = "advertiser_id";
    public const string UserId = "user_id";
    public const string Uuid = "uuid";
    public const string SessionId = "session_id";
    public const string InstallDt = "install_dt";
    public const string AppVersion = "app_version";
    public const string Os = "os";
    public const string AbTestId = "ab_test_id";
    public const string Playtime = "playtime";
    public const string TotalPlaytime = "total_playtime";
    public const string AttributionUserId = "attribution_user_id";
    public const string TrafficSource = "traffic_source";
    public const string Campaign = "campaign";
    public const string AdChannel = "ad_channel";
    public const string IsTestDevice = "is_test_device";
    public const string RemoteConfigId = "remote_config_id";
}
