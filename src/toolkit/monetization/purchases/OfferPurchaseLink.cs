namespace Tamo.TamoToolKit.Runtime;

/// <summary>How a store purchase drives the offer it belongs to. Every store back-end follows the same two rules.</summary>
public static class OfferPurchaseLink
{
    /// <summary>A completed purchase of an offer's product leaves the offer's rewards to be granted.</summary>
    public static void MarkRewardsDue(string sku)
    {
        if (OfferStatusTable.Current.IsOfferProduct(sku, out var offer) && offer.Id is { } offerId)
            OfferStatusTable.Current.SetStatus(offerId, OfferStatus.AwaitingRewards, forceSwitch: false);
    }

    /// <summary>A store that fulfils at once finishes every offer that comes to wait for it.</summary>
    public static void CompleteFulfilment(string offerId, OfferStatus oldStatus, OfferStatus newStatus)
    {
        if (newStatus == OfferStatus.AwaitingFullFill)
            OfferStatusTable.Current.SetStatus(offerId, OfferStatus.Success, forceSwitch: false);
    }
}
