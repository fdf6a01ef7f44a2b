/*
 * Reports purchases that start, succeed or are restored, and hooks these handlers and the paywall
 * ones to the bus in SubscribeToSales. A start and a success also carry the player's progress from
 * AddProgress and, for a subscription, the screen that sold it. TryFillSubscriptionData gets that
 * screen from FindSellingScreen, where the status code decides whether the offers and the current
 * paywall are searched at all.
 */
using static Tamo.TamoToolKit.Runtime.ObservableEventKeys;
using Sent = Tamo.TamoToolKit.Runtime.DesignEventKeys;

namespace Tamo.TamoToolKit.Runtime;

// What the stores announce on the bus. A payload that lacks a key sends nothing.
public sealed partial class AnalyticsManager
{
    private void SubscribeToSales()
    {
        _subscriptions.Add(PurchaseActions.PurchaseSuccess, OnPurchaseSuccess);
        _subscriptions.Add(PurchaseActions.PurchaseRestored, OnPurchaseRestored);
        _subscriptions.Add(PurchaseActions.PurchaseStarted, OnPurchaseStarted);
        _subscriptions.Add(AdTypes.Subscription, AdActionsEnum.Shown, OnSubscriptionShown);
        _subscriptions.Add(AdTypes.Subscription, AdActionsEnum.ButtonAppeared, OnSubscriptionBuyButtonAppeared);
        _subscriptions.Add(AdTypes.Offer, AdActionsEnum.ButtonAppeared, OnOfferBuyButtonAppeared);
        _subscriptions.Add(AdTypes.Offer, AdActionsEnum.Shown, OnOfferShown);
    }

    private void OnPurchaseStarted(EventPayload? payload)
    {
        payload = payload.OrEmpty();
        if (!payload.Has(PurchaseProductId, PurchaseType))
            return;

        var values = new EventValues { { Sent.PurchaseProductId, payload[PurchaseProductId] } };
        AddProgress(values);
        values.Add(Sent.PurchaseType, payload[PurchaseType]);
        // The payload's status is not read at this point; Success is passed because any other code
        // would skip the search through offers and paywall.
        TryFillSubscriptionData(payload, values, ToolkitStatusCodes.Success);
        _trackers.PurchaseStartTrackers.Track(new DesignEventBasic().SetPurchaseStart(values));
    }

    private void OnPurchaseSuccess(EventPayload? payload)
    {
        payload = payload.OrEmpty();
        // The price has to be readable as a decimal, and the other keys have to be there, or the
        // purchase is not reported.
        if (!payload.TryGet(PurchasePrice, out decimal price)
            || !payload.Has(PurchaseCurrencyCode, PurchaseProductId, PurchaseType, PurchaseReceipt, PurchaseTransactionID))
            return;

        // A payload without a status counts as code 0. The code is sent along and also steers the
        // search for the selling screen.
        var status = (ToolkitStatusCodes)payload.GetOr(TamoStatusCode, 0);
        var values = new EventValues
        {
            { Sent.PurchaseProductId, payload[PurchaseProductId] },
            { Sent.Currency, payload[PurchaseCurrencyCode] },
            { Sent.Price, price },
            { Sent.PurchaseType, payload[PurchaseType] },
            { Sent.PurchaseReceipt, payload[PurchaseReceipt] },
            { Sent.PurchaseTransactionID, payload[PurchaseTransactionID] },
            { Sent.PurchasePlacement, payload[PurchaseProductId] },
        };
        AddProgress(values);
        values.Add(Sent.TamoStatusCode, status);
        TryFillSubscriptionData(payload, values, status);
        // These three are optional: an absent one adds no key and does not hold the event back.
        values.CopyIfPresent(payload, PurchaseData);
        values.CopyIfPresent(payload, PurchaseSignature);
        values.CopyIfPresent(payload, PurchasePayload);
        _trackers.PurchaseSuccessTrackers.Track(new PaymentSuccessEvent(new DesignEventBasic().SetPaymentSuccess(values)));
    }

    private void OnPurchaseRestored(EventPayload? payload)
    {
        payload = payload.OrEmpty();
        // A restore is reported with product and type only, without price, progress or selling
        // screen.
        if (payload.Has(PurchaseProductId, PurchaseType))
            _trackers.PurchaseRestoredTrackers.Track(PurchaseEventNames.PurchaseRestored, DescribeProduct(payload));
    }

    private static EventValues DescribeProduct(EventPayload payload) =>
        new() { { Sent.PurchaseProductId, payload[PurchaseProductId] }, { Sent.PurchaseType, payload[PurchaseType] } };

    private void AddProgress(EventValues values)
    {
        values.Add(Sent.Playtime, _gameStatistics.TotalPlayTimeSeconds);
        values.Add(Sent.LevelNumber, _gameStatistics.LevelNumber);
        values.Add(Sent.LevelStartCount, _gameStatistics.LevelStartCount);
    }

    private void TryFillSubscriptionData(EventPayload payload, EventValues values, ToolkitStatusCodes status)
    {
        // The type is compared as text, so it has to read exactly "Subscription"; for anything
        // else the values stay as they are.
        if (payload.Text(PurchaseType) != nameof(ProductType.Subscription))
            return;

        // When no screen is found the purchase event still goes out, only without the four
        // subscription values.
        if (FindSellingScreen(payload.Text(PurchaseProductId), status) is not { } screen)
        {
            TamoGamesLoger.DebugError("[AnalyticsManager]Something went wrong with subscription data");
            return;
        }

        values.Set(Sent.SubscriptionShowCount, screen.ShowCount);
        values.Set(Sent.SubscriptionPlacement, screen.Placement);
        values.Set(Sent.SubscriptionViewName, screen.ViewName);
        values.Set(Sent.SubscriptionWheelIndex, screen.WheelIndex);
    }

    /// <summary>An offer that sells the product first, then the paywall that the purchase under way came from.</summary>
    private SellingScreen? FindSellingScreen(string sku, ToolkitStatusCodes status)
    {
        // An empty SKU cannot name an offer, so the lookup is skipped and the current paywall is
        // tried next. An offer is given wheel index 0, and a missing view name becomes empty text.
        if (status == ToolkitStatusCodes.Success
            && sku.Length > 0
            && TamoToolKit.Instance.Context?.OffersManager is { } offers
            && offers.TryGetOfferAnalyticsForPurchase(sku, out var offer))
            return new SellingScreen(offer.ScreenShowCount, offer.Placement, offer.ViewName ?? "", 0);

        // Reached with Success only when no offer matched, which is what gives the offer
        // precedence over the paywall.
        if (status == ToolkitStatusCodes.Success && SubscriptionsManager.CurrentSubData is { } paywall)
            return new SellingScreen(
                paywall.ScreenShowCount, paywall.Placement, paywall.ViewName, GetWheelIndex(paywall.Id ?? "", paywall.ViewName));

        // A forced fulfillment is reported with show count 0 and "unknown" as placement and view
        // name. Any other status, or a Success with neither offer nor paywall, gives null, which
        // the caller logs as an error.
        return status == ToolkitStatusCodes.PurchaseForceFulfillment ? SellingScreen.Unknown : null;
    }

    /// <summary>The offer or paywall on which a subscription was bought.</summary>
    private sealed record SellingScreen(int ShowCount, string Placement, string ViewName, int WheelIndex)
    {
        /// <summary>For a purchase that was left over from an earlier run.</summary>
        public static readonly SellingScreen Unknown = new(0, "unknown", "unknown", 0);
    }
}
