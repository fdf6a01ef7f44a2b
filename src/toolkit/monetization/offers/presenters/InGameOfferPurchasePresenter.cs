/*
 * Runs the accept press of an offer priced in in-game currency. The press checks the view, then
 * the balance through HasEnoughMoney, then calls ChargeBalance and moves the offer to
 * AwaitingRewards; the derived class supplies both balance methods.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>The base of a game's presenter for offers paid with in-game currency; the game checks and charges the balance.</summary>
public abstract class InGameOfferPurchasePresenter : BaseViewOfferPresenter
{
    private static readonly IReadOnlyList<string> Types = ["IngamePurchase"];

    public override IReadOnlyList<string> SupportedOfferTypes => Types;

    public abstract bool HasEnoughMoney(OfferCurrencyType currencyType, string? currencyName, float amount);

    public abstract void ChargeBalance(OfferShowContext show);

    public override void OnAcceptClickHandler(OfferShowContext show)
    {
        // A press that arrives after the view is gone charges nothing.
        if (show.View is not { IsAlive: true })
            return;

        var product = show.OfferData.Product;
        if (!HasEnoughMoney(product.CurrencyType, product.CurrencyName, product.Price))
        {
            // The status stays as it was, so a later press checks the balance again.
            TamoGamesLoger.DebugLog($"[{Name}] Offer with id bought failed, not enough money!");
            return;
        }

        // Charging comes first, so an exception from it leaves the offer without the
        // AwaitingRewards status.
        ChargeBalance(show);
        OfferStatusTable.Current.SetStatus(show.OfferData.Id!, OfferStatus.AwaitingRewards);
    }

    public override void OnDeclineClickHandler(OfferShowContext show) => Decline(show);

    public override OfferRewardsViewData? GetRewardsViewData(OfferData offer) => null;
}
