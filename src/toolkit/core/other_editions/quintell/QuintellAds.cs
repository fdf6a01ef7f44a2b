namespace Tamo.TamoToolKit.Runtime;

public sealed class QuintellInit() : PlaceholderInit("[SDKes] Quintell Initilize")
{
    /// <summary>Kept from the other edition, which gave its wrapper this long to start.</summary>
    public const float INITIALIZATION_TIMEOUT = 50.0f;
}

/// <summary>The other edition's advertisements. Without its wrapper none is ever available, and a show never calls back.</summary>
public sealed class QuintellAds : IInterstial, IRewardedAd, IBannerAd
{
    public QuintellAds() => TamoGamesLoger.DebugLog("[Quintell] QuintellAds created");

    public bool IsRewardedVideoReady => IsAdAvaliable(AdTypes.Rewarded, "default");

    public bool IsBannerVisible => false;

    public bool IsInterAvailable(string placementId) => IsAdAvaliable(AdTypes.Interstitial, placementId);

    public bool IsRewardedAvailable(string placementId) => IsAdAvaliable(AdTypes.Rewarded, placementId);

    public bool IsBannerAvailable(string placementId) => false;

    public void ShowInterstitial(string placementId)
    {
    }

    public void ShowRewarded(
        string placementId, Action<RewardedAdCallbackInfo>? rwCompleted, Action<RewardedAdCallbackInfo>? rwClosed)
    {
    }

    public void ShowBanner() => TamoGamesLoger.DebugLog("[Quintell] Show Banner");

    public void HideBanner() => TamoGamesLoger.DebugLog("[Quintell] Hide Banner");

    public bool IsAdAvaliable(AdTypes type, string placementId)
    {
        TamoGamesLoger.DebugLog($"[Quintell] Ad is not available! Type: {type} Result: False");
        return false;
    }
}
