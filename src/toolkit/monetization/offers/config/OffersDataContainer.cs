/*
 * Holds the deserialized offers, their downloadable screens and the bundle settings, with screens
 * looked up by name.
 */
using Newtonsoft.Json;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>The whole offers document.</summary>
public sealed class OffersDataContainer
{
    /// <summary>
    /// An explicit null in the JSON is skipped, so the empty list set here stays and callers
    /// needn't test for null.
    /// </summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<OfferData> Offers { get; set; } = [];

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<OfferViewData> ViewDataBundles { get; set; } = [];

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public ViewBundlesConfig ViewBundlesConfig { get; set; } = new();

    /// <summary>
    /// Returns the first exact match, or null. The list must hold no null entries, which
    /// OffersParser removes after reading.
    /// </summary>
    public OfferViewData? GetViewData(string? viewName) => ViewDataBundles.Find(view => view.ViewName == viewName);
}
