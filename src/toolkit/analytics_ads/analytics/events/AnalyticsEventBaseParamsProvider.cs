/*
 * Gathers the values that accompany analytics events and writes them into an event's payload
 * through AddBaseParameters. They come from the toolkit context, session state, device,
 * attribution and remote configuration. The device id is created once and stored, and the
 * analytics UUID is cached until a process reset; the rest is looked up on each call. Getters that
 * need the toolkit context fall back to zero or empty text when there is none.
 */
using System.Security.Cryptography;
using System.Text;
using static Tamo.TamoToolKit.Runtime.EventBaseParamKeys;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>The parameters that most events have in common: device, install, session, play time and attribution.</summary>
public static class AnalyticsEventBaseParamsProvider
{
    /// <summary>
    /// Counts hex digits, not bytes: 32 digits are 16 random bytes, and fit the preference's limit
    /// of 64.
    /// </summary>
    private const int DeviceIdDigits = 32;

    private static readonly TextPref DeviceIdPref = new("TamoToolKit.DeviceId", "", maxLength: 64, id => id.Length > 0, "an identifier");

    private static string? _cachedAnalyticsUuid;

    static AnalyticsEventBaseParamsProvider() => ProcessState.OnReset(() => _cachedAnalyticsUuid = null);

    /// <summary>
    /// A missing or empty install id is reported as the text null, never as a null value.
    /// </summary>
    public static string AttributionUserId => VendorSdks.Attribution.InstallId is { Length: > 0 } id ? id : "null";

    private static GameStatistic? Statistic => TamoToolKit.Instance.Context?.GameStatistic;

    /// <summary>
    /// Set replaces an existing entry, so a common parameter wins over an event's own value under
    /// the same key, and a repeated call adds no duplicates.
    /// </summary>
    public static void AddBaseParameters(EventValues values)
    {
        var deviceId = GetDeviceId();
        var configVersion = GetConfigVersion();
        values.Set(DeviceId, deviceId);
        values.Set(AdvertiserId, deviceId);
        values.Set(Idfv, deviceId);
        values.Set(Uuid, GetAnalyticsUuid());
        values.Set(SessionId, SessionStateProvider.SessionId);
        values.Set(InstallDt, GetInstallDt());
        values.Set(AppVersion, App.Version);
        values.Set(Os, Device.Info.OperatingSystem);
        values.Set(AbTestId, configVersion);
        values.Set(Playtime, GetPlaytime());
        values.Set(TotalPlaytime, GetTotalPlaytime());
        // The key is qualified because this class has a property of the same name.
        values.Set(EventBaseParamKeys.AttributionUserId, AttributionUserId);
        values.Set(TrafficSource, AttributionDataStore.TrafficSource);
        values.Set(Campaign, AttributionDataStore.Campaign);
        values.Set(AdChannel, AttributionDataStore.AdChannel);
        values.Set(IsTestDevice, RemoteConfigValues.is_test_device);
        values.Set(RemoteConfigId, configVersion);
    }

    /// <summary>A random identifier that says nothing about the machine, kept with the preferences.</summary>
    public static string GetDeviceId()
    {
        // Not from the shared random source: drawing from it would make a first launch race differently from a second.
        if (!DeviceIdPref.IsSet)
            DeviceIdPref.Write(RandomNumberGenerator.GetHexString(DeviceIdDigits, lowercase: true));
        return DeviceIdPref.Read();
    }

    /// <summary>
    /// SHA-256 yields 32 bytes, so the result is 64 lowercase hex digits.
    /// </summary>
    public static string GetAnalyticsUuid() =>
        _cachedAnalyticsUuid ??= Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{GetInstallDt()}|{App.Name}")));

    public static string GetInstallDt() => SessionStateProvider.GetInstallDate();

    public static string GetConfigVersion() => TamoToolKit.Instance.Context?.remoteConfigManager?.GetConfigVersion() ?? "";

    public static int GetPlaytime() => Statistic?.CurrentSessionTime ?? 0;

    public static int GetTotalPlaytime() => Statistic?.TotalPlayTimeSeconds ?? 0;
}
