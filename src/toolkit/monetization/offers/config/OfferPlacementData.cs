using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>One place where an offer may appear, with the screen it uses there and the rules for showing it.</summary>
public sealed class OfferPlacementData
{
    public string ViewName { get; set; } = "";

    public string? Placement { get; set; }

    /// <summary>An array of condition entries, or a text holding one; absent or empty means always.</summary>
    public JToken? Conditions { get; set; }
}
