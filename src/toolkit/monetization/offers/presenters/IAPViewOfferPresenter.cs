namespace Tamo.TamoToolKit.Runtime;

/// <summary>A store offer on a screen; accepting starts the purchase, whose outcome arrives through the status table.</summary>
public sealed class IAPViewOfferPresenter : BaseViewOfferPresenter
{
    private static readonly IReadOnlyList<string> Types = ["IAPViewBased"];

    public override IReadOnlyList<string> SupportedOfferTypes => Types;

    public override bool CanHandle(OffersContext context, OfferData offer) => IAPOfferHelper.CanHandle(context, offer);

    /// <summary>A failed purchase leaves the screen up, so the player may try again or decline.</summary>
    public override void OnAcceptClickHandler(OfferShowContext show)
    {
        var sku = show.OfferData.Product.Sku ?? "";
        TamoGamesLoger.DebugLog($"[{Name}] Starting purchase for SKU: {sku}");
        show.OffersContext.PurchaseManager.BuyProduct(sku, null, null);
    }

    public override void OnDeclineClickHandler(OfferShowContext show) => Decline(show);

    public override OfferRewardsViewData? GetRewardsViewData(OfferData offer) => null;
}
