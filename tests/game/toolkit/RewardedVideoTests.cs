/*
 * Follows rewarded videos from the button to the payout and to the analytics events they cause.
 * Some tests show the video card directly through ShowVideo and record its callbacks. The others
 * ride a race with FinishARace and press the buttons of the result screen and the garage.
 * RecordedAnalytics collects the events, whose order and values are compared.
 */
using System.Globalization;
using Tamo.TamoToolKit.Runtime.Vendors;
using Veldrun.Game.Tests.Race;

namespace Veldrun.Game.Tests;

public sealed class RewardedVideoTests : IDisposable
{
    private readonly TestGame _game = new RingRace(new() { PlayerLevel = 1 }).Game;
    private readonly RecordedAnalytics _analytics = new();
    private readonly List<string> _callbacks = [];

    private HeadlessHost Host => _game.Host;

    private int Money => _game.Resolve<PlayerCurrencySystem>().CurrentSoftCurrency.CurrentValue;

    [Fact]
    public void The_card_blocks_the_game_for_three_unscaled_seconds_and_then_pays()
    {
        Time.Scale = 0f;
        ShowVideo();
        Host.Run(2.9f);
        Assert.Null(ScriptedClicks.FindReachable("Start"));
        // With a tenth of a second left the countdown still reads 1, so it rounds up.
        Assert.Equal("1", Scenes.FindFirst<VideoCard>()!.Countdown.Text);
        Assert.Empty(_callbacks);

        // Nobody presses close, so by 4.5 seconds the card has to have paid and closed by itself.
        Host.Run(1.6f);
        Assert.Equal(["completed", "closed"], _callbacks);
        Assert.NotNull(ScriptedClicks.FindReachable("Start"));
        Assert.True(TamoToolKit.Instance.adManager.IsRewardedVideoReady);
    }

    [Theory]
    [InlineData(2.8f, "closed")]
    [InlineData(3.1f, "completed closed")]
    public void Closing_the_card_pays_only_once_its_countdown_is_over(float seconds, string expected)
    {
        ShowVideo();
        Host.Run(seconds);
        Host.Click("CloseVideo");
        // Runs well past the countdown, to show that a card closed early does not pay later.
        Host.Run(5f);

        Assert.Equal(expected, string.Join(' ', _callbacks));
    }

    [Fact]
    public void A_video_that_fails_to_display_pays_nothing_and_unlocks_the_result_screen()
    {
        // A string in place of the card makes the display fail. It must be registered before the
        // video is asked for.
        Assets.Register(VideoCard.ResourcePath, () => "not a card");
        FinishARace();
        var before = Money;

        Host.Click("Multiply");
        Host.RunUntil(() => _analytics.Names.Contains("ad_show_failed"), maxSeconds: 3f);
        Host.Frame();

        Assert.Equal(before, Money);
        Assert.NotNull(ScriptedClicks.FindReachable("Continue"));
    }

    /// <summary>
    /// German writes a decimal comma where the invariant culture has a point, and the reported
    /// values must not change with it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("de-DE")]
    public void A_race_its_multiplied_reward_and_an_upgrade_reach_the_vendors_in_order(string culture)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        var atStart = Money;
        FinishARace();
        Host.Click("Multiply");
        _game.RunUntil(GameStateId.MainMenu);
        // Read between the prize and the purchase, so that each money change can be checked by
        // itself.
        var withPrize = Money;
        Host.Click("Claim");
        Host.Click("GarageTab");
        Host.Click("UpgradeEngine");

        Assert.Equal(
            [
                "level_start", "level", "reward_button_appear", "level_completed", "level_finish", "level",
                "video_ads_available", "video_ads_started", "ad_impression",
                "result_screen", "soft_currency_transition", "money_change",
                "video_ads_watch", "ad_request", "ad_closed", "ad_loaded",
                "feature_claim", "soft_currency_transition", "money_change", "upgrade_buy",
            ],
            _analytics.Names.SkipWhile(name => name != "level_start").Where(name => name != "win_first_place"));
        Assert.Equal(
            ["1 1_level_regular 1 Win"], _analytics.Values("level_finish", "level_number", "level_name", "level_count", "result"));
        Assert.Equal(
            ["Rewarded ad_rewarded_win_screen Watched"], _analytics.Values("video_ads_watch", "ad_type", "ad_placement", "result"));
        Assert.Equal(["rw success"], _analytics.Values("result_screen", "decision", "status"));
        // The prize is a gain and the upgrade a negative delta, each followed by the balance it
        // leaves.
        Assert.Equal(
            [$"{withPrize - atStart} get {withPrize}", $"{Money - withPrize} spent {Money}"],
            _analytics.Values("money_change", "delta", "type", "balance_after"));
        Assert.Equal(["engine 1 money"], _analytics.Values("upgrade_buy", "name_upgrade", "level_upgrade", "purchase_method"));
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_player_without_money_gets_an_upgrade_for_a_video()
    {
        FinishARace();
        Host.Click("Continue");
        Host.Click("Claim");
        // Taking away the whole balance leaves 0, so the engine can only be had for a video.
        _game.Resolve<PlayerCurrencySystem>().AppendCurrency(InGameCurrencyType.Money, -Money, "test");
        Host.Click("GarageTab");
        Host.Click("WatchEngine");
        // Long enough for the card to count down, pay and close without a press.
        Host.Run(5f);

        Assert.Equal(["ad_rewarded_upgrade_engine"], _analytics.Values("video_ads_watch", "ad_placement"));
        Assert.Equal(["engine 1 rw"], _analytics.Values("upgrade_buy", "name_upgrade", "level_upgrade", "purchase_method"));
    }

    public void Dispose() => _game.Dispose();

    private void ShowVideo() =>
        TamoToolKit.Instance.adManager.ShowRewardedAd("test", () => _callbacks.Add("completed"), () => _callbacks.Add("closed"));

    private void FinishARace()
    {
        _game.StartRace();
        // The rider only holds the button, which is enough as these tests need a finished race and
        // not a certain place.
        new TestRider(_game, isSkilled: false).RideToFinish();
        _game.RunUntil(GameStateId.Results);
    }
}
