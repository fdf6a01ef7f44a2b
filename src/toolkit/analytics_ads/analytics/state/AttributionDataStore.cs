namespace Tamo.TamoToolKit.Runtime;

public enum AttributionUpdateKind
{
    InstallConversion,
    AppOpenLink,
}

/// <summary>Where the install came from. Unknown parts are empty.</summary>
public readonly record struct AttributionSnapshot(string TrafficSource, string Campaign, string AdChannel);

public sealed record AttributionUpdatedEventArgs(AttributionUpdateKind Kind, AttributionSnapshot Snapshot);

/// <summary>Keeps the install's attribution between the SDK that finds it and the events that carry it.</summary>
public static class AttributionDataStore
{
    /// <summary>How long a name from the attribution SDK may be.</summary>
    private const int MaxNameLength = 256;

    private static readonly TextPref StoredTrafficSource = new("TrafficSource", "", MaxNameLength);
    private static readonly TextPref StoredCampaign = new("Campaign", "", MaxNameLength);
    private static readonly TextPref StoredAdChannel = new("AdChannel", "", MaxNameLength);
    private static readonly EnumPref<AttributionUpdateKind> LastUpdateKind = new("AttributionLastUpdateSource");

    static AttributionDataStore() => ProcessState.OnReset(() => OnAttributionUpdated = null);

    public static event Action<AttributionUpdatedEventArgs>? OnAttributionUpdated;

    public static string TrafficSource => StoredTrafficSource.Read();

    public static string Campaign => StoredCampaign.Read();

    public static string AdChannel => StoredAdChannel.Read();

    public static AttributionSnapshot GetCurrentSnapshot() => new(TrafficSource, Campaign, AdChannel);

    public static AttributionUpdateKind? GetLastUpdateKind() => LastUpdateKind.Read();

    /// <summary>An update overwrites only the values that it brings.</summary>
    public static void Commit(string? trafficSource, string? campaign, string? adChannel, AttributionUpdateKind kind)
    {
        SaveIfNotEmpty(StoredTrafficSource.Key, trafficSource);
        SaveIfNotEmpty(StoredCampaign.Key, campaign);
        SaveIfNotEmpty(StoredAdChannel.Key, adChannel);
        LastUpdateKind.Write(kind);
        OnAttributionUpdated?.Invoke(new AttributionUpdatedEventArgs(kind, GetCurrentSnapshot()));
    }

    public static void SaveIfNotEmpty(string key, string? value)
    {
        if (!string.IsNullOrEmpty(value))
            Prefs.SetString(key, value);
    }
}
