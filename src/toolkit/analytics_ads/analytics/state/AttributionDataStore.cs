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
    private const string TrafficSourcePrefKey = "TrafficSource";
    private const string CampaignPrefKey = "Campaign";
    private const string AdChannelPrefKey = "AdChannel";
    private const string LastUpdateKindPrefKey = "AttributionLastUpdateSource";

    static AttributionDataStore() => ProcessState.OnReset(() => OnAttributionUpdated = null);

    public static event Action<AttributionUpdatedEventArgs>? OnAttributionUpdated;

    public static string TrafficSource => Prefs.GetString(TrafficSourcePrefKey);

    public static string Campaign => Prefs.GetString(CampaignPrefKey);

    public static string AdChannel => Prefs.GetString(AdChannelPrefKey);

    public static AttributionSnapshot GetCurrentSnapshot() => new(TrafficSource, Campaign, AdChannel);

    public static AttributionUpdateKind? GetLastUpdateKind() =>
        Prefs.Has(LastUpdateKindPrefKey) ? (AttributionUpdateKind)Prefs.GetInt(LastUpdateKindPrefKey) : null;

    /// <summary>An update overwrites only the values that it brings.</summary>
    public static void Commit(string? trafficSource, string? campaign, string? adChannel, AttributionUpdateKind kind)
    {
        SaveIfNotEmpty(TrafficSourcePrefKey, trafficSource);
        SaveIfNotEmpty(CampaignPrefKey, campaign);
        SaveIfNotEmpty(AdChannelPrefKey, adChannel);
        Prefs.SetInt(LastUpdateKindPrefKey, (int)kind);
        OnAttributionUpdated?.Invoke(new AttributionUpdatedEventArgs(kind, GetCurrentSnapshot()));
    }

    public static void SaveIfNotEmpty(string key, string? value)
    {
        if (!string.IsNullOrEmpty(value))
            Prefs.SetString(key, value);
    }
}
