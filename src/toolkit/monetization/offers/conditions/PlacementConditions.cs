using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Fewer offers than the cap have been shown in this run of the placement.</summary>
public sealed class MaxOffersInPlacementCondition : BaseOfferCondition
{
    public override bool IsMet(JToken? parameters, OffersContext context, string placement)
    {
        int cap;
        if (parameters.TryGetInt("MaxOffers", out var maxOffers) && maxOffers > 0)
            cap = maxOffers;
        else if (parameters.TryGetInt("Count", out var count) && count > 0)
            cap = count;
        else
            return false;

        return context.GetPlacementShowCount(placement) < cap;
    }
}

/// <summary>No offer of this run of the placement has been granted yet.</summary>
public sealed class PreviousOfferPurchasedOfferCondition : BaseOfferCondition
{
    public override bool IsMet(JToken? parameters, OffersContext context, string placement) =>
        string.IsNullOrEmpty(placement) || !context.HasAnyPurchasedOfferInPlacement(placement);
}
