/*
 * Keeps the in-memory notes of placement runs in one object that conditions, validators and
 * presenters all receive. OffersManager clears a placement's notes when a run starts, stores an
 * offer's placement before a presenter is looked for, holds an analytics record while the offer is
 * on show, and raises the show count afterwards. The records also answer whether an offer is up
 * and whether the banner must stay hidden. Nothing here is written to disk, so a new instance
 * starts empty.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>What the offer engine's parts share for the life of the game: the managers, and the bookkeeping of placement runs.</summary>
public sealed class OffersContext(GameStatistic gameStatistic, PurchaseManager purchaseManager, AdManager adManager)
{
    /// <summary>
    /// The entry outlives the show, so a status change that arrives later still finds where the
    /// offer was last shown.
    /// </summary>
    private readonly Dictionary<string, string> _offerPlacements = [];
    /// <summary>
    /// Entries are only added, and ClearPlacementCache leaves them alone, so a placement stays
    /// processed for the life of this object.
    /// </summary>
    private readonly HashSet<string> _processedPlacements = [];
    private readonly Dictionary<string, OfferAnalyticsData> _activeOfferAnalyticsByOfferId = [];
    private readonly Dictionary<string, HashSet<string>> _purchasedOffersByPlacement = [];
    private readonly Dictionary<string, int> _placementShowCount = [];

    public GameStatistic GameStatistic { get; } = gameStatistic;

    public PurchaseManager PurchaseManager { get; } = purchaseManager;

    public AdManager AdManager { get; } = adManager;

    public OfferViewFactory? OfferViewFactory { get; set; }

    /// <summary>Where offer screens' bundles come from; none leaves every screen to the offers document's own templates.</summary>
    public RemoteOffersInit? RemoteOffersInit { get; set; }

    public void SetPlacementForOffer(string offerId, string placement) => _offerPlacements[offerId] = placement;

    public string GetPlacementForOffer(string offerId) => _offerPlacements.GetValueOrDefault(offerId, "");

    public void AddLocalPurchasedOffer(string offerId, string placement)
    {
        if (string.IsNullOrEmpty(placement))
            return;

        if (!_purchasedOffersByPlacement.TryGetValue(placement, out var offers))
            _purchasedOffersByPlacement[placement] = offers = [];
        offers.Add(offerId);
    }

    /// <summary>
    /// The count is tested because clearing a placement empties its set but keeps the entry; the
    /// key alone would still read as a purchase.
    /// </summary>
    public bool HasAnyPurchasedOfferInPlacement(string placement) =>
        _purchasedOffersByPlacement.TryGetValue(placement, out var offers) && offers.Count > 0;

    /// <summary>
    /// Called at the start of a run, so that purchases and shows of the previous run do not carry
    /// over into this one.
    /// </summary>
    public void ClearPlacementCache(string placement)
    {
        if (_purchasedOffersByPlacement.TryGetValue(placement, out var offers))
            offers.Clear();
        if (!string.IsNullOrEmpty(placement))
            _placementShowCount[placement] = 0;
    }

    public int GetPlacementShowCount(string placement) =>
        string.IsNullOrEmpty(placement) ? 0 : _placementShowCount.GetValueOrDefault(placement);

    /// <summary>
    /// A placement without an entry counts from 0, so its first increment stores 1.
    /// </summary>
    public void IncrementPlacementShowCount(string placement)
    {
        if (!string.IsNullOrEmpty(placement))
            _placementShowCount[placement] = GetPlacementShowCount(placement) + 1;
    }

    public void AddProcessedPlacement(string placement) => _processedPlacements.Add(placement);

    public bool WasPlacementProcessed(string placement) => _processedPlacements.Contains(placement);

    public void SetActiveOfferAnalytics(string offerId, OfferAnalyticsData record) => _activeOfferAnalyticsByOfferId[offerId] = record;

    public void RemoveOfferAnalytics(string offerId) => _activeOfferAnalyticsByOfferId.Remove(offerId);

    public bool TryGetOfferAnalytics(string offerId, [NotNullWhen(true)] out OfferAnalyticsData? record) =>
        _activeOfferAnalyticsByOfferId.TryGetValue(offerId, out record);

    public bool IsAnyOfferDisplaying() => _activeOfferAnalyticsByOfferId.Count > 0;

    public bool IsHideBannerOffersShow() => _activeOfferAnalyticsByOfferId.Values.Any(record => record.NeedHideBanner);
}
