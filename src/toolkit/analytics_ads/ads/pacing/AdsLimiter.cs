namespace Tamo.TamoToolKit.Runtime;

/// <summary>
/// The pacing rules: no interstitial before the player has settled in, and a pause after every full-screen advertisement.
/// The thresholds come from remote configuration, unless they are overridden on this device.
/// </summary>
public class AdsLimiter : IDisposable
{
    private const int NotOverridden = -1;

    private static readonly InterOverrideSettings NoOverride = new(NotOverridden, NotOverridden, NotOverridden, NotOverridden);
    private static readonly IntPref PlayedTime = IntPref.Count("playedTime");
    private static readonly FlagPref BannerOverride = new("bannerOverrideSettings");

    /// <summary>
    /// Each threshold is a level or seconds, or -1; one below that is taken as -1, which leaves the remote one in force, and so
    /// is one left out or damaged, since it reads as the fallback's.
    /// </summary>
    private static readonly JsonPref<InterOverrideSettings> InterOverride = new("interOverrideSettings", NoOverride, stored => new(
        Math.Max(stored.minLevel, NotOverridden), Math.Max(stored.minPlayedTime, NotOverridden),
        Math.Max(stored.inters_cd, NotOverridden), Math.Max(stored.inters_cd_rv, NotOverridden)));

    private readonly BusSubscriptions _subscriptions = new();
    private readonly IInterstitialAdCooldown _interstitialAdCooldown;

    private InterOverrideSettings _interOverrideSettings = InterOverride.Read();
    private bool _isBannerOverride = BannerOverride.Read();
    private DateTime _startUpTime = Time.UtcNow;
    private DateTime _lastAdTime = Time.UtcNow.AddSeconds(-RemoteConfigValues.inters_cd);
    private bool _lastAdIsInter = true;
    private int _curLevel;

    public AdsLimiter()
        : this(new InterstitialAdCooldown())
    {
    }

    protected AdsLimiter(IInterstitialAdCooldown interstitialAdCooldown)
    {
        _interstitialAdCooldown = interstitialAdCooldown;
        _subscriptions.Add(AdTypes.Interstitial, AdActionsEnum.Hidden, OnInterHiden);
        _subscriptions.Add(AdTypes.Rewarded, AdActionsEnum.Hidden, OnRewardedHiden);
        _subscriptions.Add(GameLoopEnum.Start, OnLevelStarted);
        _subscriptions.Add(GameLoopEnum.Continued, OnLevelStarted);
    }

    public virtual bool CanShowInter() => IsFirstInterAvaliable() && IsInterOffCD();

    /// <summary>The player asks for a rewarded video, so it is never refused.</summary>
    public virtual bool CanShowRW() => true;

    public virtual bool CanShowBanner() => !_isBannerOverride;

    public bool IsFirstInterAvaliable()
    {
        var (minLevel, minPlayedTime, _, _) = _interOverrideSettings;
        return minPlayedTime != NotOverridden || !RemoteConfigValues.inters_uselvls
            ? CountPlayedTime() >= OverriddenOr(minPlayedTime, RemoteConfigValues.inters_seconds)
            : _curLevel >= OverriddenOr(minLevel, RemoteConfigValues.inters_level);
    }

    public bool IsInterOffCD()
    {
        var cooldown = _lastAdIsInter
            ? OverriddenOr(_interOverrideSettings.inters_cd, _interstitialAdCooldown.Value)
            : OverriddenOr(_interOverrideSettings.inters_cd_rv, RemoteConfigValues.inters_cd_rv);
        return WallClock.SecondsSince(_lastAdTime) > cooldown;
    }

    public void OverrideInterSettingsLevels(int minLevel, int inters_cd, int inters_cd_rv) =>
        OverrideInter(new InterOverrideSettings(minLevel, NotOverridden, inters_cd, inters_cd_rv));

    /// <summary>Also forces the time rule.</summary>
    public void OverrideInterSettingsPlayedTime(int minPlayedTime, int inters_cd, int inters_cd_rv) =>
        OverrideInter(new InterOverrideSettings(NotOverridden, minPlayedTime, inters_cd, inters_cd_rv));

    public void ResetInterOverride()
    {
        _interOverrideSettings = NoOverride;
        InterOverride.Delete();
    }

    /// <summary>Switches the banner off for good.</summary>
    public void OverrideBannerSettings()
    {
        _isBannerOverride = true;
        BannerOverride.Write(true);
        TamoToolKit.Instance.adManager.HideBanner();
    }

    public void ResetBannerOverride()
    {
        _isBannerOverride = false;
        BannerOverride.Delete();
        TamoToolKit.Instance.adManager.ShowBanner();
    }

    /// <summary>Stops hearing closed advertisements and level starts, so that a limiter no longer in use keeps no clock.</summary>
    public virtual void UnsubscribeEvents() => _subscriptions.Dispose();

    public void Dispose() => UnsubscribeEvents();

    private static int OverriddenOr(int overridden, int remote) => overridden == NotOverridden ? remote : overridden;

    private void OverrideInter(InterOverrideSettings settings)
    {
        _interOverrideSettings = settings;
        InterOverride.Write(settings);
    }

    private int CountPlayedTime()
    {
        // A clock that was set back must not eat into the stored total.
        var playedTime = PlayedTime.Add(Math.Max(0, WallClock.SecondsSince(_startUpTime)));
        _startUpTime = Time.UtcNow;
        return playedTime;
    }

    private void OnInterHiden(EventPayload? payload) => (_lastAdIsInter, _lastAdTime) = (true, Time.UtcNow);

    private void OnRewardedHiden(EventPayload? payload) => (_lastAdIsInter, _lastAdTime) = (false, Time.UtcNow);

    private void OnLevelStarted(EventPayload? payload) => _curLevel = payload.OrEmpty().GetOr(ObservableEventKeys.LevelNumber, _curLevel);

    /// <summary>Stored as JSON under these names. A value of -1 leaves the remote one in force.</summary>
    public sealed record InterOverrideSettings(int minLevel, int minPlayedTime, int inters_cd, int inters_cd_rv);
}
