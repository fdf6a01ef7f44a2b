namespace Tamo.TamoToolKit.Runtime.NoInternet;

/// <summary>A banner that is never available.</summary>
public sealed class NoInternetBanner : IBannerAd
{
    public bool IsBannerVisible => false;

    public void ShowBanner() => NoInternetLog.Note("Show Banner");

    public void HideBanner() => NoInternetLog.Note("Hide Banner");

    public bool IsBannerAvailable(string placementId) => NoInternetLog.Refuse("Is Banner Available");
}

/// <summary>An interstitial that is never available.</summary>
public sealed class NoInternetInterstitial : IInterstial
{
    public void ShowInterstitial(string placementId) => NoInternetLog.Note($"Show Interstitial with placement id = {placementId}");

    public bool IsInterAvailable(string placementId) =>
        NoInternetLog.Refuse($"Is Interstitial Available with placement id = {placementId}");
}

/// <summary>A rewarded video that is never available, and never calls back when shown all the same.</summary>
public sealed class NoInternetRewarded : IRewardedAd
{
    public bool IsRewardedVideoReady => false;

    public void ShowRewarded(
        string placementId, Action<RewardedAdCallbackInfo>? rwCompleted, Action<RewardedAdCallbackInfo>? rwClosed) =>
        NoInternetLog.Note($"Show Rewarded with placement id = {placementId}");

    public bool IsRewardedAvailable(string placementId) =>
        NoInternetLog.Refuse($"Is Rewarded Available with placement id = {placementId}");
}

/// <summary>A medium rectangle that is announced on the bus and never drawn.</summary>
public sealed class NoInternetMrec : DummyMrecAds
{
    public override void ShowMrec()
    {
        base.ShowMrec();
        NoInternetLog.Note("Show Mrec Banner");
    }

    public override void HideMrec()
    {
        base.HideMrec();
        NoInternetLog.Note("Hide Mrec Banner");
    }
}
