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

    private static readonly TextPref TrafficSourcePrefKey = new("TrafficSource", "", MaxNameLength);
    private static readonly TextPref CampaignPrefKey = new("Campaign", "", MaxNameLength);
    private static readonly TextPref AdChannelPrefKey = new("AdChannel", "", MaxNameLength);
    private static readonly EnumPref<AttributionUpdateKind> LastUpdateKindPrefKey = new("AttributionLastUpdateSource");

    static AttributionDataStore() => ProcessState.OnReset(() => OnAttributionUpdated = null);

    public static event Action<AttributionUpdatedEventArgs>? OnAttributionUpdated;

    public static string TrafficSource => TrafficSourcePrefKey.Read();

    public static string Campaign => CampaignPrefKey.Read();

    public static string AdChannel => AdChannelPrefKey.Read();

    public static AttributionSnapshot GetCurrentSnapshot() => new(TrafficSource, Campaign, AdChannel);

    public static AttributionUpdateKind? GetLastUpdateKind() => LastUpdateKindPrefKey.Read();

    /// <summary>An update overwrites only the values that it brings.</summary>
    public static void Commit(string? trafficSource, string? campaign, string? adChannel, AttributionUpdateKind kind)
    {
        SaveIfNotEmpty(TrafficSourcePrefKey.Key, trafficSource);
        SaveIfNotEmpty(CampaignPrefKey.Key, campaign);
        SaveIfNotEmpty(AdChannelPrefKey.Key, adChannel);
        LastUpdateKindPrefKey.Write(kind);
        OnAttributionUpdated?.Invoke(new AttributionUpdatedEventArgs(kind, GetCurrentSnapshot()));
    }

    public static void SaveIfNotEmpty(string key, string? value)
    {
        if (!string.IsNullOrEmpty(value))
            Prefs.SetString(key, value);
    }
}
