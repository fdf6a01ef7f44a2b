namespace Tamo.TamoToolKit.Runtime;

/// <summary>Picks the presenter of an offer by its type.</summary>
public abstract class BaseOfferPresenterSelector(OffersContext offersContext)
{
    protected readonly OffersContext _offersContext = offersContext;

    protected readonly List<IOfferPresenter> _presenters = [];

    /// <summary>On false, the presenter is the last of the offer's type that refused it, or none.</summary>
    public abstract bool TryGetPresenter(OfferData offer, out IOfferPresenter? presenter);

    public bool HasValidPresenter(OfferData? offer) => offer is not null && TryGetPresenter(offer, out _);
}

/// <summary>Custom presenters first, so that a game's presenter wins over a built-in one.</summary>
public sealed class OfferPresenterSelector : BaseOfferPresenterSelector
{
    public OfferPresenterSelector(OffersContext offersContext)
        : base(offersContext)
    {
        OfferTypeLists.Register(_presenters, OffersTypesRegistry.CustomPresenters, "OfferPresenterSelector", "custom", "presenters");
        OfferTypeLists.Register(_presenters, OffersTypesRegistry.DefaultPresenters, "OfferPresenterSelector", "default", "presenters");
    }

    public override bool TryGetPresenter(OfferData offer, out IOfferPresenter? presenter)
    {
        presenter = null;
        foreach (var candidate in _presenters)
        {
            if (!candidate.SupportedOfferTypes.Contains(offer.Type ?? ""))
                continue;

            presenter = candidate;
            var canHandle = candidate.CanHandle(_offersContext, offer);
            if (candidate.CanShowOffer(_offersContext, offer) & canHandle)
                return true;
        }

        return false;
    }
}
