/*
 * Follows advertisements from the request to the callbacks and reports. A test asks through Ads,
 * plays the vendor's part through Sdk (display, reward, hide or failure), lets host time pass, and
 * then checks the callbacks, the cloud events and the vendor records. The toolkit is already
 * started, with a video loaded, when a test begins. Further tests cover the banner, consent, the
 * rectangle and placement names.
 */
using System.Globalization;

namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class AdFlowTests : IDisposable
{
    private readonly List<string> _callbacks = [];

    /// <summary>
    /// Not readonly, as one test swaps in a toolkit with other settings. Ads and Sdk read this
    /// field on each use, and so follow the swap.
    /// </summary>
    private TestToolkit _toolkit = TestToolkit.Started();

    private AdManager Ads => _toolkit.Kit.adManager;

    private ScriptedMediation Sdk => _toolkit.Mediation;

    [Theory]
    [InlineData("")]
    [InlineData("de-DE")]
    public void A_watched_video_pays_then_closes_and_is_reported_to_every_vendor(string culture)
    {
        // German writes a decimal comma, so the 0.0025 and 2.5 below would come out differently if
        // the reports used the current culture.
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        ShowRewarded();
        Sdk.Display();
        _toolkit.Host.Run(2f);
        Sdk.Reward();
        Sdk.Hide();
        _toolkit.Host.Run(0.4f);
        Assert.Equal(["completed"], _callbacks);
        // The close callback lags behind the hide: it has not come after 0.4 seconds, and has by
        // 0.6. Other tests run 0.6 seconds or more to get past it.
        _toolkit.Host.Run(0.2f);

        Assert.Equal(["completed", "closed"], _callbacks);
        // The ad_request and ad_loaded events belong to the next video, which is fetched before
        // the close of this one is reported.
        Assert.Equal(
            ["video_ads_available", "video_ads_started", "ad_impression", "video_ads_watch", "ad_request", "ad_loaded", "ad_closed"],
            _toolkit.EventNames);
        Assert.Equal(
            "ad_type=Rewarded ad_placement=ad_rewarded_win_screen result=Watched level_number=1 connection=1",
            _toolkit.Sent("video_ads_watch").Body);
        // The eCPM is the revenue of a thousand impressions: 0.0025 x 1000 = 2.5.
        Assert.Equal(
            "ad_type=Rewarded ad_network=Network placement_id=ad_rewarded_win_screen display_duration=0 ad_unit_id=rewarded " +
            "revenue=0.0025 currency=USD ecpm=2.5 game_placement=ad_rewarded_win_screen ad_sdk_format=",
            _toolkit.Sent("ad_impression").Body);
        Assert.Equal([new AdRevenueRecord("Network", MediationNetwork.Mediation, "USD", 0.0025)], _toolkit.Vendors.Revenues);
        Assert.Equal([(MetricsAdType.Reward, "Network", "rewarded", "ad_rewarded_win_screen", 0.0025)], _toolkit.Vendors.MetricsAds);
        Assert.Equal(1, _toolkit.Kit.GameStatistic.GetAdWatchCount(AdTypes.Rewarded));
        Assert.True(Ads.IsRewardedVideoReady);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_even_if_a_reward_comes_late()
    {
        ShowRewarded();
        Sdk.Display();
        Sdk.Hide();
        _toolkit.Host.Run(0.6f);
        Assert.EndsWith("skipped=True completed=False", _toolkit.Sent("ad_closed").Body);
        // The video has already been settled as Cancelled, so this reward must change neither the
        // callbacks nor the watch count.
        Sdk.Reward();

        Assert.Equal(["closed"], _callbacks);
        Assert.Equal("Cancelled", _toolkit.Sent("video_ads_watch")["result"]);
        Assert.Equal(0, _toolkit.Kit.GameStatistic.GetAdWatchCount(AdTypes.Rewarded));
    }

    [Fact]
    public void A_video_that_fails_to_display_is_closed_once_and_replaced()
    {
        var hidden = TestToolkit.Listen("RewardedHidden");
        ShowRewarded();
        Sdk.FailToDisplay();
        Assert.Equal(["video_ads_available", "ad_show_failed", "ad_request", "ad_loaded"], _toolkit.EventNames);
        Assert.EndsWith("error_code=-4205 error_message=Broken", _toolkit.Sent("ad_show_failed").Body);
        _toolkit.Host.Run(1f);
        Assert.Empty(hidden);

        // The failed video is already closed, so these three late signals must bring no second
        // close and no payment.
        Sdk.FailToDisplay();
        Sdk.Reward();
        Sdk.Hide();
        _toolkit.Host.Run(1f);
        Assert.Equal(["closed"], _callbacks);
        Assert.True(Ads.IsRewardedVideoReady);
    }

    [Fact]
    public void The_next_video_can_be_asked_for_from_the_close_of_the_last()
    {
        // The first video records nothing itself; its close callback asks for the second, so the
        // Reward and the second Hide below belong to that one.
        Ads.ShowRewardedAd("first", rwClosed: ShowRewarded);
        Sdk.Hide();
        _toolkit.Host.Run(0.6f);
        Assert.Empty(_callbacks);

        Sdk.Reward();
        Sdk.Hide();
        _toolkit.Host.Run(0.6f);
        Assert.Equal(["completed", "closed"], _callbacks);
    }

    [Fact]
    public void With_nothing_loaded_only_the_availability_is_reported()
    {
        Sdk.HasNoFill = true;
        // The video loaded at the start can still be asked for. Its failure uses it up, and the
        // reload then finds nothing.
        Ads.ShowRewardedAd("first");
        Sdk.FailToDisplay();
        Assert.EndsWith("error_code=3 error_message=Nothing to sell attempt_number=1", _toolkit.Sent("ad_load_failed").Body);
        _toolkit.Events.Clear();

        ShowRewarded();

        Assert.Equal("not_available", Assert.Single(_toolkit.Events)["result"]);
        Assert.False(Ads.IsAdAvailable(AdTypes.Rewarded, "win_screen"));
        Assert.Empty(_callbacks);
    }

    [Fact]
    public void A_switched_off_kind_is_refused_in_silence()
    {
        Ads.ChangeAdAvailability(AdTypes.Rewarded, false);
        ShowRewarded();

        Assert.Equal(0, Sdk.ShowCount);
        Assert.Empty(_toolkit.Events);
        Assert.Empty(_callbacks);
    }

    [Fact]
    public void With_advertisements_off_the_reward_is_granted_at_once_after_the_close()
    {
        // The toolkit instance and the vendor slots are static, so the first toolkit is closed
        // before another is launched.
        _toolkit.Dispose();
        _toolkit = TestToolkit.Started(settings: () => TestToolkit.Settings(ads: new() { IsEnabled = false }));
        ShowRewarded();

        Assert.Equal(["closed", "completed"], _callbacks);
        Assert.Equal(["video_ads_started", "video_ads_watch", "video_ads_available"], _toolkit.EventNames);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void An_offer_hides_the_banner_and_brings_it_back_unless_it_says_otherwise(bool? needBannerShow, bool visibleAfter)
    {
        Bus.Raise(AdTypes.Offer, AdActionsEnum.Shown, new() { ["hide_banner"] = true });
        Assert.False(Sdk.IsBannerVisible);

        // In the null case the key is still in the event, without a value, and the banner comes
        // back as it does for true.
        Bus.Raise(AdTypes.Offer, AdActionsEnum.Hidden, new() { ["need_banner_show"] = needBannerShow });
        Assert.Equal(visibleAfter, Sdk.IsBannerVisible);
    }

    [Fact]
    public void Consent_is_reported_at_the_start_and_its_withdrawal_once()
    {
        // Started clears the events of its own start, so a second launch is needed to see the
        // consent reports made there.
        _toolkit.Relaunch();
        _toolkit.Start();
        Node.Create("Focus").Add(new ApplicationFocusHandler());
        Sdk.HasUserConsent = false;
        // The first return reports the withdrawal; the second finds the same answer and must add
        // nothing.
        foreach (var paused in (bool[])[true, false, true, false])
            _toolkit.Host.SetPaused(paused);

        Assert.Equal(
            [
                "consent_type=gdpr action=agreed previous_status=",
                "consent_type=ccpa action=declined previous_status=",
                "consent_type=gdpr action=revoked previous_status=Agreed",
            ],
            _toolkit.Events.Where(sent => sent.Name == "consent_action").Select(sent => sent.Body));
    }

    [Fact]
    public void The_rectangle_can_be_asked_for_before_it_has_a_back_end()
    {
        var heard = TestToolkit.Listen("MrecRequest", "MrecShown");
        using var early = new AdManager(
            new NoInternetInterstitial(), new NoInternetRewarded(), Ads.AdsLimiter, new NoInternetBanner(),
            _toolkit.Kit.GameStatistic);
        // While no rectangle is attached, these calls must neither throw nor raise the two events.
        early.RequestMrecFocus();
        early.ShowMrec();
        early.HideMrec();
        early.ClearMrecFocus();

        Assert.Empty(heard);
    }

    [Fact]
    public void The_rectangles_box_follows_the_bus_and_gives_up_its_focus_when_destroyed()
    {
        var heard = TestToolkit.Listen("MrecRequest", "MrecCancelled");
        var controller = new Template<MrecBannerController>(() =>
        {
            var root = new Node("Page", new RectTransform()).Add(new Canvas()).Node;
            var box = root.AddRect("Box").Add(new Image { HitTarget = true }).Node.Add(new SelectableItem()).Node;
            return root.Add(new MrecBannerController { MrecBox = box });
        }).Instantiate();
        Assert.False(controller.MrecBox.Active);

        Ads.ShowMrec();
        _toolkit.Host.Click(controller.MrecBox);
        controller.Destroy();
        _toolkit.Host.Frame();
        // The controller is gone by now. If it still listened to the bus, this show would make the
        // box active again and the last assertion would fail.
        Ads.ShowMrec();

        Assert.Equal(["MrecRequest", "MrecCancelled"], heard);
        Assert.False(controller.MrecBox.Active);
    }

    /// <summary>
    /// Rewarded and interstitial names get a prefix of their kind, while a banner name stays as it
    /// is. A rewarded name that already holds ad_rewarded_, even in the middle as in
    /// x_ad_rewarded_y, is left alone.
    /// </summary>
    [Theory]
    [InlineData("win_screen", AdTypes.Rewarded, "ad_rewarded_win_screen")]
    [InlineData("x_ad_rewarded_y", AdTypes.Rewarded, "x_ad_rewarded_y")]
    [InlineData("menu", AdTypes.Interstitial, "ad_interstitial_menu")]
    [InlineData("menu", AdTypes.Banner, "menu")]
    public void A_placement_gets_its_prefix_once(string name, AdTypes type, string expected) =>
        Assert.Equal(expected, AdPlacementNameCreator.GetPlacementName(name, type));

    public void Dispose() => _toolkit.Dispose();

    private void ShowRewarded() =>
        Ads.ShowRewardedAd("win_screen", () => _callbacks.Add("completed"), () => _callbacks.Add("closed"));
}
