/*
 * Starts a whole toolkit against a loopback server and checks that the purchase manager comes up
 * with both downloads in use, the currency rates and the store data. The server chooses its answer
 * by path, so the order of the two requests does not matter.
 */
using static Tamo.TamoToolKit.Runtime.Tests.LoopbackServer;

namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class StoreStartUpTests
{
    [Fact]
    public void Start_up_brings_the_store_up_with_this_launchs_store_data_and_rates()
    {
        using var server = new LoopbackServer
        {
            Route = path => path.EndsWith("rates.json", StringComparison.Ordinal)
                ? Answer.Ok("""{ "rates": { "EUR": 0.8 } }""")
                : Answer.Ok("""{ "club.week": { "ItemType": "Subscription", "BillingPeriod": "P7D", "TrialPeriod": "P1D" } }"""),
        };
        using var toolkit = new TestToolkit(() => TestToolkit.Settings(
            store: new() { CurrencyRatesUrl = server.BaseUrl + "rates.json", StoreDataDownloadUrl = server.BaseUrl }));

        toolkit.Start(offTheWire: true);
        var purchases = toolkit.Kit.PurchaseManager;
        // The period and catalogue checks below need the store data, so frames are run until its
        // manager reports ready.
        toolkit.Host.RunUntil(() => toolkit.Kit.Context!.DataDownloadManager!.IsReady, offTheWire: true);

        Assert.True(purchases.IsReady && purchases.IsInitFinished);
        // A rate is the number of units to one dollar: 8 EUR / 0.8 = 10 USD, compared to four
        // decimal places.
        Assert.Equal(10f, purchases.ConvertToUsd("EUR", 8f), 4);
        Assert.Equal((BillingPeriodType.P7D, BillingPeriodType.P1D), (purchases.GetBillingPeriod("club.week"), purchases.GetTrialPeriod("club.week")));
        Assert.True(purchases.SubscriptionIsActive("club.week"));
        // No local catalogue lists club.week, so both its presence and its type come from the
        // downloaded document.
        Assert.Contains(PurchaseInit.GetCatalog(), product => product is { ProductId: "club.week", Type: ProductType.Subscription });
        Assert.Contains("status=Success attempt=1 error_message=", toolkit.Events.Where(sent => sent.Name == "remote_sku").Select(sent => sent.Body));

        // This toolkit is given no catalogues, and the store reports both missing.
        Assert.Equal(
            ["[PurchaseInit] Failed to load IAP catalog from Resources at path: ToolkitDataFiles/ProductDataCatalog",
             "[PurchaseInit] Failed to load Subscription catalog from Resources at path: ToolkitDataFiles/SubscriptionDataCatalog"],
            toolkit.Host.Errors);
    }
}
