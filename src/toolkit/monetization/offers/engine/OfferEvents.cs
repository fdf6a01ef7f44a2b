/*
 * Builds the payloads and arguments that tell the rest of the game what happened to an offer. Most
 * methods take an OfferAnalyticsData record, which OfferPayload turns into a keyed map for the bus
 * and Args into a typed object for the C# events. Clicks and the appearance of a buy button go to
 * the bus only. The class keeps nothing between calls but its subscribers.
 */
using static Tamo.TamoToolKit.Runtime.ObservableEventKeys;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Announces each moment of an offer on the bus, then to the offers manager's own listeners.</summary>
public sealed class OfferEvents
{
    public const string OfferAcceptedEvent = "OfferAccepted";

    /// <summary>What an offer screen shows when its placement names none.</summary>
    private const string MainView = "main";

    public event Action<OfferEventArgs>? OnOfferShown;

    public event Action<OfferEventArgs>? OnOfferClosed;

    public event Action<OfferEventArgs>? OnOfferBought;

    public event Action<OfferUpdatedEventsArgs>? OnOfferUpdated;

    public void RaiseOfferClick(OfferAnalyticsData record) => Bus.Raise(AdTypes.Offer, AdActionsEnum.Clicked, OfferPayload(record));

    public void RaiseOfferShown(OfferAnalyticsData record)
    {
        // The bus comes first, so its listeners are called before those of OnOfferShown. Both are
        // given "main" when the record names no view.
        Bus.Raise(AdTypes.Offer, AdActionsEnum.Shown, OfferPayload(record));
        OnOfferShown?.Invoke(Args(record, ViewOrMain(record.ViewName)));
    }

    public void RaiseOfferBought(OfferAnalyticsData record)
    {
        var payload = OfferPayload(record);
        // The receipt is added only here, so payloads for clicks and showings don't carry it.
        payload[OfferReceipt] = record.Receipt;
        Bus.Raise(AdTypes.Offer, AdActionsEnum.Success, payload);
        OnOfferBought?.Invoke(Args(record, record.ViewName));
        // A purchase also counts as an update that makes the offer active. It goes last, so
        // OnOfferBought listeners have run before OnOfferUpdated ones.
        RaiseOfferUpdated(record.Id, true);
    }

    public void RaiseOfferUpdated(string offerId, bool isActive)
    {
        // This payload is built by hand with just two keys, so listeners for updates can't rely on
        // the placement, view or price keys that OfferPayload fills.
        Bus.Raise(AdTypes.Offer, AdActionsEnum.Updated, new() { [PurchaseProductId] = offerId, [OfferIsActive] = isActive });
        OnOfferUpdated?.Invoke(new OfferUpdatedEventsArgs(offerId, isActive));
    }

    public void RaiseOfferClosed(
        string placement, string offerId, string? viewName, string? offerType, string sku, int screenShowCount, bool needBannerShow)
    {
        // Closing takes separate values instead of a record, so this map has no price, currency or
        // reward keys. The banner flag travels on the bus only, as OfferEventArgs isn't given it.
        Bus.Raise(AdTypes.Offer, AdActionsEnum.Hidden, new()
        {
            [PurchaseProductId] = sku,
            [OfferType] = offerType,
            [OfferShowCount] = screenShowCount,
            [OfferPlacement] = placement,
            [OfferViewName] = viewName,
            [OfferId] = offerId,
            [NeedBannerShow] = needBannerShow,
        });
        OnOfferClosed?.Invoke(new OfferEventArgs(sku, offerType, screenShowCount, placement, viewName, offerId));
    }

    public void RaiseOfferBuyButtonAppeared(string offerId, string purchaseType, string placement, string? sku)
    {
        var payload = new EventPayload { [OfferId] = offerId, [PurchaseType] = purchaseType, [OfferPlacement] = placement };
        // The product key is left out altogether when there is no SKU, so listeners must test for
        // the key and not expect an empty value.
        if (!string.IsNullOrEmpty(sku))
            payload[PurchaseProductId] = sku;
        Bus.Raise(AdTypes.Offer, AdActionsEnum.ButtonAppeared, payload);
    }

    /// <summary>A new map for every raise, as listeners add keys of their own.</summary>
    private static EventPayload OfferPayload(OfferAnalyticsData record) => new()
    {
        [PurchaseProductId] = record.PurchaseProductId,
        [PurchaseType] = record.PurchaseType,
        [OfferType] = record.OfferType,
        [OfferShowCount] = record.ScreenShowCount,
        [OfferPlacement] = record.Placement,
        [OfferViewName] = ViewOrMain(record.ViewName),
        [OfferId] = record.Id,
        [HideBanner] = record.NeedHideBanner,
        [ObservableEventKeys.OfferCurrencyType] = record.CurrencyType.ToString(),
        [OfferContentList] = record.RewardsContentList,
        [OfferPrice] = record.Price,
        [OfferPriceUSD] = record.PriceUSD,
        [OfferCurrencyISO] = record.Currency,
    };

    /// <summary>
    /// The view name is passed in separately because callers differ: a showing replaces an empty
    /// name with "main", while a purchase hands on the record's own.
    /// </summary>
    private static OfferEventArgs Args(OfferAnalyticsData record, string? viewName) =>
        new(record.PurchaseProductId, record.OfferType, record.ScreenShowCount, record.Placement, viewName, record.Id);

    /// <summary>
    /// Null and empty names are treated alike, so an unnamed view is reported under one name in the
    /// payloads.
    /// </summary>
    private static string ViewOrMain(string? viewName) => string.IsNullOrEmpty(viewName) ? MainView : viewName;
}
