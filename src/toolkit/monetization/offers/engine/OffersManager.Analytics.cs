/*
 * Turns an offer at a placement into the record from which the shown, clicked, closed and bought
 * events are raised. BuildOfferAnalyticsData starts from the offers document and the stored show
 * count; for a store offer, AddStoreFacts then replaces the product id, receipt and price with
 * what the purchase side knows. The show flow keeps one record from start to close, while a
 * purchase builds a new one.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>The offer records that the offer events carry.</summary>
public sealed partial class OffersManager
{
    private const string UnknownPriceCurrency = "USD";

    public OfferAnalyticsData BuildOfferAnalyticsData(OfferData offer, string placement)
    {
        var offerId = offer.Id ?? "";
        var product = offer.Product;
        // A placement that the offer does not list gives a null view name instead of a failure.
        var record = new OfferAnalyticsData(
            purchaseProductId: "",
            placement,
            offer.TryGetPlacementData(placement, out var placementData) ? placementData.ViewName : null,
            offer.Type,
            product.ProductType.ToString(),
            _screenShowCount.Get(offerId),
            offerId,
            offer.NeedHideBanner,
            product.CurrencyType,
            GetContentListForOffer(offerId),
            price: product.Price,
            currency: "",
            priceUsd: 0f,
            receipt: null);

        if (offer.IsStoreOffer)
            AddStoreFacts(record, offerId, product.Sku!);
        return record;
    }

    /// <summary>Reports that an offer's buy button came into view, and counts a show when it is on the offer's screen.</summary>
    public void SendOfferBuyButtonAppeared(string offerId, string placement, bool isButtonOnView)
    {
        if (!_storage.TryGetOfferById(offerId, out var offer))
            return;

        _events.RaiseOfferBuyButtonAppeared(offerId, offer.Product.ProductType.ToString(), placement, offer.Product.Sku);
        if (!isButtonOnView)
            return;

        var record = BuildOfferAnalyticsData(offer, placement);
        _screenShowCount.Increment(offerId);
        _events.RaiseOfferShown(record);
    }

    /// <summary>
    /// An unknown or empty id gives a new empty dictionary, so callers need no null check.
    /// </summary>
    public Dictionary<string, int> GetContentListForOffer(string? offerId) =>
        !string.IsNullOrEmpty(offerId) && _storage.TryGetOfferById(offerId, out var offer)
            ? _rewardProcessor.GetContentListFromRewards(offer.Rewards)
            : [];

    private void AddStoreFacts(OfferAnalyticsData record, string offerId, string sku)
    {
        var purchases = _offersContext.PurchaseManager;
        // The product id has to be settled first, because receipt and price are looked up by it.
        // The sku of a purchase transaction held by the status table goes before the one in the
        // document.
        record.PurchaseProductId = OfferStatusTable.Current.TryTakeOfferPurchaseTransactionSku(offerId, out var bought) ? bought : sku;
        record.Receipt = purchases.TryGetReceiptForProduct(record.PurchaseProductId, out var receipt) ? receipt : null;
        // Both branches replace price, dollar price and currency together, so the document's price
        // does not remain beside a store currency.
        if (purchases.TryGetProductPrice(record.PurchaseProductId, out var price, out var currency))
        {
            record.Price = price;
            record.Currency = currency ?? "";
            record.PriceUSD = purchases.ConvertToUsd(currency, price);
        }
        else
        {
            (record.Price, record.PriceUSD, record.Currency) = (0f, 0f, UnknownPriceCurrency);
        }
    }
}
