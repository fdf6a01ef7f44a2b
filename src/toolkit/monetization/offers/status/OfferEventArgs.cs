namespace Tamo.TamoToolKit.Runtime;

/// <summary>What the offers manager tells about an offer that was shown, bought or closed.</summary>
public sealed record OfferEventArgs(
    string PurchaseProductId, string? Type, int ScreenShowCount, string Placement, string? ViewName, string Id);

/// <summary>Tells that an offer became active or stopped being so.</summary>
public sealed record OfferUpdatedEventsArgs(string Id, bool IsActive);

public static class OffersHelper
{
    public static string GetOfferActivationKey(string offerId) => offerId + "_activated";
}
