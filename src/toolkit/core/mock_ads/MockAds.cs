/*
 * Imitates banner, interstitial and rewarded ads with the panels of a single MockAdsView, and
 * reports what happens to them on Bus. Showing a full-screen ad drops the earlier actions, opens
 * the panel and publishes availability. Only if the ad counts as available are new actions stored
 * in the view, whose buttons run them later. The banner takes a shorter path, with neither an
 * availability check nor callbacks.
 */
using static Tamo.TamoToolKit.Runtime.ObservableEventKeys;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>A made-up advertisement network whose ads are panels with buttons, for trying ad flows by hand.</summary>
public sealed class MockAds : IBannerAd, IInterstial, IRewardedAd
{
    private MockAdsView? _adsView;

    public bool IsBannerVisible { get; private set; }

    public bool IsRewardedVideoReady => true;

    /// <summary>
    /// Built on first access, which may be a HideBanner call, and reused from then on. Creation
    /// throws if the settings hold no template.
    /// </summary>
    private MockAdsView AdsView => _adsView ??= CreateView();

    public bool IsBannerAvailable(string placementId) => true;

    public bool IsInterAvailable(string placementId) => true;

    public bool IsRewardedAvailable(string placementId) => true;

    public void ShowBanner() => SetBanner(visible: true);

    public void HideBanner() => SetBanner(visible: false);

    public void ShowInterstitial(string placementId)
    {
        // An earlier show's action must not answer for this one.
        AdsView.OnInterstitialClosed = null;
        AdsView.SetInterstitialView(true);
        if (!ReportAvailability(AdTypes.Interstitial, placementId))
            return;

        Raise(AdTypes.Interstitial, AdActionsEnum.Shown, placementId);
        AdsView.OnInterstitialClosed = () => Raise(AdTypes.Interstitial, AdActionsEnum.Hidden, placementId);
    }

    public void ShowRewarded(
        string placementId, Action<RewardedAdCallbackInfo>? rwCompleted, Action<RewardedAdCallbackInfo>? rwClosed)
    {
        // Left in place, an earlier show's actions would pay its reward a second time.
        AdsView.OnRewardedCompleted = AdsView.OnRewardedClosed = null;
        AdsView.SetRewardedView(true);
        if (!ReportAvailability(AdTypes.Rewarded, placementId))
        {
            // The caller still learns that the ad is over, but rwCompleted is not called, so no
            // reward is given.
            rwClosed?.Invoke(RewardedAdCallbackInfo.Empty);
            return;
        }

        // Stored as two actions because the view's reward button runs both, completed first, while
        // its close button runs only the second. A player who closes early therefore triggers the
        // Hidden event and rwClosed without rwCompleted.
        AdsView.OnRewardedCompleted = () => rwCompleted?.Invoke(RewardedAdCallbackInfo.Empty);
        AdsView.OnRewardedClosed = () =>
        {
            Raise(AdTypes.Rewarded, AdActionsEnum.Hidden, placementId);
            rwClosed?.Invoke(RewardedAdCallbackInfo.Empty);
        };
    }

    public static bool IsAdAvaliable(AdTypes type, string placementId)
    {
        // The "or" patterns all belong to the "is" test, so the connection is required for each of
        // the three types. A banner without internet gives false, and so does any other ad type
        // with internet.
        if (type is AdTypes.Banner or AdTypes.Interstitial or AdTypes.Rewarded && ApplicationStatus.IsInternetReachable)
            return true;

        TamoGamesLoger.DebugLog($"[MockAds] Ad is not available! Type: {type} Result: False");
        return false;
    }

    private static MockAdsView CreateView()
    {
        var template = SDKSettings.Instance.MockViewSettings.MockAdsView
            ?? throw new InvalidOperationException("The settings hold no MockAdsView template.");
        var view = template.Instantiate();
        view.Node.MakePersistent();
        return view;
    }

    /// <summary>
    /// Does not compare with the previous state, so showing a visible banner raises Shown again.
    /// The event carries no placement, as the banner calls receive none.
    /// </summary>
    private void SetBanner(bool visible)
    {
        IsBannerVisible = visible;
        AdsView.SetBannerView(visible);
        Bus.Raise(AdTypes.Banner, visible ? AdActionsEnum.Shown : AdActionsEnum.Hidden, []);
    }

    /// <summary>
    /// Publishes the answer whether it is yes or no. For an available interstitial, listeners thus
    /// see AvailabilityStatus, then Shown, then Hidden once the panel is closed.
    /// </summary>
    private static bool ReportAvailability(AdTypes type, string placementId)
    {
        var available = IsAdAvaliable(type, placementId);
        Bus.Raise(type, AdActionsEnum.AvailabilityStatus, new() { [AdPlacement] = placementId, [AdAvailabilityStatus] = available });
        if (!available)
            TamoGamesLoger.DebugLog($"[MockAds] {type} AD is not available! Placement ID: {placementId}");
        return available;
    }

    private static void Raise(AdTypes type, AdActionsEnum action, string placementId) =>
        Bus.Raise(type, action, new() { [AdPlacement] = placementId });
}
