/*
 * Answers whether a store offer can be bought at this moment, for the store presenters and the
 * activity validator. CanHandle checks that the purchase manager exists and is ready before asking
 * it about the product. The class keeps no state, so each answer is read afresh from the manager.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>Whether the store can sell an offer's product now.</summary>
public static class IAPOfferHelper
{
    public static bool CanHandle(OffersContext context, OfferData offer) => IsManagerReady(context) && IsAvailableToPurchase(context, offer);

    public static bool IsManagerReady(OffersContext context)
    {
        if (context.PurchaseManager is { IsReady: true })
            return true;

        TamoGamesLoger.DebugError("[IAPOfferHelper] Purchase manager is not ready!");
        return false;
    }

    /// <summary>Available, known to the store, and owned neither under its id nor under an older one.</summary>
    public static bool IsAvailableToPurchase(OffersContext context, OfferData offer)
    {
        var sku = offer.Product.Sku ?? "";
        var purchases = context.PurchaseManager;
        // The three answers are taken before they are combined, so the log shows each one even
        // when the first already rules the offer out.
        var available = purchases.IsProductAvailable(sku);
        var entitled = IsEntitledOnPrimaryOrFallbackSku(purchases, offer);
        var exists = purchases.IsProductExists(sku);
        var canBuy = available && exists && !entitled;
        TamoGamesLoger.DebugLog(
            $"[IAPOfferHelper] Sku {sku} is purchased (incl. legacy): {entitled}, is available: {available}, is exists: {exists}"
            + $" is available to purchase: {canBuy}.");
        return canBuy;
    }

    /// <summary>
    /// One owned id is enough: with the main id unowned and the second of two fallbacks owned, the
    /// result is true.
    /// </summary>
    public static bool IsEntitledOnPrimaryOrFallbackSku(PurchaseManager purchases, OfferData offer) =>
        purchases.IsProductPurchased(offer.Product.Sku ?? "")
        || offer.Product.FallbackSkus.Exists(sku => !string.IsNullOrEmpty(sku) && purchases.IsProductPurchased(sku));
}
