namespace Tamo.TamoToolKit.Runtime.Tests;

/// <summary>
/// Rewarded videos whose callbacks come as the test scripts them: inside the show call, in the order given
/// ("close,reward" is how the null back-end reports), or later, when the test calls <see cref="Reward"/> and <see cref="Close"/>.
/// </summary>
public sealed class ScriptedRewarded(string inCall = "") : IInterstial, IRewardedAd, IBannerAd
{
    private Action<RewardedAdCallbackInfo>? _completed;
    private Action<RewardedAdCallbackInfo>? _closed;

    public int Shows { get; private set; }

    public bool IsRewardedVideoReady => true;

    public bool IsBannerVisible => false;

    public void ShowRewarded(string placementId, Action<RewardedAdCallbackInfo>? rwCompleted, Action<RewardedAdCallbackInfo>? rwClosed)
    {
        Shows++;
        (_completed, _closed) = (rwCompleted, rwClosed);
        foreach (var step in inCall.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "reward")
                Reward();
            else
                Close();
        }
    }

    public void Reward() => _completed?.Invoke(RewardedAdCallbackInfo.Empty);

    public void Close() => _closed?.Invoke(RewardedAdCallbackInfo.Empty);

    public bool IsRewardedAvailable(string placementId) => true;

    public void ShowInterstitial(string placementId)
    {
    }

    public bool IsInterAvailable(string placementId) => true;

    public void ShowBanner()
    {
    }

    public void HideBanner()
    {
    }

    public bool IsBannerAvailable(string placementId) => true;
}
