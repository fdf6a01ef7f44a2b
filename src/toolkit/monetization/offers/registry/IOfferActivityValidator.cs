namespace Tamo.TamoToolKit.Runtime;

/// <summary>Judges whether offers of its types are owned already, and whether they may be shown now.</summary>
public interface IOfferActivityValidator
{
    IReadOnlyList<string> SupportedOfferTypes { get; }

    bool CanHandle(OffersContext context, OfferData offer);

    /// <summary>Whether the offer is owned.</summary>
    bool IsOfferActive(OffersContext context, OfferData offer);

    bool CanShowOffer(OffersContext context, OfferData offer);
}
