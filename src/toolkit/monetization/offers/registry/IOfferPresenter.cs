namespace Tamo.TamoToolKit.Runtime;

/// <summary>Turns an offer into something the player sees or does, and ends with the offer's status.</summary>
public interface IOfferPresenter
{
    IReadOnlyList<string> SupportedOfferTypes { get; }

    /// <summary>Whether the offer's status allows a new show.</summary>
    bool CanShowOffer(OffersContext context, OfferData offer);

    /// <summary>Whether this presenter can show the offer now.</summary>
    bool CanHandle(OffersContext context, OfferData offer);

    Task<OfferStatus> ShowOffer(OffersContext context, OfferData offer, Action? onOfferShowed, Action? onOfferClosed);
}
