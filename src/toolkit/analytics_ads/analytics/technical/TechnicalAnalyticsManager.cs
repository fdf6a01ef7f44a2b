/*
 * Builds the technical events and hands them to the trackers. Most go through the inherited
 * SendDesignEvent, while balance snapshots and the received configuration are built here and
 * passed to tracker groups of their own. SubscribeEvents ties consent events to the bus; the other
 * reports start with a direct call. The device and version reports compare the present state with
 * a stored one and send only on a difference, storing the new state after sending.
 */
using System.Text.RegularExpressions;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Reports on the device, the version, downloads, frame rate, configuration and consent.</summary>
public sealed partial class TechnicalAnalyticsManager(AnalyticsTrackersHolder trackers) : BaseEventManager(trackers)
{
    /// <summary>The device as last reported: its screen, memory, storage and graphics card.</summary>
    private static readonly TextPref DeviceInfoSpecKey = new("TamoToolKit.DeviceInfoSpecHash", "", maxLength: 1024);

    public override void SubscribeEvents(BusSubscriptions subscriptions)
    {
        // None gets no subscription. Each handler keeps the action of its own loop step, so the
        // action comes from the event's name and not from the payload.
        foreach (var action in Enum.GetValues<ConsentActionsEnum>().Where(action => action != ConsentActionsEnum.None))
        {
            subscriptions.Add(
                EventsNameCreator.GetName(AdTypes.Consent, action),
                payload => SendConsentAction(ConsentActionFromDictionary(payload.OrEmpty(), action)));
        }
    }

    public void SendDeviceInfoIfNeeded()
    {
        var device = DeviceInfoProvider.Get();
        // Stored as plain text, whatever the preference's key says, in the form
        // "1080x2400|4096|5000|name". One megabyte more or less of free storage is enough to make
        // it differ.
        var description = $"{device.ScreenResolution}|{device.RamSizeMb}|{device.StorageAvailableMb}|{device.GpuModel}";
        if (DeviceInfoSpecKey.Read() == description)
            return;

        SendDeviceInfo(device);
        // Written after sending, so an exception while sending leaves the old text and the next
        // call tries again.
        DeviceInfoSpecKey.Write(description);
        Prefs.Save();
    }

    public void SendVersionUpdateIfNeeded()
    {
        var update = VersionUpdateProvider.Get();
        if (update.CurrentVersion == update.PreviousVersion)
            return;

        SendDesignEvent("version_update", new()
        {
            { "previous_version", update.PreviousVersion },
            { "current_version", update.CurrentVersion },
            { "update_type", EventValues.LowerCase(update.UpdateType) },
        });
        // Until this runs the two versions differ and each call would report the update again. It
        // comes last so that an exception while sending does not lose the report.
        VersionUpdateProvider.SaveCurrentVersion();
    }

    public void SendBundleDownload(BundleDownloadData download) => SendDesignEvent("bundle_download", new()
    {
        { "bundle_id", download.BundleId },
        { "bundle_version", download.BundleVersion },
        { "bundle_size", download.BundleSize },
        { "status", EventValues.LowerCase(download.Status) },
        { "download_time", download.DownloadTime },
        { "error_code", download.ErrorCode },
        { "error_message", download.ErrorMessage },
        { "retry_count", download.RetryCount },
    });

    public void SendAssetLoad(AssetLoadData load) => SendDesignEvent("asset_load", new()
    {
        { "asset_id", load.AssetId },
        { "asset_type", load.AssetType },
        { "status", EventValues.LowerCase(load.Status) },
        { "load_time", load.LoadTime },
        { "asset_size", load.AssetSize },
        { "error_code", load.ErrorCode },
        { "error_message", load.ErrorMessage },
    });

    /// <summary>
    /// The balances travel as one JSON text under a single key, not as a key for each currency.
    /// </summary>
    public void SendBalanceSnapshot(IReadOnlyDictionary<string, int> balances) =>
        Trackers.BalanceSnapshotTrackers.Track(Build("balance_snapshot", new() { { "balances", balances.ToJson() } }));

    /// <summary>
    /// The cast sends the threshold as a number, 30 or 15, instead of the member's name.
    /// </summary>
    public void SendFpsDrop(FpsDropData drop) => SendDesignEvent("fps_drop", new()
    {
        { "current_fps", drop.CurrentFps },
        { "scene_name", drop.SceneName },
        { "benchmark_breached", (int)drop.BenchmarkBreached },
        { "duration_below", drop.DurationBelow },
    });

    public void SendRemoteSkuEvent(WebResult result, int attempt, string? errorMessage) =>
        SendDesignEvent("remote_sku", new() { { "status", result }, { "attempt", attempt }, { "error_message", errorMessage } });

    public void SendRemoteReceivedEvent(string? configJson) =>
        Trackers.RemoteReceivedTrackers.Track(Build("remote_config", new() { { "remote_config", configJson } }));

    /// <summary>
    /// Takes the first match only: "Android OS 13 / API-33" gives "13". A text without digits gives
    /// an empty string, since a failed match has an empty value.
    /// </summary>
    public static string GetDeviceInfoOsVersion() => VersionNumber().Match(Device.Info.OperatingSystem).Value;

    public static string GetDeviceInfoCountry() => Device.Info.Country;

    /// <summary>Whole days since the install; empty when its date is damaged or lies in the future.</summary>
    public static string GetDeviceInfoLifetimeDay() =>
        Time.UtcNow - SessionStateProvider.InstallMoment is { Days: >= 0 } age ? Extensions.ToText(age.Days) : "";

    /// <summary>
    /// A missing consent type counts as Gdpr. A previous status of "None" becomes empty, just like
    /// a missing one, so both read as no earlier answer.
    /// </summary>
    public static ConsentActionData ConsentActionFromDictionary(EventPayload payload, ConsentActionsEnum action)
    {
        var previous = payload.GetOr(ObservableEventKeys.ConsentPreviousStatus, "");
        return new ConsentActionData(
            payload.GetOr(
                ObservableEventKeys.ConsentType, ConsentType.Gdpr), action, previous == nameof(ConsentActionsEnum.None) ? "" : previous);
    }

    /// <summary>
    /// Only the four values taken from the device record decide whether this event is sent. The
    /// others go along with it, so a new language or country alone triggers no report.
    /// </summary>
    private void SendDeviceInfo(DeviceInfoData device) => SendDesignEvent("device_info", new()
    {
        { "screen_resolution", device.ScreenResolution },
        { "ram_size", device.RamSizeMb },
        { "storage_available", device.StorageAvailableMb },
        { "gpu_model", device.GpuModel },
        { "store_id", StoreIdDetector.GetStoreName() },
        { "os_version", GetDeviceInfoOsVersion() },
        { "country", GetDeviceInfoCountry() },
        { "language", Device.Info.Language },
        { "device_model", Device.Info.Model },
        { "device_tier", DeviceTierDetector.CurrentTier },
        { "lifetime_day", GetDeviceInfoLifetimeDay() },
        { "gender", "" },
        { "age", "" },
        { "remote_config", TamoToolKit.Instance.remoteConfigManager.GetReceivedRemoteConfigJson() },
    });

    /// <summary>
    /// The type and the action are put in lower case, while the previous status keeps the spelling
    /// it had in the payload.
    /// </summary>
    private void SendConsentAction(ConsentActionData consent) => SendDesignEvent("consent_action", new()
    {
        { "consent_type", EventValues.LowerCase(consent.ConsentType) },
        { "action", EventValues.LowerCase(consent.Action) },
        { "previous_status", consent.PreviousStatus },
    });

    /// <summary>
    /// Matches up to three numbers joined by dots, so "10.0.19045.1" is cut to "10.0.19045".
    /// </summary>
    [GeneratedRegex(@"\d+\.?\d*\.?\d*")]
    private static partial Regex VersionNumber();
}
