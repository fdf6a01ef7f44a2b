namespace Tamo.TamoToolKit.Runtime;

/// <summary>What a presenter asks of an offer screen.</summary>
public interface IOfferView
{
    void InitView();

    void SetRewards(OfferRewardsViewData? rewards);

    void SetPrice(OfferCurrencyType currencyType, string? currencyName, float price);

    /// <summary>Shows how much of the price has been paid, such as videos watched.</summary>
    void UpdatePaymentsView(OfferCurrencyType currencyType, float amount);
}

/// <summary>What a screen shows of an offer's rewards; the built-in presenters have nothing to add.</summary>
public sealed record OfferRewardsViewData;
