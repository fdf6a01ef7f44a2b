using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>One offer of the offers document: what it sells, where and when it appears, and what it grants.</summary>
public sealed class OfferData
{
    public string? Id { get; set; }

    /// <summary>Names the presenter and activity validator; compared exactly.</summary>
    public string? Type { get; set; }

    /// <summary>Higher shows first within a placement.</summary>
    public int Priority { get; set; }

    public bool NeedHideBanner { get; set; } = true;

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public ProductInfo Product { get; set; } = new();

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<OfferPlacementData> Placements { get; set; } = [];

    /// <summary>An array of reward entries, or a text holding one.</summary>
    public JToken? Rewards { get; set; }

    [JsonIgnore]
    public bool IsStoreOffer => !string.IsNullOrEmpty(Product.Sku);

    public bool TryGetPlacementData(string? placement, [NotNullWhen(true)] out OfferPlacementData? placementData)
    {
        placementData = Placements.Find(entry => entry.Placement == placement);
        return placementData is not null;
    }

    public bool HasPlacement(string placement) => Placements.Exists(entry => entry.Placement == placement);

    /// <summary>Whether a bought product belongs to this offer: its own id, its parent or one of its older ids.</summary>
    public bool MatchesStoreSku(string? sku) =>
        !string.IsNullOrEmpty(sku) && (sku == Product.Sku || sku == Product.ParentSku || Product.FallbackSkus.Contains(sku));
}
