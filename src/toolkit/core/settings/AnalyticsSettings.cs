using System.Diagnostics.CodeAnalysis;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Which trackers serve which kind of event, for each store platform.</summary>
public sealed class AnalyticsSettings
{
    public const string ResourcePath = "ToolkitDataFiles/AnalyticsSettings";

    private static readonly SettingsAsset<AnalyticsSettings> Asset = new(ResourcePath);

    public enum Platform
    {
        Amazon,
        GooglePlay,
        IOS,
    }

    /// <summary>Setting null unloads the asset; the next read loads it again.</summary>
    [AllowNull]
    public static AnalyticsSettings Instance
    {
        get => Asset.Value;
        set => Asset.Assign(value);
    }

    public static Platform CurrentPlatform => Platform.GooglePlay;

    public IReadOnlyList<Data> PlatformsData { get; init; } = [];

    public TrackersEnumHolder GetTrackersFromCurrentPlatform() =>
        PlatformsData.First(data => data.Platform == CurrentPlatform).TrackersEnumHolder;

    public sealed record Data(Platform Platform, TrackersEnumHolder TrackersEnumHolder);
}
