/*
 * Gates each request to show an advertisement, then hands it to whichever back-end is set. The
 * constructor takes a first set of back-ends, and SetImplementation swaps in another and marks the
 * manager ready. A show call passes the limiter and the kind's switch, raises a Request event, and
 * only then reaches the back-end. The banner also follows bus events from the subscription and
 * offer screens, unless the game controls it itself. Dispose ends those subscriptions and the
 * limiter changer.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>
/// The one entry point for advertisements: applies the pacing rules and a switch for each kind, then asks the back-end.
/// A refusal is silent, so a caller that waits for a callback asks <see cref="IsAdAvailable"/> first.
/// </summary>
public sealed class AdManager : IReadyCheck, IDisposable
{
    private readonly BusSubscriptions _subscriptions = new();

    private IInterstial _interstitialSystem;
    private IRewardedAd _rewardedSystem;
    private IBannerAd _bannerSystem;
    /// <summary>
    /// Null until SetImplementation runs; until then the four medium rectangle calls do nothing.
    /// </summary>
    private IMrecAd? _mrecSystem;
    private AdsLimiterChanger? _adsLimiterChanger;

    public AdManager(
        IInterstial interstitial, IRewardedAd rewarded, AdsLimiter adsLimiter, IBannerAd banner, GameStatistic gameStatistic)
    {
        (_interstitialSystem, _rewardedSystem, _bannerSystem) = (interstitial, rewarded, banner);
        AdsLimiter = adsLimiter;
        GameStatistic = gameStatistic;
        // Both screens share the same two handlers, so the banner reacts alike to a subscription
        // and to an offer.
        foreach (var screen in (AdTypes[])[AdTypes.Subscription, AdTypes.Offer])
        {
            _subscriptions.Add(screen, AdActionsEnum.Shown, OnScreenShown);
            _subscriptions.Add(screen, AdActionsEnum.Hidden, OnScreenHidden);
        }
    }

    /// <summary>The game paces interstitials and the banner itself.</summary>
    public static bool UseCustomBannerAndInterControl => SDKSettings.Instance.AdsSettings.UseCustomAdsLimiters;

    /// <summary>
    /// Stays false after construction, even though back-ends are already present; only
    /// SetImplementation sets it.
    /// </summary>
    public bool IsReady { get; private set; }

    public AdsLimiter AdsLimiter { get; private set; }

    public GameStatistic GameStatistic { get; }

    public bool IsInterEnabled { get; private set; } = true;

    public bool IsRewardedEnabled { get; private set; } = true;

    public bool IsBannerEnabled { get; private set; } = true;

    public bool IsRewardedVideoReady => _rewardedSystem.IsRewardedVideoReady;

    /// <summary>
    /// Custom control bypasses the limiter but not the switch: with custom control on and
    /// CanShowInter() false, the result is still IsInterEnabled.
    /// </summary>
    private bool MayShowInterstitial => (UseCustomBannerAndInterControl || AdsLimiter.CanShowInter()) && IsInterEnabled;

    /// <summary>
    /// Custom control has no say here, so the limiter applies to rewarded videos in both modes.
    /// </summary>
    private bool MayShowRewarded => AdsLimiter.CanShowRW() && IsRewardedEnabled;

    private bool MayShowBanner => (UseCustomBannerAndInterControl || AdsLimiter.CanShowBanner()) && IsBannerEnabled;

    public void SetImplementation(IInterstial interImpl, IRewardedAd rewardedAdImpl, IBannerAd bannerAdImpl, IMrecAd mrecAdImpl)
    {
        (_interstitialSystem, _rewardedSystem, _bannerSystem, _mrecSystem) = (interImpl, rewardedAdImpl, bannerAdImpl, mrecAdImpl);
        // The earlier changer is released before a new one is made, so repeated calls do not leave
        // two at work.
        _adsLimiterChanger?.Dispose();
        _adsLimiterChanger = new AdsLimiterChanger();
        IsReady = true;
    }

    /// <summary>The limiter replaced is released, unless the toolkit still holds it as its own.</summary>
    public void SetAdsLimiter(AdsLimiter adsLimiter)
    {
        var replaced = AdsLimiter;
        AdsLimiter = adsLimiter;
        // Setting the same limiter again must not dispose it, since it is still in use.
        if (replaced != adsLimiter && replaced != TamoToolKit.Instance.Context?.AdsLimiter)
            replaced.Dispose();
    }

    /// <summary>
    /// Kinds without a case, such as Offer, are reported as unavailable.
    /// </summary>
    public bool IsAdAvailable(AdTypes type, string placementId) => type switch
    {
        AdTypes.Rewarded => MayShowRewarded && _rewardedSystem.IsRewardedAvailable(placementId),
        AdTypes.Interstitial => MayShowInterstitial && _interstitialSystem.IsInterAvailable(placementId),
        AdTypes.Banner => MayShowBanner && _bannerSystem.IsBannerAvailable(placementId),
        _ => false,
    };

    public void ShowInterstitialAd(string placementId)
    {
        // The check comes before AnnounceRequest, so a refused call leaves no Request event on the
        // bus.
        if (MayShowInterstitial)
            _interstitialSystem.ShowInterstitial(AnnounceRequest(AdTypes.Interstitial, placementId));
    }

    public void ShowRewardedAd(
        string placementId, Action<RewardedAdCallbackInfo>? rwCompleted, Action<RewardedAdCallbackInfo>? rwClosed)
    {
        // On refusal neither callback is called, and no Request event is raised.
        if (MayShowRewarded)
            _rewardedSystem.ShowRewarded(AnnounceRequest(AdTypes.Rewarded, placementId), rwCompleted, rwClosed);
    }

    /// <summary>For callers that do not care which network served the video.</summary>
    public void ShowRewardedAd(string placementId, Action? rwCompleted = null, Action? rwClosed = null) =>
        ShowRewardedAd(placementId, IgnoringInfo(rwCompleted), IgnoringInfo(rwClosed));

    /// <summary>
    /// Switching a kind off stops later requests; only the banner is also taken down at once. Kinds
    /// without a case are ignored.
    /// </summary>
    public void ChangeAdAvailability(AdTypes type, bool isAvaliable)
    {
        switch (type)
        {
            case AdTypes.Rewarded:
                IsRewardedEnabled = isAvaliable;
                break;
            case AdTypes.Interstitial:
                IsInterEnabled = isAvaliable;
                break;
            case AdTypes.Banner:
                // Set before ShowBanner, which reads it through MayShowBanner. The limiter can
                // still refuse, so switching on does not guarantee a visible banner.
                IsBannerEnabled = isAvaliable;
                if (isAvaliable)
                    ShowBanner();
                else
                    HideBanner();
                break;
        }
    }

    public void ShowBanner()
    {
        if (MayShowBanner)
            _bannerSystem.ShowBanner();
    }

    /// <summary>
    /// Hiding passes no gate, so it works even after the banner has been switched off.
    /// </summary>
    public void HideBanner() => _bannerSystem.HideBanner();

    public void RequestMrecFocus() => _mrecSystem?.RequestMrecFocus();

    public void ClearMrecFocus() => _mrecSystem?.ClearMrecFocus();

    public void ShowMrec() => _mrecSystem?.ShowMrec();

    public void HideMrec() => _mrecSystem?.HideMrec();

    public void Dispose()
    {
        _subscriptions.Dispose();
        _adsLimiterChanger?.Dispose();
    }

    /// <summary>
    /// A null callback stays null rather than becoming an empty wrapper, so a back-end can still
    /// tell that nobody is waiting.
    /// </summary>
    private static Action<RewardedAdCallbackInfo>? IgnoringInfo(Action? callback) => callback is null ? null : _ => callback();

    /// <summary>
    /// Returns the id as well as raising the event, so that analytics and the back-end get the same
    /// one. For an interstitial "level_end" becomes "ad_interstitial_level_end", and a name that
    /// already contains the prefix is kept.
    /// </summary>
    private static string AnnounceRequest(AdTypes type, string placementName)
    {
        var placementId = AdPlacementNameCreator.GetPlacementName(placementName, type);
        Bus.Raise(type, AdActionsEnum.Request, new() { [ObservableEventKeys.AdPlacement] = placementId });
        return placementId;
    }

    /// <summary>
    /// Without a HideBanner entry in the payload the default is false, and the banner stays as it
    /// is.
    /// </summary>
    private void OnScreenShown(EventPayload? payload)
    {
        if (!UseCustomBannerAndInterControl && payload.OrEmpty().GetOr(ObservableEventKeys.HideBanner, false))
            HideBanner();
    }

    /// <summary>
    /// The default is true here: a screen that closes without a NeedBannerShow entry asks for the
    /// banner, which must still pass MayShowBanner.
    /// </summary>
    private void OnScreenHidden(EventPayload? payload)
    {
        if (!UseCustomBannerAndInterControl && payload.OrEmpty().GetOr(ObservableEventKeys.NeedBannerShow, true))
            ShowBanner();
    }
}
