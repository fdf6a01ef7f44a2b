using Newtonsoft.Json;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>An offer screen kept in a downloadable bundle, and the template once the bundle is loaded.</summary>
public sealed class OfferViewData
{
    public string? ViewName { get; set; }

    public string? BundleName { get; set; }

    public string? PrefabName { get; set; }

    /// <summary>For the download cache; empty counts as the first version.</summary>
    public string? Version { get; set; }

    /// <summary>Exempt from the bundle memory limit and from release.</summary>
    public bool IsAlwaysKeepLoaded { get; set; }

    [JsonIgnore]
    public Template? Prefab { get; private set; }

    /// <summary>Attaches the loaded screen template, or detaches it when given none.</summary>
    public void SetRemotePrefab(Template? prefab)
    {
        Prefab = prefab;
        TamoGamesLoger.DebugLog($"[OfferViewData] Prefab of view {ViewName} updated");
    }
}
