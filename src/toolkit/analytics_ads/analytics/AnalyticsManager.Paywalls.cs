/*
 * Turns the showing of paywalls and offers, and of their buy buttons, into tracker events. The
 * handlers are hooked to the bus in SubscribeToSales; each replaces a null payload with an empty
 * one and checks the keys it needs before reading them. An offer that sells a subscription is
 * rewritten as a paywall by OnOfferShown and handed to OnSubscriptionShown, so both end up as
 * "subscription_shown".
 */
using static Tamo.TamoToolKit.Runtime.ObservableEventKeys;
using Sent = Tamo.TamoToolKit.Runtime.DesignEventKeys;

namespace Tamo.TamoToolKit.Runtime;

// What paywalls and offer screens announce on the bus. A payload that lacks a key sends nothing.
public sealed partial class AnalyticsManager
{
    /// <summary>Under which keys an offer that sells a subscription passes for a paywall.</summary>
    private static readonly (string Offer, string Paywall)[] OfferAsPaywall =
    [
        (OfferShowCount, SubscriptionShowCount),
        (OfferPlacement, SubscriptionPlacement),
        (OfferId, SubscriptionId),
        (OfferViewName, SubscriptionViewName),
    ];

    private void OnSubscriptionShown(EventPayload? payload)
    {
        payload = payload.OrEmpty();
        // The show count has to be readable as an int, while the other keys only have to be there.
        if (!payload.TryGet(SubscriptionShowCount, out int showCount)
            || !payload.Has(PurchaseProductId, PurchaseType, SubscriptionPlacement, SubscriptionId, SubscriptionViewName))
            return;

        var values = DescribeProduct(payload);
        values.Add(Sent.Playtime, _gameStatistics.TotalPlayTimeSeconds);
        values.Add(Sent.LevelNumber, _gameStatistics.LevelNumber);
        values.Add(Sent.SubscriptionShowCount, showCount);
        values.Add(Sent.SubscriptionPlacement, payload[SubscriptionPlacement]);
        values.Add(Sent.LevelStartCount, _gameStatistics.LevelStartCount);
        values.Add(Sent.SubscriptionWheelIndex, GetWheelIndex(payload.Text(SubscriptionId), payload.Text(SubscriptionViewName)));
        _trackers.SubscriptionShowTrackers.Track("subscription_shown", values);
    }

    private void OnOfferShown(EventPayload? payload)
    {
        payload = payload.OrEmpty();
        // Offers of other product types are left out, and so is a payload that already holds any
        // of the paywall keys, since the copy below would overwrite it.
        if (payload.Text(PurchaseType) != nameof(ProductType.Subscription)
            || !OfferAsPaywall.All(keys => payload.Has(keys.Offer) && !payload.Has(keys.Paywall)))
            return;

        // An OfferShowCount of 3, for example, is now also found as a SubscriptionShowCount of 3;
        // the offer keys stay in place.
        foreach (var (offerKey, paywallKey) in OfferAsPaywall)
            payload[paywallKey] = payload[offerKey];
        // Called directly and not raised on the bus, so other listeners do not take the offer for
        // a paywall. The checks there still apply: without a product id nothing is sent.
        OnSubscriptionShown(payload);
    }

    private void OnSubscriptionBuyButtonAppeared(EventPayload? payload)
    {
        payload = payload.OrEmpty();
        if (!payload.Has(PurchaseProductId, PurchaseType, SubscriptionPlacement))
            return;

        var values = DescribeProduct(payload);
        values.Add(Sent.SubscriptionPlacement, payload[SubscriptionPlacement]);
        _trackers.DesignEventsTrackers.Track("subscription_buy_button_appeared", values);
    }

    private void OnOfferBuyButtonAppeared(EventPayload? payload)
    {
        payload = payload.OrEmpty();
        if (!payload.Has(OfferId, PurchaseType, OfferPlacement))
            return;

        var values = new EventValues
        {
            { Sent.OfferId, payload[OfferId] },
            { Sent.PurchaseType, payload[PurchaseType] },
            { Sent.OfferPlacement, payload[OfferPlacement] },
        };
        // The product id is optional here: if it is missing or empty, the event goes out without
        // it.
        if (payload.Text(PurchaseProductId) is { Length: > 0 } sku)
            values.Add(Sent.PurchaseProductId, sku);
        _trackers.DesignEventsTrackers.Track("offer_buy_button_appeared", values);
    }
}
