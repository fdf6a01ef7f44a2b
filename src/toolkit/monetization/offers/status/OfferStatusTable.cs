using System.Diagnostics.CodeAnalysis;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>
/// The one place that knows where every offer stands. Every change is announced at once, inside
/// <see cref="SetStatus"/>, and a handler may change statuses again while it is told.
/// </summary>
public sealed class OfferStatusTable
{
    private static OfferStatusTable? _current;

    private readonly Dictionary<string, (OfferStatus Status, OfferData? Offer)> _offerDataMap = [];

    /// <summary>Kept apart from the map, so that a product lookup walks offers in the order they were added.</summary>
    private readonly List<string> _order = [];

    private readonly Dictionary<string, string> _offerPurchaseTransactionSkus = [];

    static OfferStatusTable() => ProcessState.OnReset(() => _current = null);

    public event Action<string, OfferStatus, OfferStatus>? OnStatusChanged;

    public static OfferStatusTable Current => _current ??= new OfferStatusTable();

    /// <summary>An offer waiting for its rewards cannot be moved on by a decline, a close or a second purchase report.</summary>
    public static IReadOnlySet<OfferStatus> LockedStatusesToSwitch { get; } = new HashSet<OfferStatus> { OfferStatus.AwaitingRewards };

    /// <summary>Puts every offer at rest, without telling anyone.</summary>
    public void FillWithData(IEnumerable<OfferData> offers)
    {
        foreach (var offer in offers)
            Put(offer.Id ?? "", OfferStatus.None, offer);
    }

    public void SetStatus(string offerId, OfferStatus status, bool forceSwitch = false)
    {
        if (!_offerDataMap.TryGetValue(offerId, out var entry))
            Put(offerId, OfferStatus.None, null);

        var old = entry.Status;
        if (status == old || !IsStatusCanBeChanged(old, forceSwitch))
            return;

        _offerDataMap[offerId] = (status, entry.Offer);
        OnStatusChanged?.Invoke(offerId, old, status);
    }

    public static bool IsStatusCanBeChanged(OfferStatus status, bool forceSwitch) =>
        forceSwitch || !LockedStatusesToSwitch.Contains(status);

    public (OfferStatus Status, OfferData? Offer) GetStatusAndData(string offerId) =>
        _offerDataMap.GetValueOrDefault(offerId, (OfferStatus.None, null));

    public OfferStatus GetStatus(string offerId) => GetStatusAndData(offerId).Status;

    public OfferData? GetOfferData(string offerId) => GetStatusAndData(offerId).Offer;

    /// <summary>The offer that the product belongs to, preferring one on screen when several sell it.</summary>
    public OfferData? GetOfferBySku(string? sku)
    {
        OfferData? first = null;
        foreach (var id in _order)
        {
            var (status, offer) = _offerDataMap[id];
            if (offer is null || !offer.MatchesStoreSku(sku))
                continue;
            if (status == OfferStatus.Showed)
                return offer;
            first ??= offer;
        }

        return first;
    }

    public bool IsOfferProduct(string? sku, [NotNullWhen(true)] out OfferData? offer)
    {
        offer = GetOfferBySku(sku);
        return offer is not null;
    }

    public void RememberOfferPurchaseTransactionSku(string? offerId, string? sku)
    {
        if (!string.IsNullOrEmpty(offerId) && !string.IsNullOrEmpty(sku))
            _offerPurchaseTransactionSkus[offerId] = sku;
    }

    public bool TryTakeOfferPurchaseTransactionSku(string offerId, [NotNullWhen(true)] out string? sku)
    {
        _offerPurchaseTransactionSkus.Remove(offerId, out sku);
        return !string.IsNullOrEmpty(sku);
    }

    private void Put(string offerId, OfferStatus status, OfferData? offer)
    {
        if (!_offerDataMap.ContainsKey(offerId))
            _order.Add(offerId);
        _offerDataMap[offerId] = (status, offer);
    }
}
