/*
 * Sells a store offer with no view of its own, driven by the offer's status. ShowOffer watches the
 * status, marks the offer as showed and starts the purchase. A failure callback writes
 * FailedToPurchase to the table, and the watcher closes the show on that status or on Success.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>A store offer without a screen: the purchase starts at once.</summary>
public sealed class IAPOfferPresenter : BaseOfferPresenter
{
    private static readonly IReadOnlyList<string> Types = ["IAP"];

    public override IReadOnlyList<string> SupportedOfferTypes => Types;

    public override bool CanHandle(OffersContext context, OfferData offer) => IAPOfferHelper.CanHandle(context, offer);

    public override Task<OfferStatus> ShowOffer(OffersContext context, OfferData offer, Action? onOfferShowed, Action? onOfferClosed)
    {
        var show = new OfferShowContext(offer, context, onOfferClosed, context.GetPlacementForOffer(offer.Id!));
        // The watcher is set before the purchase starts, so an outcome reported inside BuyProduct
        // still closes the show.
        show.Unsubscribe = WatchStatus(offer.Id!, status =>
        {
            if (status is OfferStatus.FailedToPurchase or OfferStatus.Success)
                CloseOffer(show);
        });
        OfferStatusTable.Current.SetStatus(offer.Id!, OfferStatus.Showed);
        onOfferShowed?.Invoke();
        PurchaseOffer(show);
        return show.CompletionSource.Task;
    }

    public void PurchaseOffer(OfferShowContext show)
    {
        var sku = show.OfferData.Product.Sku ?? "";
        TamoGamesLoger.DebugLog($"[{Name}] Starting purchase for SKU: {sku}");
        // No success callback is passed; a success has to arrive as a status set in the table.
        show.OffersContext.PurchaseManager.BuyProduct(sku, null, _ => OnFailedToPurchase(show));
    }

    public void OnFailedToPurchase(OfferShowContext show)
    {
        TamoGamesLoger.DebugLog($"[{Name}] Offer failed to purchase");
        OfferStatusTable.Current.SetStatus(show.OfferData.Id!, OfferStatus.FailedToPurchase);
    }

    public void CloseOffer(OfferShowContext show)
    {
        // Unsubscribing first keeps a status change made by the closed callback from closing the
        // show a second time.
        show.Unsubscribe?.Invoke();
        show.OnOfferClosed?.Invoke();
        show.CompleteWithStoredStatus();
    }
}
