/*
 * Checks when an interstitial may be shown: after enough play time or a level, after a cooldown,
 * and under overrides, a subscription or a replaced limiter. AllowedAfter moves the wall clock and
 * then asks the ad manager, so successive calls within a test add up. Several tests raise Hidden
 * on the bus to start a cooldown without showing anything.
 */
namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class AdPacingTests
{
    [Fact]
    public void The_first_interstitial_waits_for_play_time_counted_across_launches()
    {
        using var toolkit = TestToolkit.Started();
        Assert.False(AllowedAfter(toolkit, 100));

        toolkit.Relaunch();
        toolkit.Start();
        // 100 seconds before the relaunch and 49 after it make 149, one short of the 150 needed.
        Assert.False(AllowedAfter(toolkit, 49));
        Assert.True(AllowedAfter(toolkit, 1));
    }

    [Fact]
    public void Under_the_level_rule_it_waits_for_a_level_instead()
    {
        using var toolkit = TestToolkit.Started("""{ "inters_uselvls": true }""");
        toolkit.Kit.analyticsManager.SendLevelStart(1, 0, 1, "race");
        // Level 1 is too low even after 500 seconds; level 2 is enough with no time passing.
        Assert.False(AllowedAfter(toolkit, 500));

        toolkit.Kit.analyticsManager.SendLevelStart(2, 0, 2, "race");
        Assert.True(AllowedAfter(toolkit, 0));
    }

    [Theory]
    [InlineData(AdTypes.Interstitial, false, 30)]
    [InlineData(AdTypes.Interstitial, true, 35)]
    [InlineData(AdTypes.Rewarded, true, 10)]
    public void A_full_screen_advertisement_starts_the_cooldown_of_its_kind(AdTypes type, bool subscribed, int cooldown)
    {
        // Zero seconds removes the wait for play time and leaves the cooldown to decide;
        // inters_cd_rv sets the 10 seconds that follow a rewarded video.
        using var toolkit = TestToolkit.Started("""{ "inters_seconds": 0, "inters_cd_rv": 10 }""");
        if (subscribed)
            toolkit.Kit.adManager.SetAdsLimiter(AdsLimiterProvider.LimiterForActiveSubscription);
        Bus.Raise(type, AdActionsEnum.Hidden, []);

        // The cooldown ends up to a second late: one of 30 still refuses at 30.9 seconds and
        // allows at 31.01.
        Assert.False(AllowedAfter(toolkit, cooldown + 0.9));
        toolkit.Kit.adManager.ShowInterstitialAd("menu");
        Assert.Equal(0, toolkit.Mediation.ShowCount);
        Assert.True(toolkit.Kit.adManager.IsAdAvailable(AdTypes.Rewarded, "win_screen"));
        Assert.True(AllowedAfter(toolkit, 0.11));
    }

    [Fact]
    public void A_clicked_interstitial_counts_as_completed_but_not_as_watched()
    {
        // With custom limiters the interstitial can be shown at once, though no play time has been
        // gathered.
        using var toolkit = TestToolkit.Started(settings: () => TestToolkit.Settings(ads: new() { UseCustomAdsLimiters = true }));
        toolkit.Kit.adManager.ShowInterstitialAd("menu");
        toolkit.Mediation.Display();
        toolkit.Mediation.Click();
        toolkit.Mediation.Hide();
        toolkit.Host.Run(0.6f);

        Assert.Equal("Clicked", toolkit.Sent("video_ads_watch")["result"]);
        Assert.EndsWith("skipped=False completed=True", toolkit.Sent("ad_closed").Body);
        Assert.Equal(0, toolkit.Kit.GameStatistic.GetAdWatchCount(AdTypes.Interstitial));
    }

    [Fact]
    public void Overrides_outlive_the_session_and_force_the_time_rule()
    {
        using var toolkit = TestToolkit.Started("""{ "inters_uselvls": true, "inters_level": 0 }""");
        toolkit.Kit.AdsLimiter.OverrideInterSettingsPlayedTime(300, 45, -1);
        toolkit.Kit.AdsLimiter.OverrideBannerSettings();
        Assert.Equal(
            """{"minLevel":-1,"minPlayedTime":300,"inters_cd":45,"inters_cd_rv":-1}""", Prefs.GetString("interOverrideSettings"));

        toolkit.Relaunch();
        toolkit.Start();
        Assert.False(toolkit.Mediation.IsBannerVisible);
        // The remote rule, level 0, would allow an interstitial at once, so this refusal comes
        // from the stored 300 seconds. The reset below brings the remote rule back, and no further
        // wait is needed.
        Assert.False(AllowedAfter(toolkit, 299));

        toolkit.Kit.AdsLimiter.ResetInterOverride();
        toolkit.Kit.AdsLimiter.ResetBannerOverride();
        Assert.True(AllowedAfter(toolkit, 0));
        Assert.True(toolkit.Mediation.IsBannerVisible);
    }

    /// <summary>
    /// Two seconds after an interstitial, another is allowed if minPlayedTime and inters_cd are
    /// both taken as 0; a field that is not taken leaves the longer remote wait, which refuses.
    /// 2147483648 is one more than an int can hold, but it spoils only inters_cd_rv, which has no
    /// say after an interstitial.
    /// </summary>
    [Theory]
    [InlineData("""{"minPlayedTime":0,"inters_cd":0}""", true)]
    [InlineData("{ broken", false)]
    [InlineData("""{"minPlayedTime":-50,"inters_cd":0}""", false)]
    [InlineData("{}", false)]
    [InlineData("""{"minPlayedTime":0}""", false)]
    [InlineData("""{"minPlayedTime":0,"inters_cd":"0"}""", false)]
    [InlineData("""{"minPlayedTime":0,"inters_cd":0,"inters_cd_rv":2147483648}""", true)]
    public void A_stored_override_counts_field_by_field_and_one_left_out_damaged_or_below_minus_one_leaves_the_remote_one(
        string stored, bool allowed)
    {
        using var toolkit = new TestToolkit();
        // Stored after the launch, which opens the data folder, and before the start, so that the
        // toolkit comes up with it.
        Prefs.SetString("interOverrideSettings", stored);
        toolkit.Start();
        Bus.Raise(AdTypes.Interstitial, AdActionsEnum.Hidden, []);

        Assert.Equal(allowed, AllowedAfter(toolkit, 2));
    }

    [Fact]
    public void A_clock_that_was_set_back_takes_no_play_time_away()
    {
        using var toolkit = TestToolkit.Started();
        Assert.False(AllowedAfter(toolkit, 100));
        // The hour is not subtracted: the total stays at 100 seconds instead of falling to -3500.
        Assert.False(AllowedAfter(toolkit, -3600));

        Assert.Equal(100, Prefs.GetInt("playedTime"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Buying_a_less_ads_subscription_stops_interstitials_for_the_rest_of_the_session(bool lessAds, bool allowedAfter)
    {
        using var toolkit = new TestToolkit();
        Assets.Register(SubscriptionCatalog.ResourcePath, () => new SubscriptionCatalog
        {
            Subscriptions = [new SubscriptionData { Id = "calm", Sku = "sku.calm.month", ParentSku = "sku.calm", LessAds = lessAds }],
        });
        toolkit.WriteRemoteConfig("""{ "inters_seconds": 0 }""");
        toolkit.Start();
        var store = new TestStore { OnSale = { "sku.calm.month" } };
        toolkit.Kit.PurchaseManager.Initilize(store, null);
        Assert.True(AllowedAfter(toolkit, 31));

        toolkit.Kit.subscriptionManager.BuySubscription(null, null, "calm", "shop", null);

        Assert.Equal(["sku.calm.month"], store.Bought);
        // An hour outlasts the cooldown, so a refusal here comes from the subscription.
        Assert.Equal(allowedAfter, AllowedAfter(toolkit, 3600));
    }

    [Fact]
    public void A_replaced_limiter_stops_listening_once_neither_the_context_nor_the_ad_manager_holds_it()
    {
        using var toolkit = TestToolkit.Started();
        var (context, ads) = (toolkit.Kit.Context!, toolkit.Kit.adManager);
        // The first limiter is the one the context starts with. The others listen from their
        // construction, which is why the fourth shows a + before anything holds it.
        AdsLimiter[] limiters = [context.AdsLimiter, new AdsLimiter(), new AdsLimiter(), new AdsLimiter()];
        var (bought, offered, own) = (limiters[1], limiters[2], limiters[3]);
        Action[] replacements =
        [
            () => ads.SetAdsLimiter(bought),
            () => context.AdsLimiter = bought,
            () => context.AdsLimiter = offered,
            () => ads.SetAdsLimiter(own),
        ];

        var listening = replacements.Select(replace =>
        {
            replace();
            // The 31 seconds let the last round's cooldown run out, so a + means that the limiter
            // heard this round's Hidden.
            toolkit.Host.AdvanceWallClock(TimeSpan.FromSeconds(31));
            Bus.Raise(AdTypes.Interstitial, AdActionsEnum.Hidden, []);
            return string.Join(' ', limiters.Select(limiter => limiter.IsInterOffCD() ? '-' : '+'));
        });

        // ToList runs the lazy query, and with it the replacements, once and in order. The first
        // limiter falls silent in round 2, when the context drops it. The second lasts through
        // round 3, as the ad manager still holds it, and falls silent in round 4.
        Assert.Equal(["+ + + +", "- + + +", "- + + +", "- - + +"], listening.ToList());
    }

    private static bool AllowedAfter(TestToolkit toolkit, double seconds)
    {
        toolkit.Host.AdvanceWallClock(TimeSpan.FromSeconds(seconds));
        return toolkit.Kit.adManager.IsAdAvailable(AdTypes.Interstitial, "menu");
    }
}
