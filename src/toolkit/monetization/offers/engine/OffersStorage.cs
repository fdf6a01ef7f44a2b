/*
 * Wraps the current offers document and answers lookups by scanning its list. UpdateOffers swaps
 * the whole document; an empty one is in place before the first call, so lookups find nothing
 * instead of failing. Lookups by type and placement return new lists sorted by priority, while
 * GetOffers keeps the document's order.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Holds the offers document and answers its lookups, in the order the show flow relies on.</summary>
public sealed class OffersStorage
{
    public const string DisableBannerPlacement = "disable_banner_click";

    private OffersDataContainer _offersData = new();
    private bool _isInitialized;
    private bool _hasOfferWithDisableBannerPlacement;
    private bool _disableBannerPlacementCacheValid;

    public bool IsReady => _isInitialized;

    /// <summary>
    /// Null is taken as a document without offers, and the storage counts as ready all the same.
    /// </summary>
    public void UpdateOffers(OffersDataContainer? container)
    {
        _offersData = container ?? new OffersDataContainer();
        _isInitialized = true;
    }

    public IReadOnlyList<OfferData> GetOffers() => _offersData.Offers;

    /// <summary>
    /// If two offers share an id, the first in the document wins.
    /// </summary>
    public bool TryGetOfferById(string? offerId, [NotNullWhen(true)] out OfferData? offer)
    {
        offer = _offersData.Offers.Find(candidate => candidate.Id == offerId);
        return offer is not null;
    }

    public OfferData? GetOfferByProductId(string? sku) => _offersData.Offers.Find(offer => offer.MatchesStoreSku(sku));

    public List<OfferData> GetOffersByType(string? type) =>
        string.IsNullOrEmpty(type) ? [] : ByPriority(_offersData.Offers.Where(offer => offer.Type == type));

    /// <summary>
    /// Priorities 1, 5 and 5 in the document come out as second, third, first. The list is new, so
    /// swapping the document during a run does not change which offers that run walks through.
    /// </summary>
    public List<OfferData> GetOffersByPlacement(string placement) =>
        ByPriority(_offersData.Offers.Where(offer => offer.HasPlacement(placement)));

    public OfferViewData? GetViewData(string? viewName) => _offersData.GetViewData(viewName);

    public ViewBundlesConfig GetViewBundlesConfig() => _offersData.ViewBundlesConfig ?? new ViewBundlesConfig();

    public List<OfferViewData> GetAllViewDataBundles() => _offersData.ViewDataBundles ?? [];

    public bool HasOfferWithDisableBannerPlacement()
    {
        // Leaves the cache unset, so the answer for the empty starting document is not remembered.
        if (!_isInitialized)
            return false;
        if (!_disableBannerPlacementCacheValid)
        {
            _hasOfferWithDisableBannerPlacement = _offersData.Offers.Exists(offer => offer.HasPlacement(DisableBannerPlacement));
            _disableBannerPlacementCacheValid = true;
        }

        return _hasOfferWithDisableBannerPlacement;
    }

    /// <summary>Highest priority first; equal priorities keep the document's order, as OrderBy is stable.</summary>
    private static List<OfferData> ByPriority(IEnumerable<OfferData> offers) =>
        offers.OrderByDescending(offer => offer.Priority).ToList();
}
