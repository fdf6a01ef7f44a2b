namespace Tamo.TamoToolKit.Runtime;

/// <summary>
/// The back-end when advertisements are off:
/// shows nothing and grants every reward at once, but tells the bus as if it had.
/// </summary>
public sealed class DummyAdsImplementation : IInterstial, IRewardedAd, IBannerAd
{
    public bool IsRewardedVideoReady => true;

    public bool IsBannerVisible { get; private set; }

    /// <summary>Note that the close comes before the reward here.</summary>
    public void ShowRewarded(
        string placementId, Action<RewardedAdCallbackInfo>? rwCompleted, Action<RewardedAdCallbackInfo>? rwClosed)
    {
        rwClosed?.Invoke(RewardedAdCallbackInfo.Empty);
        rwCompleted?.Invoke(RewardedAdCallbackInfo.Empty);
        AnnounceWatched(AdTypes.Rewarded, placementId);
    }

    public void ShowInterstitial(string placementId) => AnnounceWatched(AdTypes.Interstitial, placementId);

    public void ShowBanner() => IsBannerVisible = true;

    public void HideBanner() => IsBannerVisible = false;

    public bool IsRewardedAvailable(string placementId) => true;

    public bool IsInterAvailable(string placementId) => true;

    public bool IsBannerAvailable(string placementId) => true;

    private static void AnnounceWatched(AdTypes type, string placementId)
    {
        var payload = new EventPayload
        {
            [ObservableEventKeys.AdPlacement] = placementId,
            [ObservableEventKeys.AdAvailabilityStatus] = true,
            [ObservableEventKeys.AdWatchResult] = AdActionsEnum.Watched,
        };
        Bus.Raise(type, AdActionsEnum.Shown, payload);
        Bus.Raise(type, AdActionsEnum.Hidden, payload);
        Bus.Raise(type, AdActionsEnum.AvailabilityStatus, payload);
    }
}

/// <summary>The start-up of an edition without an advertisement SDK.</summary>
public sealed class DummyAdsInit : ISDKInit
{
    public Task InitializeAsync() => Task.CompletedTask;

    public void DebugInitilize()
    {
    }
}
