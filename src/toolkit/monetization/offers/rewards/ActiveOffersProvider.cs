/*
 * Filters the stored offers down to those a validator accepts and reports as owned, leaving out
 * the one with the excluded id.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>Lists the offers that are owned.</summary>
public interface IActiveOffersProvider
{
    List<OfferData> GetActiveOffers(string? excludeOfferId);
}

public sealed class ActiveOffersProvider(
    OffersStorage offersStorage, OffersContext offersContext, BaseOfferActivityValidatorSelector activityValidatorSelector)
    : IActiveOffersProvider
{
    public List<OfferData> GetActiveOffers(string? excludeOfferId)
    {
        // An offer for which no validator is found counts as not owned. A null excluded id leaves
        // out only offers whose own id is null.
        var active = offersStorage.GetOffers().Where(offer => offer.Id != excludeOfferId
            && activityValidatorSelector.TryGetValidator(offer, out var validator)
            && validator.IsOfferActive(offersContext, offer)).ToList();
        TamoGamesLoger.DebugLog($"[ActiveOffersProvider] Active offers except {excludeOfferId}: {active.Count}");
        return active;
    }
}
