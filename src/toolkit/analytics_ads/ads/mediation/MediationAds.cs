/*
 * Plays interstitials, rewarded videos and the banner through the shared mediation SDK. Show calls
 * go straight to the SDK, but closes and failures come back as bus events from
 * MediationEventRelay, so reloading depends on its Listen having run. The constructor's
 * subscriptions load the next advertisement after each close or failure. One rewarded request is
 * held at a time: ShowRewarded stores its callbacks, OnRewardReceived uses up the first, and
 * EndRewardedRequest clears the request and reports the close.
 */
using static Tamo.TamoToolKit.Runtime.ObservableEventKeys;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Shows advertisements through the mediation SDK, and asks it for the next one whenever one is used up.</summary>
public sealed class MediationAds : IInterstial, IRewardedAd, IBannerAd
{
    private static readonly string RewardedHiddenEvent = EventsNameCreator.GetName(AdTypes.Rewarded, AdActionsEnum.Hidden);

    /// <summary>
    /// Both unit ids are read once, when the object is built, so a later change of the settings
    /// does not reach it.
    /// </summary>
    private readonly string _interstitialKey = MediationInit.InterUnitId;
    private readonly string _rewardedKey = MediationInit.RewardedUnitId;

    private Action<RewardedAdCallbackInfo>? _rwRewarded;
    private Action<RewardedAdCallbackInfo>? _rwClosed;

    public MediationAds()
    {
        var bus = new BusSubscriptions();
        SubscribeToReloads(bus, AdTypes.Interstitial, _interstitialKey);
        SubscribeToReloads(bus, AdTypes.Rewarded, _rewardedKey);

        // A video that fails to display is never hidden, and its caller would wait for the close for good.
        bus.Add(AdTypes.Rewarded, AdActionsEnum.Failed, EndRewardedRequest);
    }

    public bool IsBannerVisible { get; private set; }

    public bool IsBannerReady => Sdk.IsInitialized;

    /// <summary>
    /// The SDK is asked about a unit only once it is initialized; before that the answer is false.
    /// </summary>
    public bool IsInterstitialReady => Sdk.IsInitialized && Sdk.IsReady(_interstitialKey);

    public bool IsRewardedVideoReady => Sdk.IsInitialized && Sdk.IsReady(_rewardedKey);

    private static IAdMediationSdk Sdk => VendorSdks.AdMediation;

    public bool IsAdAvaliable(AdTypes type) => type switch
    {
        AdTypes.Rewarded => IsRewardedVideoReady,
        AdTypes.Interstitial => IsInterstitialReady,
        _ => false,
    };

    public bool IsInterAvailable(string placementId) => IsInterstitialReady;

    public bool IsRewardedAvailable(string placementId) => IsRewardedVideoReady;

    /// <summary>Says whether the banner is showing, not whether one could be shown.</summary>
    public bool IsBannerAvailable(string placementId) => IsBannerVisible;

    public void ShowInterstitial(string placementId)
    {
        // The availability event goes out either way; with nothing ready, it is the only trace of
        // the call.
        if (ReportAvailability(AdTypes.Interstitial, placementId))
            Sdk.Show(AdTypes.Interstitial, _interstitialKey, placementId);
    }

    /// <summary>When no video is ready, neither callback is ever called.</summary>
    public void ShowRewarded(
        string placementId, Action<RewardedAdCallbackInfo>? rwCompleted, Action<RewardedAdCallbackInfo>? rwClosed)
    {
        if (!ReportAvailability(AdTypes.Rewarded, placementId))
            return;

        // Drops a request that is still open, without calling its callbacks. Otherwise
        // OnRewardReceived would be attached twice.
        ForgetRewardedRequest();
        (_rwRewarded, _rwClosed) = (rwCompleted, rwClosed);
        Sdk.RewardReceived += OnRewardReceived;
        // The relay raises this event half a second after the SDK's own close, so a reward that
        // arrives in between still finds its callback.
        EventsObserver.Instance.SubscribeToEvent(RewardedHiddenEvent, EndRewardedRequest);
        Sdk.Show(AdTypes.Rewarded, _rewardedKey, placementId);
    }

    public void ShowBanner() => SetBanner(visible: true);

    public void HideBanner() => SetBanner(visible: false);

    /// <summary>
    /// The event is raised before IsBannerVisible changes, so the property still holds its earlier
    /// value during the raise.
    /// </summary>
    private void SetBanner(bool visible)
    {
        Sdk.SetBannerVisible(MediationInit.BannerUnitId, visible);
        Bus.Raise(AdTypes.Banner, visible ? AdActionsEnum.Shown : AdActionsEnum.Hidden, []);
        IsBannerVisible = visible;
    }

    private bool ReportAvailability(AdTypes type, string placementId)
    {
        var ready = IsAdAvaliable(type);
        Bus.Raise(type, AdActionsEnum.AvailabilityStatus, new() { [AdPlacement] = placementId, [AdAvailabilityStatus] = ready });
        return ready;
    }

    private void OnRewardReceived(AdInfo ad, AdReward reward)
    {
        var rewarded = _rwRewarded;
        // Cleared before the call, so a repeated reward event pays nothing more, and a callback
        // that asks for another video does not lose the callback it has just stored.
        _rwRewarded = null;
        rewarded?.Invoke(new RewardedAdCallbackInfo(ad.NetworkName ?? ""));
    }

    private void EndRewardedRequest(EventPayload? payload)
    {
        // Forgotten first, because the callback may ask for the next video.
        var closed = _rwClosed;
        ForgetRewardedRequest();
        // A payload that is null or names no network gives an empty name, which stands for
        // unknown.
        closed?.Invoke(new RewardedAdCallbackInfo(payload.OrEmpty().Text(AdNetwork)));
    }

    /// <summary>
    /// Callbacks and handlers go together, so a later reward or close cannot reach a finished
    /// request.
    /// </summary>
    private void ForgetRewardedRequest()
    {
        _rwRewarded = _rwClosed = null;
        Sdk.RewardReceived -= OnRewardReceived;
        EventsObserver.Instance.UnsubscribeFromEvent(RewardedHiddenEvent, EndRewardedRequest);
    }

    private static void SubscribeToReloads(BusSubscriptions bus, AdTypes type, string unitId)
    {
        bus.Add(type, AdActionsEnum.Hidden, payload => Reload(type, unitId, payload.OrEmpty()));
        bus.Add(type, AdActionsEnum.Failed, payload =>
        {
            var failure = payload.OrEmpty();
            ReportShowFailed(failure);
            Reload(type, unitId, failure);
        });
    }

    /// <summary>
    /// Reports the request before loading. The placement and network describe the advertisement
    /// that has just ended, or read Unknown where its payload lacks them.
    /// </summary>
    private static void Reload(AdTypes type, string unitId, EventPayload cause)
    {
        MediationReports.Request(
            type, cause.Text(AdPlacementId, MediationReports.Unknown), cause.Text(AdNetwork, MediationReports.Unknown), unitId);
        Sdk.Load(type, unitId);
    }

    private static void ReportShowFailed(EventPayload failure)
    {
        // A failure without a type is reported as an interstitial; the other missing fields become
        // Unknown.
        var report = new EventPayload { [AdType] = failure.GetOr(AdType, AdTypes.Interstitial).ToString() };
        foreach (var key in (string[])[AdPlacementId, AdNetwork, AdErrorCode, AdErrorMessage])
            report[key] = failure.Text(key, MediationReports.Unknown);
        Bus.Raise(AdEventNames.AdShowFailed, report);
    }
}
