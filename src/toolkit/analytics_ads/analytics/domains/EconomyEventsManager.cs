/*
 * Sends currency changes on direct call and offer events from the bus. The three offer handlers
 * share one path: a null payload becomes an empty one, BuildBaseOfferEventBody checks the required
 * keys and fills the common body, and a null body ends the handler without an event. Each kind of
 * offer event then goes to its own tracker list, while money changes go to the design event
 * trackers.
 */
using Newtonsoft.Json;
using static Tamo.TamoToolKit.Runtime.ObservableEventKeys;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Reports money changing hands, and offers being shown, clicked and bought.</summary>
public sealed class EconomyEventsManager(AnalyticsTrackersHolder trackers) : BaseEventManager(trackers)
{
    public override void SubscribeEvents(BusSubscriptions subscriptions)
    {
        subscriptions.Add(AdTypes.Offer, AdActionsEnum.Shown, SendOfferShow);
        subscriptions.Add(AdTypes.Offer, AdActionsEnum.Clicked, SendOfferClick);
        subscriptions.Add(AdTypes.Offer, AdActionsEnum.Success, SendOfferSuccess);
    }

    public void SendMoneyChange(CurrencyAnalyticsData data)
    {
        // Callers disagree on the sign of a spend, so the direction decides it.
        var isIncome = data.TransactionType == CurrencyTransactionType.Income;
        // Widened to long first because Math.Abs throws on int.MinValue, and so the balance sum
        // below cannot overflow an int. With an opening balance of 200, an Outcome of 50 or -50
        // gives a delta of -50 and a balance of 150.
        var delta = Math.Abs((long)data.CurrencyChangeValue) * (isIncome ? 1 : -1);
        SendDesignEvent(EconomyEventNames.MoneyChange, new()
        {
            { EconomyEventKeys.Delta, delta },
            { EconomyEventKeys.Type, isIncome ? "get" : "spent" },
            { EconomyEventKeys.BalanceAfter, data.CurrencyInitialAmount + delta },
            { EconomyEventKeys.Source, data.Place },
        });
    }

    private void SendOfferShow(EventPayload? payload)
    {
        payload = payload.OrEmpty();
        if (BuildBaseOfferEventBody(payload) is { } body)
            Trackers.OfferShowTrackers.Track(Build(EconomyEventNames.OfferShow, body));
    }

    private void SendOfferClick(EventPayload? payload)
    {
        payload = payload.OrEmpty();
        if (BuildBaseOfferEventBody(payload) is { } body)
            Trackers.OfferClickTrackers.Track(Build(EconomyEventNames.OfferClick, body));
    }

    private void SendOfferSuccess(EventPayload? payload)
    {
        payload = payload.OrEmpty();
        if (BuildBaseOfferEventBody(payload) is not { } body)
            return;

        // The receipt is optional: without one, null is serialized as the text null, and the event
        // is still sent.
        body.Add(EconomyEventKeys.Receipt, JsonConvert.SerializeObject(payload.GetOr<TamoReceiptData?>(OfferReceipt, null)));
        Trackers.OfferSuccessTrackers.Track(Build(EconomyEventNames.OfferSuccess, body));
    }

    private static EventValues? BuildBaseOfferEventBody(EventPayload payload)
    {
        // OfferContentList is not among the required keys, so an offer without it is still
        // reported.
        if (!payload.Has(OfferPlacement, OfferId, ObservableEventKeys.OfferCurrencyType, OfferPrice, OfferPriceUSD, OfferCurrencyISO))
            return null;

        return new EventValues
        {
            { EconomyEventKeys.PlacementName, payload[OfferPlacement] },
            { EconomyEventKeys.OfferId, payload[OfferId] },
            { EconomyEventKeys.OfferType, payload[ObservableEventKeys.OfferCurrencyType] },
            { EconomyEventKeys.IsPromoCode, false },
            { EconomyEventKeys.DiscountAmount, 0 },
            { EconomyEventKeys.ContentList, payload.GetOr<IReadOnlyDictionary<string, int>?>(OfferContentList, null).ToJson() },
            { EconomyEventKeys.PriceUsd, payload[OfferPriceUSD] },
            { EconomyEventKeys.Price, payload[OfferPrice] },
            { EconomyEventKeys.Currency, payload[OfferCurrencyISO] },
        };
    }
}
