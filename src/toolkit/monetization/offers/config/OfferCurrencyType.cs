namespace Tamo.TamoToolKit.Runtime;

/// <summary>How an offer's price is paid.</summary>
public enum OfferCurrencyType
{
    IAP,
    Soft,
    Hard,

    /// <summary>The price is a number of rewarded videos to watch.</summary>
    RewardedAd,
}
