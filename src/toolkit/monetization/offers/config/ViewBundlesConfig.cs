using Newtonsoft.Json;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>How many offer bundles stay in memory, for how long, and which to load ahead.</summary>
public sealed class ViewBundlesConfig
{
    /// <summary>Not counting bundles kept loaded for good; 0 or less means no limit.</summary>
    public int IntimeCachedBundlesAmount { get; set; } = 10;

    /// <summary>0 or less means never released by time.</summary>
    public int UnusedMinutesToReleaseBundle { get; set; } = 5;

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public PlacementPreloadConfig PlacementPreloadConfig { get; set; } = new();
}

/// <summary>Which placements' screens to load once a placement has run.</summary>
public sealed class PlacementPreloadConfig
{
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<PreloadRule> PreloadRules { get; set; } = [];

    /// <summary>The first matching rule's list, or a new empty one.</summary>
    public List<string> GetPreloadPlacementsFor(string? placement) =>
        PreloadRules.Find(rule => rule.AfterPlacement == placement)?.PreloadPlacements ?? [];
}

public sealed class PreloadRule
{
    public string? AfterPlacement { get; set; }

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<string> PreloadPlacements { get; set; } = [];
}
