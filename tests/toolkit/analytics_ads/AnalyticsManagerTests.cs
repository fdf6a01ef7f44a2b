/*
 * Drives the analytics manager of a running toolkit and compares the recorded events by name,
 * order and body text. Events come either from direct calls on the manager or from actions raised
 * on Bus, which the toolkit's own handlers turn into reports. Time moves only when a test moves
 * the host, by a jump of the wall clock or by running frames, so durations and play time are
 * exact. The test framework builds a new instance for each case, so every case has a toolkit of
 * its own, which Dispose takes down.
 */
using System.Globalization;

namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class AnalyticsManagerTests : IDisposable
{
    /// <summary>
    /// Already started, so the handlers behind Bus are in place before a test raises anything.
    /// </summary>
    private readonly TestToolkit _toolkit = TestToolkit.Started();

    private AnalyticsManager Analytics => _toolkit.Kit.analyticsManager;

    [Fact]
    public void A_level_is_reported_with_what_the_statistics_counted()
    {
        // This lost level feeds the figures of the next one: it makes level_count 2 and
        // level_previous_number 2 there.
        Analytics.SendLevelStart(2, 0, 6, "regular");
        Analytics.SendLevelFailed();
        // A loss ends with level_finish alone, while the win below is followed by a second level
        // event with status=completed.
        Assert.Equal(["level_start", "level", "level_finish"], _toolkit.EventNames);
        Assert.Equal("Lose", _toolkit.Sent("level_finish")["result"]);
        _toolkit.Events.Clear();

        Analytics.SendLevelStart(3, 1, 7, "regular");
        // The fraction is cut off and not rounded: 42.7 s are reported as level_time=42.
        _toolkit.Host.AdvanceWallClock(TimeSpan.FromSeconds(42.7));
        Analytics.SendLevelCompleted();

        const string Level =
            "level_number=3 level_name=3_level_regular level_count=2 level_type=regular level_cycle_number=1 level_index=7";
        // Each step is told twice, in a long event without the common parameters and a short one
        // named level with them; the last item of each tuple checks that difference.
        Assert.Equal(
            [
                ("level_start", $"{Level} level_previous_number=2", false),
                ("level", "status=started number=3 type=regular", true),
                ("level_finish", $"{Level} level_time=42 result=Win", false),
                ("level", "status=completed number=3 type=regular", true),
            ],
            _toolkit.Events.Select(sent => (sent.Name, sent.Body, sent.HasCommonParameters)));
    }

    /// <summary>
    /// The direction alone sets the sign and the size comes from the absolute change. Starting at
    /// 100, both -30 and 30 as Outcome give delta=-30 and a balance of 70, while -30 as Income
    /// gives delta=30 and 130. Only an Outcome adds to the currency spent.
    /// </summary>
    [Theory]
    [InlineData(-30, CurrencyTransactionType.Outcome, "delta=-30 type=spent balance_after=70 source=garage", 30)]
    [InlineData(30, CurrencyTransactionType.Outcome, "delta=-30 type=spent balance_after=70 source=garage", 30)]
    [InlineData(-30, CurrencyTransactionType.Income, "delta=30 type=get balance_after=130 source=garage", 0)]
    public void The_direction_of_a_move_decides_its_sign(
        int change, CurrencyTransactionType direction, string moneyChange, int spent)
    {
        // A change of zero sends nothing, so the three events expected below all belong to the
        // second call.
        Analytics.SendSoftCurrencyTransition(new("garage", "soft", 0, 100, direction));
        Analytics.SendSoftCurrencyTransition(
            new("garage", "soft", change, 100, direction), new Dictionary<string, int> { ["soft"] = 5 });

        Assert.Equal(["soft_currency_transition", "money_change", "balance_snapshot"], _toolkit.EventNames);
        // The transition event repeats the change as it was passed in, without the corrected sign
        // that money_change carries.
        Assert.Equal(
            $"currency_type=Soft currency_name=soft currency_change_value={change} currency_initial_amount=100 " +
            $"currency_placement=garage currency_transition_type={direction}",
            _toolkit.Events[0].Body);
        // The snapshot holds the dictionary given by the caller, here 5, and is not worked out
        // from the balance after the move.
        Assert.Equal([moneyChange, """balances={"soft":5}"""], _toolkit.Events.Skip(1).Select(sent => sent.Body));
        // The statistic and its stored preference must agree; the key is made of the currency's
        // type and name.
        Assert.Equal(spent, Prefs.GetInt("TotalSpentCurrency_Soft_soft"));
        Assert.Equal(spent, _toolkit.Kit.GameStatistic.GetSpentCurrency(CurrencyType.Soft, "soft"));
    }

    [Fact]
    public void The_common_parameters_come_last_and_only_once()
    {
        // The common parameters are asked for here and sending does not add them a second time.
        // The probe's own ab_id keeps its place at the front and is not repeated among them.
        var probe = DesignEventBasic.Custom("probe", new EventValues { { "ab_id", "" }, { "own", 1 } }).AddBaseParams();
        // The clock moves after AddBaseParams, yet playtime is 9 below, so the values are taken no
        // earlier than the sending.
        _toolkit.Host.AdvanceWallClock(TimeSpan.FromSeconds(9));
        Analytics.SendDesignEvent(probe);

        var sent = _toolkit.Sent("probe");
        Assert.Equal(
            "ab_id own device_id advertiser_id idfv uuid session_id install_dt app_version os ab_test_id playtime total_playtime " +
            "attribution_user_id traffic_source campaign ad_channel is_test_device remote_config_id",
            string.Join(' ', sent.Values.Select(entry => entry.Key)));
        // A missing attribution id is sent as the text null, and a boolean with a capital letter.
        Assert.Equal(
            ("9", "9", "null", "False"), (sent["playtime"], sent["total_playtime"], sent["attribution_user_id"], sent["is_test_device"]));
        // These three differ from run to run, so only their shape is checked: 64 and 32 lower-case
        // hex digits, then a UTC time with seven decimals.
        Assert.Matches(
            @"^[0-9a-f]{64} [0-9a-f]{32} [\d-]{10}T[\d:]{8}\.\d{7}Z$", $"{sent["uuid"]} {sent["session_id"]} {sent["install_dt"]}");
        // An own value that contradicts the common parameter of the same key is refused with an
        // exception instead of one silently winning.
        Assert.Throws<ArgumentException>(() => Analytics.SendDesignEvent("clash", new EventValues { { "ab_id", "other" } }));
    }

    [Fact]
    public void Short_gaps_of_play_add_up_and_a_clock_set_back_adds_nothing()
    {
        // Reading the total also books the time since the last reading, so this sets the starting
        // point for the gaps.
        var before = _toolkit.Kit.GameStatistic.TotalPlayTimeSeconds;
        // Two gaps of 0.6 s are each below a second but make one together, the gap of 1.8 s adds
        // one more, and a step back of 100 s leaves the total at 2.
        var totals = ((double[])[0.6, 0.6, 1.8, -100]).Select(gap =>
        {
            _toolkit.Host.AdvanceWallClock(TimeSpan.FromSeconds(gap));
            return _toolkit.Kit.GameStatistic.TotalPlayTimeSeconds - before;
        });

        // Select is lazy, so the clock moves only while the list is built; ToList makes sure that
        // happens once.
        Assert.Equal([0, 1, 2, 2], totals.ToList());
    }

    /// <summary>
    /// The jump of 5 s and the run of 1.1 s make 6.1 s, stored as 6 whole seconds. Without the
    /// warning the preference stays as it was, although the time has passed.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 6)]
    public void A_warning_of_low_memory_stores_the_play_time_so_far(bool memoryRunsLow, int added)
    {
        var before = Prefs.GetInt("TotalPlayTimeSeconds");
        _toolkit.Host.AdvanceWallClock(TimeSpan.FromSeconds(5));
        // Use equal to the high mark already counts as low memory.
        if (memoryRunsLow)
            _toolkit.Host.Memory = new MemoryLoad(UsedBytes: 9, HighBytes: 9);
        _toolkit.Host.Run(1.1f);

        Assert.Equal(added, Prefs.GetInt("TotalPlayTimeSeconds") - before);
    }

    [Fact]
    public void A_purchase_is_reported_twice_with_its_price_in_plain_digits()
    {
        // German writes 4,99 with a comma, so a price formatted by the current culture would show
        // up in the bodies below.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        Bus.Raise(PurchaseActions.PurchaseSuccess, Purchase());

        // The payload names no placement, so both reports put the purchase id there. The status
        // code 100 appears by its name, and the subscription fields that nothing has filled are
        // sent as 0 or unknown.
        Assert.Equal(
            [
                "placement_name=club product_id=club product_type=Subscription price=4.99 currency=EUR price_usd=5.5 " +
                "transaction_id=t1 store=Test receipt=r1 is_upgrade=false",
                "inapp_id=club currency=EUR price=4.99 inapp_type=Subscription purchase_receipt=r1 purchase_transaction_id=t1 " +
                "purchase_placement=club playtime=0 level_number=1 level_count=0 tamo_status_code=PurchaseForceFulfillment " +
                "subscription_show_count=0 subscription_placement=unknown subscription_view_name=unknown subscription_wheel_index=0",
            ],
            _toolkit.Events.Select(sent => sent.Body));
    }

    [Fact]
    public void A_handler_that_misses_a_key_sends_nothing_and_lets_the_others_run()
    {
        var incomplete = Purchase();
        // Both reports of a success carry the price, so without it neither goes out. The raise
        // does not throw, and the start raised next with the same payload still yields
        // purchase_click.
        incomplete.Remove("purchase_price");
        Bus.Raise(PurchaseActions.PurchaseSuccess, incomplete);
        Bus.Raise(PurchaseActions.PurchaseStarted, incomplete);

        Assert.Equal(["purchase_click"], _toolkit.EventNames);
    }

    [Fact]
    public void An_offer_of_a_subscription_counts_as_a_paywall_and_only_game_metrics_gets_it_flattened()
    {
        // The purchase type is what turns this offer into a paywall as well: subscription_shown
        // takes its count and placement from the offer's keys. Keys left out get defaults, such as
        // discount_amount=0.
        Bus.Raise(AdTypes.Offer, AdActionsEnum.Shown, new()
        {
            ["offer_id"] = "starter",
            ["offer_placement"] = "menu",
            ["offer_view_name"] = "gold",
            ["offer_show_count"] = 3,
            ["offer_price"] = 1.5f,
            ["offer_price_usd"] = 2f,
            ["offer_currency_type"] = "IAP",
            ["offer_currency_iso"] = "EUR",
            ["offer_content_list"] = new Dictionary<string, int> { ["coins"] = 100 },
            ["purchase_id"] = "club",
            ["purchase_type"] = "Subscription",
        });

        // Game metrics receives the nested list as coins=100, the other report the same list as
        // JSON.
        Assert.Equal("coins=100", Assert.Single(_toolkit.Vendors.MetricsEvents)["content_list"]);
        Assert.Equal(
            "placement_name=menu offer_id=starter offer_type=IAP is_promo_code=False discount_amount=0 " +
            """content_list={"coins":100} price_usd=2 price=1.5 currency=EUR""",
            _toolkit.Sent("offer_show").Body);
        Assert.Contains("subscription_show_count=3 subscription_placement=menu", _toolkit.Sent("subscription_shown").Body);
    }

    /// <summary>
    /// A rate of 20 is below 30 only, while 10 is below both limits and is reported under the lower
    /// one, 15. The first report comes after 3 s, and the 80 s of the run leave room for one more a
    /// minute later.
    /// </summary>
    [Theory]
    [InlineData(60f, "")]
    [InlineData(20f, "30 for 3 s, 30 for 58 s")]
    [InlineData(10f, "15 for 3 s, 15 for 57 s")]
    public void A_steady_low_frame_rate_is_reported_once_a_minute(float fps, string expected)
    {
        // A hair slower, so that no whole number of seconds falls on a rounding edge.
        _toolkit.Host.Run(80f, dt: 1.001f / fps);

        var drops = _toolkit.Events.Select(drop => $"{drop["benchmark_breached"]} for {drop["duration_below"]} s");
        Assert.Equal(expected, string.Join(", ", drops));
    }

    [Fact]
    public void A_recovery_starts_the_wait_for_a_drop_anew()
    {
        // Each round stays below 30 frames a second for 60 / 25 = 2.4 s, short of the 3 s that
        // bring a report. The five rounds sum to 12 s, so an event here would mean that the
        // recovery did not reset the wait.
        for (var i = 0; i < 5; i++)
        {
            _toolkit.Host.Frames(60, dt: 1 / 25f);
            _toolkit.Host.Frames(60);
        }

        Assert.Empty(_toolkit.Events);
    }

    public void Dispose() => _toolkit.Dispose();

    /// <summary>
    /// Builds a new payload on each call, so a test may remove a key without touching another's
    /// data.
    /// </summary>
    private static EventPayload Purchase() => new()
    {
        ["purchase_id"] = "club",
        ["purchase_type"] = "Subscription",
        ["purchase_price"] = 4.99m,
        ["purchase_price_usd"] = 5.5m,
        ["purchase_currency_code"] = "EUR",
        ["purchase_receipt"] = "r1",
        ["purchase_transaction_id"] = "t1",
        ["store"] = "Test",
        ["is_upgrade"] = false,
        ["tamo_status_code"] = 100,
    };
}
