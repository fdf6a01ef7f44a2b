/*
 * Tests a paywall that is downloaded as a bundle and changes to another variant after each close.
 * One shared view record holds both a local template and a bundle name, and Shown instantiates
 * whichever template is current and returns its label. The tests register a catalogue with that
 * view, run RemoteSubInit to initialize and then download, and close the paywall to turn the
 * wheel, whose index is saved in the preferences. The rest check that start-up survives bad
 * bundles and falls back to the local template.
 */
using Tamo.TamoToolKit.Runtime.RemoteSubTool;
using Answer = Tamo.TamoToolKit.Runtime.Tests.LoopbackServer.Answer;

namespace Tamo.TamoToolKit.Runtime.Tests;

/// <summary>The main paywall downloaded from a server on loopback, turning through its three variants as it closes.</summary>
public sealed class PaywallWheelTests : IDisposable
{
    private readonly LoopbackServer _server = new() { Route = path => Answer.Ok(Bundle(path[(path.LastIndexOf('/') + 1)..])) };
    private readonly TestToolkit _toolkit;
    private readonly SubscriptionViewData _view = new(
        "main", null, new Template<SubscriptionView>(() => new Node("Local").Add(new Variant { Label = "local" })),
        new PrefabBundle { BundleName = "paywall", PrefabName = "Paywall" });

    public PaywallWheelTests()
    {
        // The wheel size of 3 sits under a key made of the subscription id, the view name and
        // "wheel".
        _toolkit = TestToolkit.Started($$"""{"bundleUrl":"{{_server.BaseUrl}}","subscription_main_main_wheel":3}""");
        BundleAssetKinds.Register("variant", data => new Node("Remote").Add(new Variant { Label = (string?)data["name"] ?? "" }));
    }

    /// <summary>
    /// A new instance is made on every read, so the label follows the template as it changes.
    /// </summary>
    private string Shown => ((Variant)_view.ViewPrefab!.Instantiate()).Label;

    [Fact]
    public void Each_close_turns_the_wheel_and_loads_the_next_variant()
    {
        Assets.Register(SubscriptionCatalog.ResourcePath, () => new SubscriptionCatalog { Subscriptions = [SubscriptionsManagerTests.MainEntry(_view)] });
        var store = new TestStore();
        store.OnSale.Add("sku.main");
        using var manager = new SubscriptionsManager(new DummySubscription(), _toolkit.Kit.GameStatistic, store.Manager(), _toolkit.Kit.adManager)
        {
            IsEnabled = true,
        };
        var remote = new RemoteSubInit(manager);
        _toolkit.Host.Await(remote.InitializeAsync(), offTheWire: true);
        _toolkit.Host.Await(remote.DownloadAsync(), offTheWire: true);
        // The implementation is swapped for one that closes at once, so each show below is also a
        // complete close.
        manager.SetImplementation(new ClosedAtOnce());

        // The first entry is taken before any close, showing that the variant at index 0 is
        // already downloaded.
        var seen = new List<string> { Shown };
        for (var close = 0; close < 3; close++)
        {
            manager.ShowSubscription(null);
            // Closing only begins the load of the next variant; this second of running lets it
            // arrive before Shown is read.
            _toolkit.Host.Run(1f, offTheWire: true);
            seen.Add($"{remote.GetWheelIndex("subscription_main", "main")} {Shown}");
        }

        // Three closes move the index 0, 1, 2 and back to 0. Index 0 uses the plain bundle name,
        // while the others append their number.
        Assert.Equal(["paywall", "1 paywall1", "2 paywall2", "0 paywall"], seen);
        // The first variant came back to memory as it left it: only the two new variants were downloaded.
        Assert.Equal([$"/{App.Name}/Android/paywall", $"/{App.Name}/Android/paywall1", $"/{App.Name}/Android/paywall2"], _server.Paths);
        // The saved key joins the two ids with nothing between them.
        Assert.Equal("""{"subscription_mainmain":0}""", Prefs.GetString(RemoteSubWeel.WHEEL_INDEX_KEY));
    }

    [Fact]
    public void A_wheel_stored_at_the_top_of_the_range_turns_to_the_first_variant()
    {
        // 2147483647 is the largest int, so adding one to it would overflow. The turn must land on
        // index 0, not on a negative one.
        Prefs.SetString(RemoteSubWeel.WHEEL_INDEX_KEY, """{"subscription_mainmain":2147483647}""");
        using var manager = new SubscriptionsManager(
            new DummySubscription(), _toolkit.Kit.GameStatistic, new TestStore().Manager(), _toolkit.Kit.adManager);
        var wheel = new RemoteSubWeel(_toolkit.Kit.remoteConfigManager, manager);

        wheel.TrackSubscriptionIndex("subscription_main", "main");

        Assert.Equal(0, wheel.GetCurrentIndex("subscription_main", "main"));
        Assert.Equal("""{"subscription_mainmain":0}""", Prefs.GetString(RemoteSubWeel.WHEEL_INDEX_KEY));
    }

    [Fact]
    public void Without_a_bundle_the_local_paywall_is_shown()
    {
        // Replacing the route makes every later request fail with 404, leaving the view with its
        // local template.
        _server.Route = _ => Answer.Status(404);
        Assets.Register(SubscriptionCatalog.ResourcePath, () => new SubscriptionCatalog { Subscriptions = [SubscriptionsManagerTests.MainEntry(_view)] });
        using var manager = new SubscriptionsManager(new DummySubscription(), _toolkit.Kit.GameStatistic, new TestStore().Manager(), _toolkit.Kit.adManager);
        var remote = new RemoteSubInit(manager);
        _toolkit.Host.Await(remote.InitializeAsync());
        _toolkit.Host.Await(remote.DownloadAsync());

        Assert.Equal("local", Shown);
    }

    /// <summary>
    /// The cases are a bundle name that climbs out of its folder, a bundle whose asset has the kind
    /// "script" instead of "variant", and a server that never answers. All three must end with the
    /// local paywall.
    /// </summary>
    [Theory]
    [InlineData("../../../etc", "ok")]
    [InlineData("paywall", "not a bundle")]
    [InlineData("paywall", "never")]
    public void Start_up_goes_on_past_a_hostile_or_broken_paywall_bundle(string bundleName, string answer)
    {
        using var server = new LoopbackServer
        {
            Route = _ => answer switch
            {
                "ok" => Answer.Ok(Bundle("evil")),
                "never" => Answer.Never,
                _ => Answer.Ok("{\"format\":\"veldrun-bundle\",\"assets\":[{\"name\":\"Paywall\",\"kind\":\"script\",\"data\":{}}]}"),
            },
        };
        using var toolkit = new TestToolkit();
        // This test has its own toolkit because start-up itself is being checked, and the config
        // must be written before Start reads it.
        toolkit.WriteRemoteConfig($$"""{"bundleUrl":"{{server.BaseUrl}}","bundleName":"{{bundleName}}"}""");
        Assets.Register(SubscriptionCatalog.ResourcePath, () => new SubscriptionCatalog { Subscriptions = [SubscriptionsManagerTests.MainEntry(_view)] });

        // The limit leaves room for the request to the silent server to be given up.
        toolkit.Start(maxSeconds: 60f);

        Assert.True(toolkit.Kit.wasInitialized);
        Assert.Equal("local", Shown);
        Assert.DoesNotContain(server.Paths, path => path.Contains("..", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        _server.Dispose();
        _toolkit.Dispose();
    }

    /// <summary>
    /// The asset keeps the name "Paywall" that the view asks for, while the bundle's own name
    /// becomes the label, so Shown reveals which bundle was loaded.
    /// </summary>
    private static string Bundle(string name) =>
        $$$"""{"format":"veldrun-bundle","assets":[{"name":"Paywall","kind":"variant","data":{"name":"{{{name}}}"}}]}""";

    /// <summary>A player who closes every paywall without buying.</summary>
    private sealed class ClosedAtOnce : ISubscription
    {
        /// <summary>
        /// The close callback runs before the call returns, and the template is left unused.
        /// </summary>
        public void ShowSubscription(Action? windowClosed, Action? onContinue, Template<SubscriptionView> viewPrefab) => windowClosed?.Invoke();

        public void CloseView()
        {
        }

        public void EnablePremium()
        {
        }

        public void DisablePremium()
        {
        }
    }

    private sealed class Variant : SubscriptionView
    {
        public required string Label { get; init; }

        public override void Reenable()
        {
        }

        /// <summary>
        /// Closing only passes the call on to OnClose, which may be null.
        /// </summary>
        public override void Close() => OnClose?.Invoke();
    }
}
