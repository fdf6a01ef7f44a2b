/*
 * Tests which downloaded offer screens stay in memory and which are fetched at start-up. Load
 * gives the offers manager one offer and one view record per name, and Register puts a bundle in
 * the cache and reports it to the memory manager as a real load would. The tests then move the
 * wall clock, mark accesses and check both the manager's record and the template on the view. The
 * start-up test instead lets RemoteOffersInit download from the loopback server.
 */
using Tamo.TamoToolKit.Runtime.RemoteSubTool;
using Answer = Tamo.TamoToolKit.Runtime.Tests.LoopbackServer.Answer;

namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class OfferBundleTests : IDisposable
{
    /// <summary>
    /// The last path segment names the bundle, so a request ending in "/Android/kept" is answered
    /// with the bundle for "kept".
    /// </summary>
    private readonly LoopbackServer _server = new() { Route = path => Answer.Ok(Bundle(path[(path.LastIndexOf('/') + 1)..])) };
    private readonly TestToolkit _toolkit;

    public OfferBundleTests()
    {
        _toolkit = TestToolkit.Started($$"""{"offersBundleUrl":"{{_server.BaseUrl}}"}""");
        // The kind has to be registered before any bundle is read, since the bundles here hold an
        // asset of kind "screen".
        BundleAssetKinds.Register("screen", data => new Node("Screen").Add(new Screen()));
    }

    private OffersManager Offers => _toolkit.Kit.OffersManager;

    [Fact]
    public void The_limit_releases_the_least_recently_used_screen_and_time_releases_the_unused_ones()
    {
        Load("""{"IntimeCachedBundlesAmount":2,"UnusedMinutesToReleaseBundle":5}""", "a", "b", "c", "kept");
        var memory = new OfferBundlesMemoryManager(Offers);
        foreach (var name in new[] { "kept", "a", "b" })
            Register(memory, name);
        // The second's step makes the access to "a" newer than that of "b", leaving "b" as the
        // oldest when "c" arrives.
        _toolkit.Host.AdvanceWallClock(TimeSpan.FromSeconds(1));
        memory.MarkBundleAsAccessed("a");
        // Registering "c" makes three screens against a limit of two, so "b" is released. "kept"
        // does not count towards the limit, as the pair of counts below shows: two ordinary
        // screens and one always loaded.
        Register(memory, "c");

        Assert.Equal([true, false, true, true], new[] { "a", "b", "c", "kept" }.Select(memory.IsBundleInMemory));
        Assert.Null(Offers.GetViewData("b")!.Prefab);
        Assert.Equal((2, 1), (memory.GetBundlesCount(false), memory.GetBundlesCount(true)));

        _toolkit.Host.AdvanceWallClock(TimeSpan.FromMinutes(4));
        memory.MarkBundleAsAccessed("c");
        // The check comes 5:01 after the last access to "a" and 1:01 after that to "c", so with a
        // limit of five minutes only "a" is released. "kept" has been idle longer still, but is
        // exempt.
        _toolkit.Host.AdvanceWallClock(TimeSpan.FromMinutes(1) + TimeSpan.FromSeconds(1));
        memory.CheckAndUnloadUnusedBundles();

        Assert.Equal([false, true, true], new[] { "a", "c", "kept" }.Select(memory.IsBundleInMemory));
    }

    [Fact]
    public void A_screen_still_held_elsewhere_stays_registered_with_its_template()
    {
        Load("""{"IntimeCachedBundlesAmount":1}""", "a", "b");
        var memory = new OfferBundlesMemoryManager(Offers);
        Register(memory, "a");
        // The result is dropped, yet the call counts as a use that is never given back. That keeps
        // "a" in memory although "b" exceeds the limit of one.
        BundleCacheManager.Instance.GetCachedBundle("a", App.Name, "1.0.0");
        Register(memory, "b");

        Assert.True(memory.IsBundleInMemory("a"));
        Assert.NotNull(Offers.GetViewData("a")!.Prefab);
        Assert.True(BundleCacheManager.Instance.IsBundleCached("a", App.Name, "1.0.0"));
    }

    [Fact]
    public void Start_up_downloads_only_screens_that_could_be_shown_and_keeps_the_always_loaded_one_in_memory()
    {
        // The dummy store owns every product, so no store offer passes its validator.
        Load("{}", "startup", "kept");
        var remote = new RemoteOffersInit(Offers);
        _toolkit.Host.Await(remote.InitializeAsync());
        _toolkit.Host.Await(remote.DownloadAsync(), 20f);

        Assert.Equal([$"/{App.Name}/Android/kept"], _server.Paths);
        Assert.True(remote.MemoryManager.IsBundleInMemory("kept"));
        Assert.NotNull(Offers.GetViewData("kept")!.Prefab);
        Assert.Null(Offers.GetViewData("startup")!.Prefab);

        // An explicit unload has no effect on a view that is always kept loaded.
        remote.UnloadBundleForView("kept");
        Assert.True(remote.MemoryManager.IsBundleInMemory("kept"));
    }

    public void Dispose()
    {
        _server.Dispose();
        _toolkit.Dispose();
    }

    /// <summary>
    /// The asset is named after the bundle with "Screen" added, which must match PrefabName in Load
    /// and the name asked for in Register.
    /// </summary>
    private static string Bundle(string name) =>
        $$$"""{"format":"veldrun-bundle","assets":[{"name":"{{{name}}}Screen","kind":"screen","data":{}}]}""";

    /// <summary>One store offer at start-up per view; a view named "kept" is kept loaded for good.</summary>
    private void Load(string config, params string[] views)
    {
        // One name serves as offer id, SKU suffix, view name and bundle name, so a test can follow
        // a screen through every step by a single string.
        var offers = views.Select(view =>
            $$"""{"Id":"{{view}}","Type":"IAPOffer","Product":{"Sku":"sku.{{view}}"},"Placements":[{"Placement":"app_startup","ViewName":"{{view}}"}]}""");
        var data = views.Select(view =>
            $$"""{"ViewName":"{{view}}","BundleName":"{{view}}","PrefabName":"{{view}}Screen","IsAlwaysKeepLoaded":{{(view == "kept" ? "true" : "false")}}}""");
        Assert.True(OffersParser.TryParseOffersFromJson(
            $$"""{"Offers":[{{string.Join(',', offers)}}],"ViewDataBundles":[{{string.Join(',', data)}}],"ViewBundlesConfig":{{config}}}""",
            out var container));
        Offers.Initialize(container);
    }

    /// <summary>As a load does: a bundle in the memory cache, its template on the view, and the view registered.</summary>
    private void Register(OfferBundlesMemoryManager memory, string view)
    {
        var bundle = ContentBundle.TryRead(System.Text.Encoding.UTF8.GetBytes(Bundle(view)), out _)!;
        // The bundle goes into the cache and its template onto the view before the view is marked
        // as loaded, so the manager never registers a screen with nothing behind it.
        BundleCacheManager.Instance.CacheBundle(view, App.Name, "1.0.0", bundle, 100);
        var viewData = Offers.GetViewData(view)!;
        viewData.SetRemotePrefab(bundle.LoadAsset(view + "Screen"));
        memory.MarkBundleAsLoaded(viewData);
    }

    private sealed class Screen : Component;
}
