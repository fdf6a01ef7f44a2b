/*
 * Judges store offers by asking the purchase manager about ownership and availability. CanHandle
 * gates IsOfferActive, which counts a purchase under the main id or a fallback one. CanShowOffer
 * asks about the main id and also requires that the offer is not active.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>Store offers of products that stay owned: active while owned, and offered only while not.</summary>
public sealed class IAPOfferActivityValidator : IOfferActivityValidator
{
    private static readonly IReadOnlyList<string> Types = ["IAP", "IAPViewBased"];

    public IReadOnlyList<string> SupportedOfferTypes => Types;

    public bool IsManagerReady(OffersContext? context)
    {
        if (context?.PurchaseManager is { IsReady: true })
            return true;

        TamoGamesLoger.DebugError("[IAPOfferActivityValidator] PurchaseManager is not ready");
        return false;
    }

    /// <summary>Consumables are never owned, so they cannot be judged.</summary>
    public bool CanHandle(OffersContext context, OfferData offer) =>
        IsManagerReady(context) && !string.IsNullOrEmpty(offer.Product.Sku) && offer.Product.ProductType != ProductType.Consumable;

    /// <summary>
    /// False means not owned or not judgeable: a consumable, an empty main id and a manager that is
    /// not ready all give false.
    /// </summary>
    public bool IsOfferActive(OffersContext context, OfferData offer) =>
        CanHandle(context, offer) && IAPOfferHelper.IsEntitledOnPrimaryOrFallbackSku(context.PurchaseManager, offer);

    public bool CanShowOffer(OffersContext context, OfferData offer)
    {
        var sku = offer.Product.Sku ?? "";
        var exists = context.PurchaseManager.IsProductExists(sku);
        var available = context.PurchaseManager.IsProductAvailable(sku);
        // A consumable is never active here, so its answer rests on the two store checks alone.
        return exists & available & !IsOfferActive(context, offer);
    }
}
