/*
 * Tests SimpleBundleDownload against a loopback server, covering retries, rejected content, the
 * disk cache and the memory cache. A test queues the server's answers with Then, awaits a download
 * on the toolkit's host, and compares the returned template with the requests the server saw and
 * the bundle_download records that were sent. DownloadBundleToCache and
 * LoadBundleFromCacheToMemory form a two-step route over the disk, while DownloadBundle returns
 * the template in one call. Each test has its own toolkit, server and downloader, set up in that
 * order.
 */
using Newtonsoft.Json.Linq;
using Tamo.TamoToolKit.Runtime.RemoteSubTool;
using Answer = Tamo.TamoToolKit.Runtime.Tests.LoopbackServer.Answer;

namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class BundleDownloadTests : IDisposable
{
    private const string Game = "veldrun";

    private readonly TestToolkit _toolkit = TestToolkit.Started();
    private readonly LoopbackServer _server = new();
    private readonly SimpleBundleDownload _download;

    public BundleDownloadTests()
    {
        // A bundle may only contain kinds registered here, so without this line even the valid
        // test bundles would be refused. Missing text becomes an empty string.
        BundleAssetKinds.Register("sign", data => new Node("Sign").Add(new Sign { Text = (string?)data["text"] ?? "" }));
        _download = new SimpleBundleDownload(new TamoToolKitLogEvent(), _server.BaseUrl);
    }

    /// <summary>
    /// Each sample breaks one rule: it must be JSON, have the right format name, use registered
    /// kinds, have unique asset names, carry data for each asset, end after the object, and not
    /// nest too deeply (5000 open brackets).
    /// </summary>
    public static TheoryData<string> NotBundles => new()
    {
        "not json at all",
        """{"format":"something-else","assets":[]}""",
        """{"format":"veldrun-bundle","assets":[{"name":"Paywall","kind":"System.Diagnostics.Process","data":{}}]}""",
        """{"format":"veldrun-bundle","assets":[{"name":"Paywall","kind":"sign","data":{}},{"name":"Paywall","kind":"sign","data":{}}]}""",
        """{"format":"veldrun-bundle","assets":[{"name":"Paywall","kind":"sign"}]}""",
        """{"format":"veldrun-bundle","assets":[{"name":"Paywall","kind":"sign","data":{}}]} trailing""",
        "{\"format\":\"veldrun-bundle\",\"assets\":[{\"name\":\"P\",\"kind\":\"sign\",\"data\":" + new string('[', 5000) + "}]}",
    };

    /// <summary>
    /// A query evaluated anew at each use, so it reflects a cleared event list as well as events
    /// sent since.
    /// </summary>
    private IEnumerable<JToken> Downloads => _toolkit.Events.Where(sent => sent.Name == "bundle_download").Select(Values);

    [Fact]
    public void RetriesThroughErrorsAndAStallThenServesTheDiskCache()
    {
        // The answers are used in this order, one per attempt: an error status, a stall that runs
        // into the time limit, then a good bundle.
        _server.Then(Answer.Status(500), Answer.Never, Answer.Ok(Bundle("Paywall", "hello")));

        Assert.True(_toolkit.Host.Await(_download.DownloadBundleToCache("paywall", "Paywall", Game, "1.0.0"), 40f));

        // retry_count starts at 0. A timeout has no HTTP status and reports code 0. The success
        // record has no error fields, which leaves trailing spaces for Trim to remove.
        Assert.Equal(
            ["failed 0 500 HTTP/1.1 500 X", "failed 1 0 Request timeout", "success 2"],
            Downloads.Select(record => $"{record["status"]} {record["retry_count"]} {record["error_code"]} {record["error_message"]}".Trim()));
        Assert.Equal("/veldrun/Android/paywall", _server.Paths[0]);

        // The copy on disk answers now, without a request and without a download record.
        _toolkit.Events.Clear();
        Assert.True(_toolkit.Host.Await(_download.DownloadBundleToCache("paywall", "Paywall", Game, "1.0.0")));
        var template = _toolkit.Host.Await(_download.LoadBundleFromCacheToMemory("paywall", Game, "Paywall", "1.0.0"));
        // Still the three requests from the first download, so neither later call went to the
        // server.
        Assert.Equal(3, _server.Paths.Count);
        Assert.Empty(Downloads);
        Assert.Equal(["UseCachedAsset", "UseCachedAsset", "asset_load"], _toolkit.EventNames);
        Assert.Equal("hello", template!.As<Sign>()!.Instantiate().Text);
    }

    [Fact]
    public void ThreeFailuresGiveUpAfterThreeRecordsAndPauses()
    {
        // The last queued answer is repeated, so all three attempts receive 503.
        _server.Then(Answer.Status(503));
        var start = Time.RealNow;

        // The clock stands while the loopback answers, so that only the pauses move it.
        Assert.False(_toolkit.Host.Await(_download.DownloadBundleToCache("paywall", "Paywall", Game, "1.0.0"), offTheWire: true));

        Assert.Equal(["0", "1", "2"], Downloads.Select(record => (string)record["retry_count"]!));
        Assert.All(Downloads, record => Assert.Equal("failed", (string)record["status"]!));
        // Half a second of pause follows each failed attempt, the last one included, which makes
        // 1.5 seconds, give or take one frame.
        Assert.Equal(3 * 0.5, Time.RealNow - start, tolerance: HeadlessHost.FrameSeconds);
        // Nothing was stored, so loading from the cache gives null.
        Assert.Null(_toolkit.Host.Await(_download.LoadBundleFromCacheToMemory("paywall", Game, "Paywall", "1.0.0")));
    }

    [Theory]
    [MemberData(nameof(NotBundles))]
    public void WhatIsNotABundleFailsEachAttemptAndIsNotStored(string body)
    {
        // The server answers with status 200 each time; only the content makes the attempt fail.
        _server.Then(Answer.Ok(body));

        Assert.Null(_toolkit.Host.Await(_download.DownloadBundle("paywall", Game, "Paywall", "1.0.0")));

        // One record per attempt, and never a success for a download that gave no bundle.
        Assert.Equal(["failed", "failed", "failed"], Downloads.Select(record => (string)record["status"]!));
        // The content is checked before it is stored. Otherwise a bad body would be served from
        // disk on later calls.
        Assert.False(BundleDiskCache.IsCached("paywall", "1.0.0"));
        Assert.Empty(_toolkit.Host.Errors);
    }

    /// <summary>
    /// Names with a path separator, or that are just two dots, are refused before any request or
    /// file access.
    /// </summary>
    [Theory]
    [InlineData("../../escape")]
    [InlineData("nested/bundle")]
    [InlineData("back\\slash")]
    [InlineData("..")]
    public void AHostileNameIsAFailedDownloadWithoutARequest(string name)
    {
        // A good bundle is ready, so a request that slipped through would succeed and show up in
        // Paths.
        _server.Then(Answer.Ok(Bundle("Paywall", "hello")));

        Assert.False(_toolkit.Host.Await(_download.DownloadBundleToCache(name, "Paywall", Game, "1.0.0")));
        Assert.Null(_toolkit.Host.Await(_download.DownloadBundle(name, Game, "Paywall", "1.0.0")));

        Assert.Empty(_server.Paths);
        Assert.All(Downloads, record => Assert.Equal("failed", (string)record["status"]!));
        // The folder may not exist at all; testing that first keeps the enumeration from throwing.
        Assert.False(Directory.Exists(BundleDiskCache.Folder) && Directory.EnumerateFileSystemEntries(BundleDiskCache.Folder).Any());
    }

    [Fact]
    public void ANewVersionIsDownloadedAgainAndTemplatesOutliveTheirBundle()
    {
        _server.Then(Answer.Ok(Bundle("Paywall", "first")), Answer.Ok(Bundle("Paywall", "second")));

        var first = _toolkit.Host.Await(_download.DownloadBundle("paywall", Game, "Paywall", "1.0.0"))!;
        Assert.True(BundleCacheManager.Instance.IsBundleCached("paywall", Game, "1.0.0"));
        // The bundle is in memory already, so no request is made. It has no asset named Other,
        // which gives null, yet the call still takes a reference.
        var missing = _toolkit.Host.Await(_download.DownloadBundle("paywall", Game, "Other", "1.0.0"));
        var second = _toolkit.Host.Await(_download.DownloadBundle("paywall", Game, "Paywall", "1.1.0"))!;

        Assert.Null(missing);
        Assert.Equal(2, _server.Paths.Count);
        // The second load took its own reference from the memory cache, so only the second release unloads.
        Assert.False(BundleCacheManager.Instance.ReleaseBundle("paywall", Game, "1.0.0"));
        Assert.True(BundleCacheManager.Instance.ReleaseBundle("paywall", Game, "1.0.0"));
        Assert.False(BundleCacheManager.Instance.IsBundleCached("paywall", Game, "1.0.0"));
        // Version 1.0.0 has been unloaded by now, but its template still creates instances.
        Assert.Equal(("first", "second"), (first.As<Sign>()!.Instantiate().Text, second.As<Sign>()!.Instantiate().Text));
        // Asking for a component that the template does not have gives null.
        Assert.Null(first.As<Button>());
    }

    [Fact]
    public void EachNameAndVersionOfABundleIsStoredApart()
    {
        (string Name, string Version)[] bundles = [("paywall", "1.0.0"), ("offers", "1.0.0"), ("paywall", "1.1.0")];
        // The first two bundles share a version, and the first and third share a name, so a cache
        // key built from only one of the two would mix them up.
        _server.Then([.. bundles.Select(bundle => Answer.Ok(Bundle("Paywall", $"{bundle.Name} {bundle.Version}")))]);

        foreach (var (name, version) in bundles)
            Assert.True(_toolkit.Host.Await(_download.DownloadBundleToCache(name, "Paywall", Game, version)));
        // The loads run when ToList enumerates this query further down, not here.
        var stored = bundles.Select(bundle =>
            _toolkit.Host.Await(_download.LoadBundleFromCacheToMemory(bundle.Name, Game, "Paywall", bundle.Version))!.As<Sign>()!.Instantiate().Text);

        Assert.Equal(3, _server.Paths.Count);
        Assert.Equal(["paywall 1.0.0", "offers 1.0.0", "paywall 1.1.0"], stored.ToList());
        // No text of a name or version reaches the disk: each file is named by its hash alone.
        var files = Directory.GetFiles(BundleDiskCache.Folder).Select(Path.GetFileName).ToList();
        Assert.Equal(3, files.Count);
        Assert.All(files, file => Assert.Matches("^[0-9a-f]{64}\\.bundle$", file));
    }

    /// <summary>
    /// A JObject returns null for a key that is absent, so records without error fields can be read
    /// in the same way as those with them.
    /// </summary>
    private static JObject Values(SentEvent sent) => new(sent.Values.Select(pair => new JProperty(pair.Key, pair.Value)));

    /// <summary>
    /// Three braces mark an inserted value, which leaves the single and double braces of the JSON
    /// literal. Asset and text are inserted unescaped, so they must not contain quotes or
    /// backslashes.
    /// </summary>
    private static string Bundle(string asset, string text) =>
        $$$"""{"format":"veldrun-bundle","assets":[{"name":"{{{asset}}}","kind":"sign","data":{"text":"{{{text}}}"}}]}""";

    /// <summary>
    /// Ends the server before the toolkit, the reverse of the order in which they were created.
    /// </summary>
    public void Dispose()
    {
        _server.Dispose();
        _toolkit.Dispose();
    }

    /// <summary>
    /// The component that the registered sign kind builds; its text shows which bundle a template
    /// came from.
    /// </summary>
    private sealed class Sign : Component
    {
        public required string Text { get; init; }
    }
}
