/*
 * Runs StoreDataDownloadManager against a loopback HTTP server and checks its retries, its reading
 * of the document and the state it is left in. Download starts a manager, steps the host until the
 * task ends and returns the manager; Reports then lists the remote_sku events, one for each try.
 * The server gives its scripted answers in turn and repeats the last one for further requests,
 * which is why a single 502 can serve three tries.
 */
using static Tamo.TamoToolKit.Runtime.Tests.LoopbackServer;

namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class StoreDataDownloadTests : IDisposable
{
    private const string Game = "com.test.bikes";
    /// <summary>
    /// RetryDelayMs is in milliseconds and Time.RealNow in seconds, hence the division.
    /// </summary>
    private const double HalfSecond = StoreDataDownloadService.RetryDelayMs / 1000.0;

    /// <summary>
    /// Holds a repeated SKU, names in mixed case, an unknown field and an empty entry, so that one
    /// read covers overwriting, casing, ignored fields and defaults.
    /// </summary>
    private const string Document = """
        {
          "club.week": { "itemtype": "subscription", "BILLINGPERIOD": "p1m", "TrialPeriod": 2, "Note": "ignored" },
          "coins": {},
          "club.week": { "ItemType": "Subscription", "BillingPeriod": "P1Y" }
        }
        """;

    private readonly TestToolkit _toolkit = TestToolkit.Started();

    [Fact]
    public void Failed_and_stalled_tries_are_retried_until_the_data_arrives()
    {
        using var server = new LoopbackServer().Then(Answer.Status(500), Answer.Never, Answer.Ok(Document));

        var manager = Download(server, offTheWire: false);

        Assert.Equal(Enumerable.Repeat($"/{Game}/storeData/GooglePlay/storeData.json", 3), server.Paths);
        // The attempt number counts from 1, and the empty message of a success leaves the trailing
        // space.
        Assert.Equal(
            ["ProtocolError 1 HTTP/1.1 500 X", "ConnectionError 2 Request timeout", "Success 3 "],
            Reports());
        // The second value is 1 after three tries here and also after a single 404 below, so it
        // does not count the tries; the reports do.
        Assert.Equal(new RemoteSkuLoadResult(WebResult.Success, 1, ""), manager.LastLoadResult);

        // The later of two entries for one SKU wins; keys and names are read in any case, numbers as members.
        var products = manager.StoreData!.Products;
        Assert.Equal(["club.week", "coins"], products.Keys);
        // The later entry replaces the earlier one whole and is not merged with it: it has no
        // TrialPeriod, so the 2 given first is gone and the trial is None.
        Assert.Equal((ProductType.Subscription, BillingPeriodType.P1Y, BillingPeriodType.None), Facts(products["club.week"]));
        Assert.Equal((ProductType.Consumable, BillingPeriodType.None, BillingPeriodType.None), Facts(products["coins"]));
    }

    [Fact]
    public void Keys_and_values_are_read_in_any_case()
    {
        using var server = new LoopbackServer().Then(Answer.Ok("""{ "pass": { "itemtype": "subscription", "billingperiod": "p1m", "TRIALPERIOD": 2 } }"""));

        var pass = Download(server).StoreData!.Products["pass"];

        // "p1m" is matched by member name, while the number 2 is taken as a member's value and
        // reads as P7D.
        Assert.Equal((ProductType.Subscription, BillingPeriodType.P1M, BillingPeriodType.P7D), Facts(pass));
    }

    [Fact]
    public void A_missing_file_stops_at_once_and_three_failures_give_the_last()
    {
        using (var missing = new LoopbackServer().Then(Answer.Status(404)))
        {
            var manager = Download(missing);
            Assert.Single(missing.Paths);
            // A 404 is final: one request, and a fixed message in place of the status line that
            // other failures keep.
            Assert.Equal(new RemoteSkuLoadResult(WebResult.ProtocolError, 1, "File not found!"), manager.LastLoadResult);
            Assert.Empty(manager.StoreData!.Products);
        }

        // The toolkit keeps its events for the whole test, so the report of the 404 has to go
        // before Reports is compared below.
        _toolkit.Events.Clear();
        using var failing = new LoopbackServer().Then(Answer.Status(502));
        var start = Time.RealNow;
        var failed = Download(failing);

        Assert.Equal(3, failing.Paths.Count);
        Assert.Equal(["ProtocolError 1 HTTP/1.1 502 X", "ProtocolError 2 HTTP/1.1 502 X", "ProtocolError 3 HTTP/1.1 502 X"], Reports());
        // Two half-second waits between the tries, and nothing else: however slowly the machine answers, the clock stands.
        Assert.Equal(2 * HalfSecond, Time.RealNow - start, tolerance: 1e-6);
        Assert.Equal(new RemoteSkuLoadResult(WebResult.ProtocolError, 1, "HTTP/1.1 502 X"), failed.LastLoadResult);
        Assert.True(failed.IsReady);
    }

    /// <summary>
    /// The document is taken whole or not at all: trailing text discards even a valid "coins"
    /// entry. "P1D,P7D" has a row because .NET's enum parsing accepts names joined by commas, and
    /// the long number because it fits no integer type.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("""{ "coins": 1 }""")]
    [InlineData("""{ "coins": { "ItemType": "Gold" } }""")]
    [InlineData("""{ "coins": { "ItemType": 7 } }""")]
    [InlineData("""{ "coins": { "BillingPeriod": "P1D,P7D" } }""")]
    [InlineData("""{ "coins": { "ItemType": 99999999999999999999999 } }""")]
    [InlineData("""{ "coins": {} } trailing""")]
    [InlineData("null")]
    [InlineData("not json")]
    public void A_malformed_document_leaves_no_data_and_a_ready_manager(string document)
    {
        using var server = new LoopbackServer().Then(Answer.Ok(document));

        var manager = Download(server);

        Assert.True(manager.IsReady);
        Assert.Empty(manager.StoreData!.Products);
    }

    [Fact]
    public void A_deeply_nested_document_is_refused_rather_than_read()
    {
        // A reader that recursed once for each of the 100,000 brackets could overflow the stack,
        // which .NET cannot catch and which would end the whole test run.
        using var server = new LoopbackServer().Then(Answer.Ok("""{ "coins": """ + new string('[', 100_000)));

        Assert.Empty(Download(server).StoreData!.Products);
    }

    [Fact]
    public void Until_the_download_ends_nothing_is_known()
    {
        using var server = new LoopbackServer().Then(Answer.Never);
        var manager = new StoreDataDownloadManager(server.BaseUrl, Game, "storeData.json");

        // The task is left running, not awaited, because the server never answers. Three frames
        // let it begin without reaching the timeout.
        manager.StartDownloadAsync().ForgetQuietly();
        _toolkit.Host.Frames(3);

        Assert.False(manager.IsReady);
        Assert.Null(manager.StoreData);
        Assert.Equal(default, manager.LastLoadResult);
    }

    public void Dispose() => _toolkit.Dispose();

    private static (ProductType, BillingPeriodType, BillingPeriodType) Facts(StoreProductDataDto product) =>
        (product.ItemType, product.BillingPeriod, product.TrialPeriod);

    /// <param name="offTheWire">
    /// The clock stands while the loopback answers, so that only the download's own waits move it; a stalled answer needs it
    /// to move, or the try would never time out.
    /// </param>
    private StoreDataDownloadManager Download(LoopbackServer server, bool offTheWire = true)
    {
        var manager = new StoreDataDownloadManager(server.BaseUrl, Game, "storeData.json");
        var download = manager.StartDownloadAsync();
        _toolkit.Host.RunUntil(() => download.IsCompleted, maxSeconds: 40f, dt: 0.1f, offTheWire);
        // RunUntil waits only for completion, which a faulted task also reaches; this call
        // rethrows such a failure into the test.
        download.GetAwaiter().GetResult();
        return manager;
    }

    private List<string> Reports() =>
        [.. _toolkit.Events.Where(sent => sent.Name == "remote_sku")
            .Select(sent => $"{sent["status"]} {sent["attempt"]} {sent["error_message"]}")];
}
