/*
 * Tests the conversion of store prices to US dollars and the download of the rate table behind it.
 * The conversion is tried directly on a dictionary, then through a started toolkit whose remote
 * config points at a loopback server. The loader is also run alone against broken answers, each of
 * which must give null instead of a table.
 */
using System.Text;
using static Tamo.TamoToolKit.Runtime.Tests.LoopbackServer;

namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class CurrencyRatesTests
{
    private const string Rates = """{ "date": "2026-12-01", "base": "USD", "rates": { "EUR": 0.5, "JPY": 0, "usd": 2 } }""";

    /// <summary>
    /// The bad answers cover an error status, silence, a missing, mistyped or wrongly shaped rates
    /// field, plain text, and 50,000 nested braces. The last one is well-formed JSON padded with 65
    /// MiB of spaces, so only its size sets it apart.
    /// </summary>
    public static TheoryData<Answer> BrokenAnswers => new()
    {
        Answer.Status(500),
        Answer.Never,
        Answer.Ok("""{ "date": "2026-12-01", "base": "USD" }"""),
        Answer.Ok("""{ "rates": { "EUR": "half" } }"""),
        Answer.Ok("""{ "rates": [0.5] }"""),
        Answer.Ok("rates"),
        Answer.Ok("""{ "rates": """ + new string('{', 50_000)),
        new(200, Encoding.ASCII.GetBytes("{ \"rates\": {} }" + new string(' ', 65 * 1024 * 1024))),
    };

    /// <summary>
    /// A price is divided by its rate: 10 EUR at 0.5 gives 20, and 10 "usd" at 2 gives 5. Exact
    /// "USD" passes through even without a table, "Usd" matches nothing because case counts, and a
    /// zero rate gives 0 rather than infinity.
    /// </summary>
    [Theory]
    [InlineData("USD", 4.99f, false, 4.99f)]
    [InlineData("USD", 4.99f, true, 4.99f)]
    [InlineData("EUR", 10f, true, 20f)]
    [InlineData("EUR", 10f, false, 0f)]
    [InlineData("usd", 10f, true, 5f)]
    [InlineData("Usd", 10f, true, 0f)]
    [InlineData("JPY", 10f, true, 0f)]
    [InlineData("GBP", 10f, true, 0f)]
    [InlineData("", 10f, true, 0f)]
    [InlineData(null, 10f, true, 0f)]
    public void Prices_convert_by_dividing_by_the_rate(string? code, float price, bool withTable, float usd)
    {
        var table = new Dictionary<string, float> { ["EUR"] = 0.5f, ["JPY"] = 0f, ["usd"] = 2f };

        Assert.Equal(usd, CurrencyConverterUtils.ConvertToUSD(code, price, withTable ? table : null), 4);
    }

    [Fact]
    public void Start_up_loads_the_rates_from_the_remote_address()
    {
        using var server = new LoopbackServer().Then(Answer.Ok(Rates));
        using var toolkit = new TestToolkit();
        // The address must be in the config before Start, because start-up is what requests the
        // rates.
        toolkit.WriteRemoteConfig($$"""{ "currencyRatesUrl": "{{server.BaseUrl}}rates.json" }""");

        toolkit.Start(offTheWire: true);
        var purchases = toolkit.Kit.PurchaseManager;

        Assert.Equal(["/rates.json"], server.Paths);
        Assert.Equal(20f, purchases.ConvertToUsd("EUR", 10f));
        Assert.Equal(0f, purchases.GetTotalSpentInUSD());
    }

    [Theory]
    [MemberData(nameof(BrokenAnswers))]
    public void A_failed_load_leaves_no_table(Answer answer)
    {
        using var server = new LoopbackServer().Then(answer);
        using var toolkit = TestToolkit.Started();

        // The limit of 15 seconds bounds the wait for the server that never answers.
        var rates = toolkit.Host.Await(new CurrencyRatesLoader().LoadCurrencyRatesAsync(server.BaseUrl), maxSeconds: 15f);

        Assert.Null(rates);
        // One request per load shows that a failure is not retried.
        Assert.Single(server.Paths);
    }

    [Fact]
    public void With_no_address_nothing_is_requested()
    {
        using var toolkit = TestToolkit.Started();
        var purchases = new PurchaseManager(new NoInternetPurchaseProvider(), new NoInternetStoreHandler());

        var load = purchases.LoadCurrencyRatesAsync();

        // The task is complete without a frame having run, so a missing address ends the load
        // synchronously.
        Assert.True(load.IsCompletedSuccessfully);
        Assert.Equal(4.99f, purchases.ConvertToUsd("USD", 4.99f));
        Assert.Equal(0f, purchases.ConvertToUsd("EUR", 10f));
    }
}
