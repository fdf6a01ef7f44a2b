/*
 * Listens on the bus for a purchase being started, completed, restored or failed, and reports each
 * one. Every handler treats a null payload as empty, returns early unless its required keys are
 * present, then builds the values, mostly with shared helpers. Started and restored purchases go
 * to the design event trackers, completed and failed ones to tracker lists of their own. The
 * placement name comes from the offers manager when it knows the product.
 */
using System.Diagnostics.CodeAnalysis;
using static Tamo.TamoToolKit.Runtime.ObservableEventKeys;
using Sent = Tamo.TamoToolKit.Runtime.PurchaseEventKeys;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Reports each step of a store purchase. A payload that lacks a key sends nothing.</summary>
public sealed class PurchaseEventsManager(AnalyticsTrackersHolder trackers) : BaseEventManager(trackers)
{
    public override void SubscribeEvents(BusSubscriptions subscriptions)
    {
        subscriptions.Add(PurchaseActions.PurchaseStarted, OnPurchaseStarted);
        subscriptions.Add(PurchaseActions.PurchaseSuccess, OnPurchaseSuccess);
        subscriptions.Add(PurchaseActions.PurchaseRestored, OnPurchaseRestored);
        subscriptions.Add(PurchaseActions.PurchaseFailed, OnPurchaseFailed);
    }

    private void OnPurchaseStarted(EventPayload? payload)
    {
        payload = payload.OrEmpty();
        if (!HasPricedProduct(payload))
            return;

        // The same three entries as DescribeSale gives, but with the product id first.
        var values = new EventValues
        {
            { Sent.ProductId, payload[PurchaseProductId] },
            { Sent.PlacementName, PlacementOf(payload.Text(PurchaseProductId)) },
            { Sent.ProductType, payload[PurchaseType] },
        };
        AddPrice(values, payload);
        AddPeriods(values, payload);
        SendDesignEvent(PurchaseEventNames.PurchaseCtaClick, values);
    }

    private void OnPurchaseSuccess(EventPayload? payload)
    {
        payload = payload.OrEmpty();
        // A completed sale needs the priced product keys plus transaction, store and receipt; one
        // missing key drops the event.
        if (!HasPricedProduct(payload) || !payload.Has(PurchaseTransactionID, PurchaseStore, PurchaseReceipt))
            return;

        var values = DescribeSale(payload);
        AddPrice(values, payload);
        values.Add(Sent.TransactionId, payload[PurchaseTransactionID]);
        values.Add(Sent.Store, payload[PurchaseStore]);
        values.Add(Sent.Receipt, payload[PurchaseReceipt]);
        AddPeriods(values, payload);
        // Optional: the key is added only when the payload yields a bool, and then as text.
        if (payload.TryGet(PurchaseIsUpgrade, out bool isUpgrade))
            values.Add(Sent.IsUpgrade, isUpgrade ? "true" : "false");
        Trackers.CustomPurchaseSuccessTrackers.Track(Build(PurchaseEventNames.PurchaseSuccess, values));
    }

    private void OnPurchaseFailed(EventPayload? payload)
    {
        payload = payload.OrEmpty();
        if (!payload.Has(PurchaseProductId, PurchaseType, PurchaseStore))
            return;

        var values = DescribeSale(payload);
        // Error details are not required, so a failure without them is still reported, with empty
        // text.
        values.Add(Sent.ErrorCode, payload.Text(PurchaseErrorCode));
        values.Add(Sent.ErrorMessage, payload.Text(PurchaseErrorMessage));
        values.Add(Sent.Store, payload[PurchaseStore]);
        Trackers.PurchaseFailTrackers.Track(Build(PurchaseEventNames.PurchaseFailed, values));
    }

    private void OnPurchaseRestored(EventPayload? payload)
    {
        payload = payload.OrEmpty();
        // No price is needed here, and none is sent.
        if (!payload.Has(PurchaseProductId, PurchaseType, PurchaseTransactionID, PurchaseStore))
            return;

        SendDesignEvent(PurchaseEventNames.PurchaseRestored, new()
        {
            { Sent.ProductId, payload[PurchaseProductId] },
            { Sent.ProductType, payload[PurchaseType] },
            { Sent.Store, payload[PurchaseStore] },
            { Sent.TransactionId, payload[PurchaseTransactionID] },
        });
    }

    /// <summary>
    /// Guards the payload indexers in AddPrice, so it must list each key that AddPrice reads.
    /// </summary>
    private static bool HasPricedProduct(EventPayload payload) =>
        payload.Has(PurchaseProductId, PurchaseType, PurchasePrice, PurchasePriceUsd, PurchaseCurrencyCode);

    private static EventValues DescribeSale(EventPayload payload) => new()
    {
        { Sent.PlacementName, PlacementOf(payload.Text(PurchaseProductId)) },
        { Sent.ProductId, payload[PurchaseProductId] },
        { Sent.ProductType, payload[PurchaseType] },
    };

    /// <summary>
    /// Call only after HasPricedProduct has returned true: the keys are read here without a check.
    /// </summary>
    private static void AddPrice(EventValues values, EventPayload payload)
    {
        values.Add(Sent.Price, payload[PurchasePrice]);
        values.Add(Sent.Currency, payload[PurchaseCurrencyCode]);
        values.Add(Sent.PriceUsd, payload[PurchasePriceUsd]);
    }

    /// <summary>
    /// Both periods are optional, and a missing one leaves its key out rather than sending an empty
    /// value.
    /// </summary>
    private static void AddPeriods(EventValues values, EventPayload payload)
    {
        values.CopyIfPresent(payload, PurchaseBillingPeriod);
        if (payload.TryGet(PurchaseTrialPeriod, out object? trialPeriod))
            values.Add(Sent.TrialPeriod, trialPeriod);
    }

    /// <summary>The placement of the offer that sold the product; a product that no offer sold is its own placement.</summary>
    private static string PlacementOf(string sku) => TryGetOfferData(sku, out var placement) ? placement : sku;

    /// <summary>
    /// A false result leaves the placement null, and PlacementOf then falls back to the product id.
    /// </summary>
    private static bool TryGetOfferData(string sku, [NotNullWhen(true)] out string? placement)
    {
        placement = null;
        // The checks run from left to right: an empty product id, no toolkit context or no offers
        // manager ends the search before the offer lookup.
        if (sku.Length == 0
            || TamoToolKit.Instance.Context?.OffersManager is not { } offers
            || !offers.TryGetOfferAnalyticsForPurchase(sku, out var offer))
            return false;

        placement = offer.Placement;
        return true;
    }
}
