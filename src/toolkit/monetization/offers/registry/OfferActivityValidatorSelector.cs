/*
 * Finds the validator that can judge an offer's ownership. The constructor copies the registry's
 * custom and then default validators into one list, and TryGetValidator walks it in that order,
 * taking the first that supports the type and accepts the offer. Lists assigned to the registry
 * afterwards do not reach an existing selector.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Picks the activity validator of an offer by its type.</summary>
public abstract class BaseOfferActivityValidatorSelector(OffersContext offersContext)
{
    protected readonly OffersContext _offersContext = offersContext;

    protected readonly List<IOfferActivityValidator> _validators = [];

    public abstract bool TryGetValidator(OfferData? offer, [NotNullWhen(true)] out IOfferActivityValidator? validator);
}

/// <summary>Custom validators first, so that a game's validator wins over a built-in one.</summary>
public sealed class OfferActivityValidatorSelector : BaseOfferActivityValidatorSelector
{
    public OfferActivityValidatorSelector(OffersContext offersContext)
        : base(offersContext)
    {
        OfferTypeLists.Register(_validators, OffersTypesRegistry.CustomOfferActivityValidators, "OfferActivityValidatorSelector", "custom", "validators");
        OfferTypeLists.Register(_validators, OffersTypesRegistry.DefaultOfferActivityValidators, "OfferActivityValidatorSelector", "default", "validators");
    }

    public override bool TryGetValidator(OfferData? offer, [NotNullWhen(true)] out IOfferActivityValidator? validator)
    {
        validator = null;
        if (offer is null)
            return false;

        // A refusal does not end the search: a custom validator that returns false from CanHandle
        // leaves the offer to the built-in one. A missing type is looked up as an empty string.
        validator = _validators.Find(candidate =>
            candidate.SupportedOfferTypes.Contains(offer.Type ?? "") && candidate.CanHandle(_offersContext, offer));
        if (validator is not null)
            return true;

        // Reached also for a supported type whose validators all refuse, such as a consumable
        // store product when only the built-in validator is registered.
        TamoGamesLoger.DebugLog($"[OffersManager] Active validator for offer {offer.Id} not found, offer isn't active");
        return false;
    }
}
