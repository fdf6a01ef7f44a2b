namespace Tamo.TamoToolKit.Runtime;

/// <summary>A back-end for full-screen interstitials.</summary>
public interface IInterstial
{
    void ShowInterstitial(string placementId);

    bool IsInterAvailable(string placementId);
}

/// <summary>A back-end for rewarded videos.</summary>
public interface IRewardedAd
{
    bool IsRewardedVideoReady { get; }

    /// <param name="rwCompleted">The reward was earned.</param>
    /// <param name="rwClosed">The video is gone, whether or not the reward was earned.</param>
    void ShowRewarded(string placementId, Action<RewardedAdCallbackInfo>? rwCompleted, Action<RewardedAdCallbackInfo>? rwClosed);

    bool IsRewardedAvailable(string placementId);
}

/// <summary>A back-end for the bottom banner.</summary>
public interface IBannerAd
{
    bool IsBannerVisible { get; }

    void ShowBanner();

    void HideBanner();

    bool IsBannerAvailable(string placementId);
}

/// <summary>A back-end for the medium rectangle.</summary>
public interface IMrecAd
{
    void RequestMrecFocus();

    void ClearMrecFocus();

    void ShowMrec();

    void HideMrec();
}

/// <summary>For a back-end that reports its advertisement events by itself.</summary>
public interface IAdEvents
{
    void SendAdEvent(AdActionsEnum adAction, AdTypes adType, string adSdkName, string adPlacement);
}

/// <summary>Which network served a rewarded video; empty when unknown.</summary>
public readonly record struct RewardedAdCallbackInfo(string NetworkName)
{
    public static RewardedAdCallbackInfo Empty => new("");
}
