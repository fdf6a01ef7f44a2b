namespace Tamo.TamoToolKit.Runtime;

/// <summary>An offer screen with a price and the icon of the currency it is paid in.</summary>
public abstract class PricedOfferView : BaseOfferView
{
    private float _cachedPrice;

    public required Label PriceText { get; init; }

    public required Image PriceIcon { get; init; }

    public IReadOnlyList<CurrencyViewData> CurrencyViewDatas { get; init; } = [];

    /// <summary>A store price stays as the screen's own label has it.</summary>
    public override void SetPrice(OfferCurrencyType currencyType, string? currencyName, float price)
    {
        _cachedPrice = price;
        switch (currencyType)
        {
            case OfferCurrencyType.Soft or OfferCurrencyType.Hard:
                PriceText.Text = Number(price);
                break;
            case OfferCurrencyType.RewardedAd:
                PriceText.Text = $"0 / {Number(price)}";
                break;
        }

        SetCurrencyIcon(currencyType, currencyName);
    }

    /// <summary>The videos watched so far, out of the price.</summary>
    public override void UpdatePaymentsView(OfferCurrencyType currencyType, float amount)
    {
        if (currencyType == OfferCurrencyType.RewardedAd)
            PriceText.Text = $"{Number(amount)} / {Number(_cachedPrice)}";
    }

    public void SetCurrencyIcon(OfferCurrencyType currencyType, string? currencyName)
    {
        var match = CurrencyViewDatas.FirstOrDefault(data => data.CurrencyType == currencyType && data.CurrencyName == currencyName);
        PriceIcon.Node.Active = match is not null;
        if (match is not null)
            PriceIcon.Sprite = match.Icon;
    }

    private static string Number(float value) => value.ToString(System.Globalization.CultureInfo.CurrentCulture);
}

/// <summary>The icon of one currency on a priced screen.</summary>
public sealed record CurrencyViewData(OfferCurrencyType CurrencyType, string? CurrencyName, Sprite? Icon);

/// <summary>A priced screen whose art shows what the offer gives, so it has nothing to fill in beyond the price.</summary>
public sealed class PlainPricedOfferView : PricedOfferView
{
    public override void InitView() => SetAcceptButtonInteractable(true);

    public override void SetRewards(OfferRewardsViewData? rewards)
    {
    }
}
