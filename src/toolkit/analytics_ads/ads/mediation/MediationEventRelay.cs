/*
 * Translates the mediation SDK's callbacks into bus events and analytics reports. Listen attaches
 * all handlers and must run before the SDK starts loading, or early callbacks are missed. A
 * display records its start time and clears the flag for its kind; clicks and rewards set those
 * flags; the close reads them to describe the outcome. Closes are passed on after a delay, and
 * MediationAds relies on them to finish a request and load the next advertisement.
 */
using System.Runtime.CompilerServices;
using static Tamo.TamoToolKit.Runtime.ObservableEventKeys;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>The only place where the mediation SDK's callbacks enter the toolkit: each becomes events on the bus.</summary>
internal sealed class MediationEventRelay
{
    /// <summary>Some networks report the reward just after the close, so the close is passed on this much later.</summary>
    private const float HiddenDelaySeconds = 0.5f;

    /// <summary>
    /// The latest start for each kind. The next display overwrites it, and entries are not removed
    /// at the close.
    /// </summary>
    private readonly Dictionary<AdTypes, DateTime> _adDisplayStartByType = [];

    /// <summary>
    /// Each flag describes the latest display of its kind, which is why OnDisplayed must clear it
    /// before a new reward or click arrives.
    /// </summary>
    private bool _isRewardCollected;
    private bool _isInterClicked;

    public void Listen(IAdMediationSdk sdk)
    {
        sdk.Loaded += MediationReports.Loaded;
        sdk.LoadFailed += MediationReports.LoadFailed;
        sdk.Displayed += OnDisplayed;
        sdk.DisplayFailed += OnDisplayFailed;
        sdk.Clicked += OnClicked;
        // Revenue may be reported before a start time is known, and the duration is then 0.
        sdk.RevenuePaid += (type, ad) => MediationReports.Impression(type, ad, DisplayMilliseconds(type));
        sdk.RewardReceived += OnRewardReceived;
        // The handlers wait, so they run as tasks that the SDK's callback does not await.
        sdk.Hidden += (type, ad) => (type == AdTypes.Rewarded ? OnRewardedHiddenAsync(ad) : OnInterstitialHiddenAsync(ad)).Forget();

        // The SDK says nothing when its banner comes or goes.
        var bus = new BusSubscriptions();
        // These events come from the banner back-end itself, and stand in for the SDK callbacks
        // that give the other kinds their start and end.
        bus.Add(AdTypes.Banner, AdActionsEnum.Shown, _ => _adDisplayStartByType[AdTypes.Banner] = Time.UtcNow);
        bus.Add(AdTypes.Banner, AdActionsEnum.Hidden, _ => OnBannerHidden());
    }

    private void OnDisplayed(AdTypes type, AdInfo ad)
    {
        if (type == AdTypes.Rewarded)
            _isRewardCollected = false;
        else
            _isInterClicked = false;

        _adDisplayStartByType[type] = Time.UtcNow;
        Bus.Raise(type, AdActionsEnum.Shown, new() { [AdPlacement] = ad.Placement, [AdMediationSDKAdInfo] = ad });
    }

    /// <summary>
    /// MediationAds reads the type, placement, network and error entries for its failure report, so
    /// the keys must match there. For a rewarded video this event also ends the waiting request.
    /// </summary>
    private static void OnDisplayFailed(AdTypes type, AdInfo ad, AdError error) => Bus.Raise(type, AdActionsEnum.Failed, new()
    {
        [AdType] = type,
        [AdNetwork] = ad.NetworkName,
        [AdPlacementId] = ad.Placement,
        [AdErrorCode] = error.Code,
        [AdErrorMessage] = error.Message,
        [AdMediationSDKErrorInfo] = error,
    });

    private void OnClicked(AdTypes type, AdInfo ad)
    {
        // The |= keeps an earlier click: a later click on another kind of advertisement does not
        // clear it.
        _isInterClicked |= type == AdTypes.Interstitial;
        MediationReports.Click(type, ad);
    }

    private void OnRewardReceived(AdInfo ad, AdReward reward)
    {
        _isRewardCollected = true;
        Bus.Raise(AdTypes.Rewarded, AdActionsEnum.RewardRecieved, new()
        {
            [AdPlacement] = ad.UnitId,
            [AdMediationSDKAdInfo] = ad,
            [AdMediationSDKReward] = reward,
            [AdRewardCollected] = true,
        });
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task OnInterstitialHiddenAsync(AdInfo ad)
    {
        // The click flag is read after this wait, so a click reported within the half second still
        // gives Clicked.
        await Wait.RealSeconds(HiddenDelaySeconds);
        Bus.Raise(AdTypes.Interstitial, AdActionsEnum.Hidden, new()
        {
            [AdPlacement] = ad.Placement,
            [AdMediationSDKAdInfo] = ad,
            [AdWatchResult] = _isInterClicked ? AdActionsEnum.Clicked : AdActionsEnum.Watched,
        });
        MediationReports.Closed(AdTypes.Interstitial, ad, DisplayMilliseconds(AdTypes.Interstitial), completed: _isInterClicked);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task OnRewardedHiddenAsync(AdInfo ad)
    {
        var result = _isRewardCollected ? AdActionsEnum.Watched : AdActionsEnum.Cancelled;
        await Wait.RealSeconds(HiddenDelaySeconds);
        // MediationAds drops its reward callback on this event, so raising it without the wait
        // would lose a reward that comes just after the close.
        Bus.Raise(AdTypes.Rewarded, AdActionsEnum.Hidden, new()
        {
            [AdPlacement] = ad.Placement,
            [AdNetwork] = ad.NetworkName,
            [AdMediationSDKAdInfo] = ad,
            [AdWatchResult] = result,
        });
        MediationReports.Closed(AdTypes.Rewarded, ad, DisplayMilliseconds(AdTypes.Rewarded), completed: _isRewardCollected);
    }

    private void OnBannerHidden()
    {
        // There is no SDK callback to supply the details, so the report carries the configured
        // unit and Unknown for the rest.
        var banner = new AdInfo(
            MediationInit.BannerUnitId, Format: "", MediationReports.Unknown, MediationReports.Unknown, Revenue: 0);
        MediationReports.Closed(AdTypes.Banner, banner, DisplayMilliseconds(AdTypes.Banner), completed: false);
    }

    /// <summary>
    /// Whole milliseconds since the latest start: a banner shown for 12.5 seconds gives 12500. A
    /// kind that has not been displayed gives 0.
    /// </summary>
    private int DisplayMilliseconds(AdTypes type) =>
        _adDisplayStartByType.TryGetValue(type, out var start) ? (int)(Time.UtcNow - start).TotalMilliseconds : 0;
}
