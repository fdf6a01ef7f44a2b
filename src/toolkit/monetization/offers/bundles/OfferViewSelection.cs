namespace Tamo.TamoToolKit.Runtime;

/// <summary>The start-up placement's screens, which are loaded at once, and the rest, which only go to disk.</summary>
public readonly record struct BundlePriorityResult(IReadOnlyList<string> StartupViewNames, IReadOnlyList<string> NonStartupViewNames);

/// <summary>Which offers place each screen. Screens appear in the order the offers and their placements first name them.</summary>
public static class OfferViewNameCollector
{
    public static OrderedDictionary<string, List<OfferData>> CollectViewNameToOffersMapping(OffersManager offersManager)
    {
        var map = new OrderedDictionary<string, List<OfferData>>();
        foreach (var offer in offersManager.GetOffers())
        {
            foreach (var placement in offer.Placements)
            {
                if (!string.IsNullOrEmpty(placement?.ViewName))
                    AddOfferToViewName(map, placement.ViewName, offer);
            }
        }

        return map;
    }

    public static void AddOfferToViewName(OrderedDictionary<string, List<OfferData>> map, string viewName, OfferData offer)
    {
        if (!map.TryGetValue(viewName, out var offers))
            map.Add(viewName, offers = []);
        offers.Add(offer);
    }
}

/// <summary>A screen is worth fetching only when some offer that places it could be shown.</summary>
public static class OfferBundleFilter
{
    public static IReadOnlyList<string> FilterInactiveOfferBundles(OffersManager offersManager, OrderedDictionary<string, List<OfferData>> map) =>
        Ordered(map.Where(pair => ShouldLoadBundle(offersManager, pair.Value)).Select(pair => pair.Key));

    public static bool ShouldLoadBundle(OffersManager offersManager, IEnumerable<OfferData> offers) => offers.Any(offersManager.CanBeShownByValidator);

    /// <summary>Without repeats, in the order of first mention.</summary>
    internal static IReadOnlyList<string> Ordered(IEnumerable<string> names) => [.. names.Distinct()];
}

public static class OfferViewNameHelper
{
    public static List<string> GetViewNamesForPlacement(
        OrderedDictionary<string, List<OfferData>> map, IReadOnlyList<string> filtered, string placementName) =>
        [.. filtered.Where(view => map.TryGetValue(view, out var offers) && HasViewNameInPlacement(offers, view, placementName))];

    public static bool HasViewNameInPlacement(IEnumerable<OfferData> offers, string viewName, string placementName) =>
        offers.Any(offer => offer.Placements.Any(placement => placement?.Placement == placementName && placement.ViewName == viewName));
}

public static class OfferBundlePrioritizer
{
    public const string StartupPlacement = "app_startup";

    public static BundlePriorityResult PrioritizeBundles(OrderedDictionary<string, List<OfferData>> map, IReadOnlyList<string> filtered)
    {
        var startup = new List<string>();
        var rest = new List<string>();
        foreach (var view in filtered)
        {
            if (!map.TryGetValue(view, out var offers))
                continue;
            if (OfferViewNameHelper.HasViewNameInPlacement(offers, view, StartupPlacement))
                startup.Add(view);
            else
                rest.Add(view);
        }

        return new BundlePriorityResult(startup, rest);
    }
}

/// <summary>The screen selection, worked out at its first use and kept: later changes of the offers do not move it.</summary>
public sealed class OfferMappingCache(OffersManager offersManager)
{
    private readonly OffersManager _offersManager = offersManager;
    private OrderedDictionary<string, List<OfferData>> _map = [];
    private IReadOnlyList<string> _filtered = [];
    private bool _isDirty = true;

    public OrderedDictionary<string, List<OfferData>> GetViewNameToOffersMapping()
    {
        RefreshIfNeeded();
        return _map;
    }

    public IReadOnlyList<string> GetFilteredViewNames()
    {
        RefreshIfNeeded();
        return _filtered;
    }

    public void RefreshIfNeeded()
    {
        if (!_isDirty)
            return;

        _map = OfferViewNameCollector.CollectViewNameToOffersMapping(_offersManager);
        _filtered = OfferBundleFilter.FilterInactiveOfferBundles(_offersManager, _map);
        _isDirty = false;
    }
}
