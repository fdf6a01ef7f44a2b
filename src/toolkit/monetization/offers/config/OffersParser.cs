using Newtonsoft.Json;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Turns the offers document into an <see cref="OffersDataContainer"/>, or an empty one when it cannot.</summary>
public static class OffersParser
{
    public static bool TryParseOffersFromJson(string? json, out OffersDataContainer container)
    {
        container = new OffersDataContainer();
        if (string.IsNullOrWhiteSpace(json))
            return false;

        try
        {
            using var reader = OffersJson.CreateReader(json);
            var parsed = OffersJson.CreateSerializer().Deserialize<OffersDataContainer>(reader);
            while (reader.Read())
            {
                // Reading on throws for anything but comments after the document.
            }

            if (parsed is null)
                return false;

            container = Tidied(parsed);
            return true;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or FormatException or OverflowException or InvalidCastException)
        {
            TamoGamesLoger.DebugError("[OffersManager] Error parsing OffersDataContainer from JSON: " + e.Message);
            return false;
        }
    }

    /// <summary>Drops entries that every consumer would trip over: nulls, and offers without an id.</summary>
    private static OffersDataContainer Tidied(OffersDataContainer container)
    {
        container.Offers.RemoveAll(offer => offer is null || string.IsNullOrEmpty(offer.Id));
        container.ViewDataBundles.RemoveAll(view => view is null);
        container.ViewBundlesConfig.PlacementPreloadConfig.PreloadRules.RemoveAll(rule => rule is null);
        foreach (var rule in container.ViewBundlesConfig.PlacementPreloadConfig.PreloadRules)
            rule.PreloadPlacements.RemoveAll(placement => placement is null);
        foreach (var offer in container.Offers)
        {
            offer.Placements.RemoveAll(placement => placement is null);
            offer.Product.FallbackSkus.RemoveAll(sku => sku is null);
        }

        return container;
    }
}
