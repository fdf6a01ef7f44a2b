/*
 * Exercises SubscriptionsManager: which subscriptions count as active, when a paywall may open,
 * how requests queue, and what is announced or reported after a purchase or a restore. The Manager
 * helper registers a catalogue as an asset and builds the manager over TestStore, whose Active,
 * OnSale and Owned collections the tests adjust. SetImplementation then supplies the screen, often
 * a HeldPaywall that stays open until the test closes it. Callbacks and events write to _heard in
 * the order they happen, so the tests can compare sequences.
 */
using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class SubscriptionsManagerTests : IDisposable
{
    private readonly TestToolkit _toolkit = TestToolkit.Started();
    private readonly TestStore _store = new();
    private readonly List<string> _heard = [];

    private static Template<SubscriptionView> Paywall { get; } = new(() => new Node("Paywall").Add(new ClosingPaywall()));

    private AdManager Ads => _toolkit.Kit.adManager;

    [Fact]
    public void Any_flagged_subscription_that_is_active_counts_not_only_the_first()
    {
        _store.Active.Add("sku.inter");
        using var manager = Manager(
            new SubscriptionData { Id = "banner", Sku = "sku.banner", DisableBanner = true },
            new SubscriptionData { Id = "inter", Sku = "sku.inter", DisableInter = true });

        // DisableInter alone is enough for the general ads question. The banner question needs an
        // active entry with DisableBanner, and sku.banner is not active.
        Assert.True(manager.AnyDisableAdsSubscriptionActive);
        Assert.True(manager.AnySubscriptionActive);
        Assert.False(manager.AnyDisableBannerSubscriptionActive);
    }

    [Fact]
    public void Start_up_announces_the_active_subscriptions_in_order_and_switches_off_their_ads()
    {
        _store.Active.UnionWith(["sku.main", "sku.plain"]);
        using var manager = Manager(
            new SubscriptionData { Id = "plain", Sku = "sku.plain" },
            new SubscriptionData { Id = "idle", Sku = "sku.idle", DisableBanner = true },
            new SubscriptionData { Id = "subscription_main", Sku = "sku.main", DisableBanner = true, DisableInter = true });
        // Subscribed after the manager is built and before SetImplementation, so what is heard
        // comes from that call.
        EventsObserver.Instance.SubscribeToEvent("SubscriptionUpdated", payload => _heard.Add(payload.OrEmpty().Text("purchase_id")));

        manager.SetImplementation(new DummySubscription());

        Assert.True(manager.IsReady);
        // The order is that of the catalogue, and "idle" is skipped as inactive. The ads go off
        // because of subscription_main alone: "plain" has no flags, and the flag of "idle" does
        // not count.
        Assert.Equal(["plain", "subscription_main"], _heard);
        Assert.False(Ads.IsBannerEnabled || Ads.IsInterEnabled);
    }

    [Fact]
    public void A_closing_paywall_finishes_announcing_before_the_next_one_opens()
    {
        _store.OnSale.Add("sku.main");
        using var manager = Manager(MainEntry());
        manager.SetImplementation(new DummySubscription());
        // This replaces the dummy implementation. It keeps the close callback without running it,
        // so the second request arrives while the first paywall is open and has to wait.
        var paywall = new HeldPaywall();
        manager.SetImplementation(paywall);
        EventsObserver.Instance.SubscribeToEvent("SubscriptionShown", payload => _heard.Add("shown " + payload.OrEmpty().Text("subscription_placement")));
        EventsObserver.Instance.SubscribeToEvent("SubscriptionHidden", payload => _heard.Add("hidden " + payload.OrEmpty().Text("subscription_placement")));

        manager.ShowSubscription("first", () => _heard.Add("closed first"));
        manager.ShowSubscription("second", () => _heard.Add("closed second"));
        paywall.Close();

        // One Close call does all of this: the caller's callback, then the hidden event, and only
        // then the next paywall. "closed second" is missing because that paywall is still open.
        Assert.Equal(["shown first", "closed first", "hidden first", "shown second"], _heard);
        Assert.True(manager.IsSubscriptionShowing);
        // The count is already 2 with the second paywall open, so a show is counted on opening,
        // under the subscription's id and not its placement.
        Assert.Equal("""{"subscription_main":2}""", Prefs.GetString(SubscriptionsManager.SUBSCRIPTION_SHOW_COUNT_KEY));
    }

    [Fact]
    public void A_show_count_at_the_top_stays_there_and_the_other_counts_are_kept()
    {
        // One below int.MaxValue: the first show reaches the limit, and the second would wrap to a
        // negative number if it were simply added.
        Prefs.SetString(SubscriptionsManager.SUBSCRIPTION_SHOW_COUNT_KEY, """{"subscription_main":2147483646,"other":3}""");
        _store.OnSale.Add("sku.main");
        using var manager = Manager(MainEntry());
        var paywall = new HeldPaywall();
        manager.SetImplementation(paywall);

        for (var show = 0; show < 2; show++)
        {
            manager.ShowSubscription("menu", null);
            paywall.Close();
        }

        Assert.Equal(int.MaxValue, manager.GetScreenShowCount("subscription_main"));
        Assert.Equal(
            """{"subscription_main":2147483647,"other":3}""", Prefs.GetString(SubscriptionsManager.SUBSCRIPTION_SHOW_COUNT_KEY));
        Assert.DoesNotContain(_toolkit.Host.Logs, entry => entry.Message.StartsWith("[Prefs]", StringComparison.Ordinal));
    }

    [Fact]
    public void With_the_switch_off_a_request_ends_at_once_and_shows_nothing()
    {
        _store.OnSale.Add("sku.main");
        using var manager = Manager(MainEntry(), enabled: false);
        manager.SetImplementation(new DummySubscription());
        manager.OnSubscriptionRequestShowEnded += () => _heard.Add("ended");
        EventsObserver.Instance.SubscribeToEvent("SubscriptionShown", _ => _heard.Add("shown"));

        manager.ShowSubscription(() => _heard.Add("closed"));
        manager.FirstSubscription(() => _heard.Add("closed"));

        // The caller's callback runs even though nothing was shown, so code that waits for the
        // paywall to close can go on. The ended event comes before it on both routes.
        Assert.Equal(["ended", "closed", "ended", "closed"], _heard);
        Assert.False(Prefs.Has(SubscriptionsManager.SUBSCRIPTION_SHOW_COUNT_KEY));
    }

    /// <summary>
    /// With a count of 5, level 10 passes and 7 does not. Level 0 is refused although 0 % 5 is 0, a
    /// count of 0 allows no level, and main_menu is refused even at a matching level.
    /// </summary>
    [Theory]
    [InlineData(5, 10, "before_level", true)]
    [InlineData(5, 7, "before_level", false)]
    [InlineData(5, 0, "before_level", false)]
    [InlineData(5, 10, "main_menu", false)]
    [InlineData(0, 10, "before_level", false)]
    public void The_level_rule_asks_for_a_multiple_of_the_remote_count(int every, int level, string placement, bool allowed)
    {
        // This toolkit carries the remote value, while the Manager helper still takes its
        // statistics and ads from the one in the field.
        using var toolkit = TestToolkit.Started($$"""{"sub_show_level_n":{{every}}}""");
        using var manager = Manager(MainEntry());
        toolkit.Kit.Context!.subscriptionManager = manager;
        // The static rule finds its manager through Context, so the one built here is put there
        // first. Without an implementation set the answer is no, even for the row that is allowed
        // below.
        Assert.False(SubscriptionsManager.CanShowSubscription(level, placement));

        manager.SetImplementation(new DummySubscription());
        Assert.Equal(allowed, SubscriptionsManager.CanShowSubscription(level, placement));
    }

    [Fact]
    public void The_cooldown_counts_from_the_start_of_the_day_the_manager_was_made()
    {
        using var toolkit = TestToolkit.Started("""{"sub_show_cd":3600}""");
        // Puts the clock about half an hour into the day before the manager is made. Counted from
        // the start of the day, some 1800 of the 3600 seconds are then left; counted from the
        // manager's creation it would be the full hour, and the last answer would be false.
        toolkit.Host.AdvanceWallClock(TimeSpan.FromHours(-11.5));
        using var manager = Manager(MainEntry());
        manager.SetImplementation(new DummySubscription());
        toolkit.Kit.Context!.subscriptionManager = manager;

        var answers = new List<bool> { SubscriptionsManager.IsSubscriptionOffCD() };
        // Takes off the seconds that have already run, so the clock lands just short of the full
        // hour and the 1.5 seconds below carry it across.
        toolkit.Host.AdvanceWallClock(TimeSpan.FromMinutes(30) - TimeSpan.FromSeconds(toolkit.Host.RealTime % 60));
        answers.Add(SubscriptionsManager.IsSubscriptionOffCD());
        toolkit.Host.AdvanceWallClock(TimeSpan.FromSeconds(1.5));
        answers.Add(SubscriptionsManager.CanShowSubscription(10, "before_level"));

        Assert.Equal([false, false, true], answers);
    }

    [Fact]
    public void A_purchase_from_a_paywall_keeps_its_screen_and_one_from_a_button_names_the_button()
    {
        _store.OnSale.Add("sku.main");
        using var manager = Manager(MainEntry());
        manager.SetImplementation(new HeldPaywall());
        manager.OnSubscriptionBought += bought => _heard.Add($"bought {bought.Sku} {bought.ViewName}");

        manager.ShowSubscription("shop", null);
        // The record is made when the paywall opens, before anything is bought.
        Assert.Equal("main", SubscriptionsManager.CurrentSubData!.ViewName);
        manager.BuySubscription(null, null, "subscription_main", "shop", "main");
        Assert.Equal(("main", "shop"), (SubscriptionsManager.CurrentSubData.ViewName, SubscriptionsManager.CurrentSubData.Placement));

        // The store remembers a bought SKU in Owned. Clearing it lets the next purchase succeed;
        // it is not cleared again, so the third one fails, and without a product.
        _store.Owned.Clear();
        manager.BuySubscription(null, product => _heard.Add("failed"), "subscription_main", "menu", "");
        // An empty view name is recorded as "button" here, but the bought event still carries it
        // empty, hence the trailing space in the list below.
        Assert.Equal("button", SubscriptionsManager.CurrentSubData.ViewName);
        manager.BuySubscription(null, product => _heard.Add($"failed {product?.ProductId ?? "none"}"), "subscription_main", "menu", "");
        Assert.Equal(["bought sku.main main", "bought sku.main ", "failed none"], _heard);
        Assert.False(Ads.IsBannerEnabled || Ads.IsInterEnabled);
    }

    [Fact]
    public void A_subscription_bought_on_a_paywall_is_reported_with_that_paywall()
    {
        _store.OnSale.Add("sku.main");
        using var manager = Manager(MainEntry());
        manager.SetImplementation(new HeldPaywall());
        manager.ShowSubscription("shop", null);

        // Raised by hand, without a purchase through the manager, so the paywall's details can
        // reach the report only from the record made by ShowSubscription.
        EventsObserver.Instance.RaiseEvent("PurchaseSuccess", new()
        {
            ["purchase_price"] = 2.99m,
            ["purchase_currency_code"] = "EUR",
            ["purchase_id"] = "sku.main",
            ["purchase_type"] = "Subscription",
            ["purchase_receipt"] = "",
            ["purchase_transaction_id"] = "t1",
        });

        var sent = _toolkit.Sent("payment_success").Values.ToDictionary();
        // The record is taken as the paywall opens, before it counts as shown.
        Assert.Equal(("shop", "main", "0"), (sent["subscription_placement"], sent["subscription_view_name"], sent["subscription_show_count"]));
    }

    [Fact]
    public void A_restored_subscription_is_announced_and_switches_off_its_ads()
    {
        using var manager = Manager(MainEntry(), new SubscriptionData { Id = "plain", Sku = "sku.plain" });
        EventsObserver.Instance.SubscribeToEvent("SubscriptionUpdated", payload => _heard.Add(payload.OrEmpty().Text("purchase_id")));

        // A SKU outside the catalogue passes without an announcement. "plain" is announced but has
        // no ad flags, so it is sku.main that switches the banner off.
        foreach (var sku in new[] { "sku.unknown", "sku.plain", "sku.main" })
            EventsObserver.Instance.RaiseEvent("PurchaseRestored", new() { ["purchase_id"] = sku });

        Assert.Equal(["plain", "subscription_main"], _heard);
        Assert.False(Ads.IsBannerEnabled);
    }

    public void Dispose() => _toolkit.Dispose();

    /// <summary>
    /// With no view given, the entry gets one named "main", the name the tests expect as ViewName
    /// and in the payment report.
    /// </summary>
    internal static SubscriptionData MainEntry(SubscriptionViewData? view = null) => new()
    {
        Id = "subscription_main",
        Sku = "sku.main",
        DisableBanner = true,
        DisableInter = true,
        ViewData = [view ?? new SubscriptionViewData("main", null, Paywall, null)],
    };

    private SubscriptionsManager Manager(params SubscriptionData[] catalog) => Manager(catalog, enabled: true);

    private SubscriptionsManager Manager(SubscriptionData catalog, bool enabled) => Manager([catalog], enabled);

    private SubscriptionsManager Manager(SubscriptionData[] catalog, bool enabled)
    {
        // Has to come before the constructor call: the catalogue is not an argument, and the
        // manager gets it from Assets by path.
        Assets.Register(SubscriptionCatalog.ResourcePath, () => new SubscriptionCatalog { Subscriptions = catalog });
        return new SubscriptionsManager(new DummySubscription(), _toolkit.Kit.GameStatistic, _store.Manager(), Ads) { IsEnabled = enabled };
    }

    private sealed class ClosingPaywall : SubscriptionView
    {
        public override void Reenable()
        {
        }

        public override void Close() => OnClose?.Invoke();
    }

    /// <summary>Keeps the window open until the test closes it.</summary>
    private sealed class HeldPaywall : ISubscription
    {
        /// <summary>
        /// Holds the callback of the latest show. Close reads the field before invoking it, so a
        /// paywall opened from inside that callback can store its own. The field is not cleared,
        /// and a second Close with no new show would run the same callback again.
        /// </summary>
        private Action? _closed;

        public void ShowSubscription(Action? windowClosed, Action? onContinue, Template<SubscriptionView> viewPrefab) =>
            _closed = windowClosed;

        public void Close() => _closed?.Invoke();

        public void CloseView() => Close();

        public void EnablePremium()
        {
        }

        public void DisablePremium()
        {
        }
    }
}
