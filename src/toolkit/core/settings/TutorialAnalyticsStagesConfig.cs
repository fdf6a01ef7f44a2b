using System.Diagnostics.CodeAnalysis;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>What each vendor calls each stage of a tutorial.</summary>
public sealed class TutorialAnalyticsStagesConfig
{
    public const string ResourcePath = "ToolkitDataFiles/TutorialAnalyticsStagesConfig";

    private static readonly SettingsAsset<TutorialAnalyticsStagesConfig> Asset = new(ResourcePath);

    public enum SDK
    {
        D2D,
        Firebase,
        GameAnalytics,
        ZelkanImpl,
        Quintell,
    }

    /// <summary>Setting null unloads the asset; the next read loads it again.</summary>
    [AllowNull]
    public static TutorialAnalyticsStagesConfig Instance
    {
        get => Asset.Value;
        set => Asset.Assign(value);
    }

    public IReadOnlyList<TutorialAnalyticsStage> Stages { get; init; } = [];

    /// <summary>Only the first stage of that name is searched. Without a value for the vendor, the name itself serves.</summary>
    public string GetValueByNameOfEvent(string stageName, SDK vendor)
    {
        var stage = Stages.FirstOrDefault(candidate => candidate.StageName == stageName);
        if (stage?.StageData.FirstOrDefault(data => data.SDKValue == vendor) is { } found)
            return found.Value;

        TamoGamesLoger.DebugLog($"No value found for stage {stageName} and SDK {vendor}");
        return stageName;
    }

    public sealed record TutorialAnalyticsStage(string StageName, params TutorialAnalyticsStageData[] StageData);

    public sealed record TutorialAnalyticsStageData(string Value, SDK SDKValue);
}
