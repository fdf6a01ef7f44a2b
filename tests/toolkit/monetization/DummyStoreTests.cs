/*
 * Tests the dummy store, which sells without asking the player, and the way its start-up takes in
 * downloaded store data. The purchase test records callbacks and heard events in one order and
 * then follows the offer's status to Success. The period test starts the store before the
 * download, to show that initialization waits for the data and that periods and catalogue entries
 * come from it.
 */
namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class DummyStoreTests : IDisposable
{
    private readonly TestToolkit _toolkit = StoreFixtures.Toolkit();
    private readonly List<(string Name, EventPayload Payload)> _heard = StoreFixtures.HearPurchases();

    [Fact]
    public void A_direct_purchase_answers_first_announces_next_and_updates_receipts_last()
    {
        var order = new List<string>();
        var store = new DummyPurchaseProvider();
        // Each callback notes how many events had been heard when it ran, which places the answer
        // before the event and the receipts update after it.
        store.OnReceiptsUpdate += () => order.Add($"receipts, heard {_heard.Count}");
        StoreFixtures.OfferSelling("starter", "gems");

        store.BuyProduct("gems", product => order.Add($"bought {product?.ProductId}, heard {_heard.Count}"), _ => order.Add("failed"));

        Assert.Equal(["bought gems, heard 0", "receipts, heard 1"], order);
        var (name, payload) = Assert.Single(_heard);
        Assert.Equal("PurchaseSuccess", name);
        Assert.Equal(
            ["Product", "USD", 10m, 10m, """{"sku":"gems","product_type":"Consumable","receiptId":"DummyReceiptId","is_test":false}""",
             "DummyTransactionId", "gems", "DummyStore"],
            payload.Values.Skip(1));
        Assert.Equal(OfferStatus.AwaitingRewards, OfferStatusTable.Current.GetStatus("starter"));

        // Moving the offer to AwaitingFullFill makes the store complete the purchase within the
        // same call, so the status already reads Success on the next line.
        OfferStatusTable.Current.SetStatus("starter", OfferStatus.AwaitingFullFill, forceSwitch: true);
        Assert.Equal(OfferStatus.Success, OfferStatusTable.Current.GetStatus("starter"));
    }

    [Fact]
    public void Periods_come_from_the_store_data_once_it_has_arrived()
    {
        var store = new DummyPurchaseProvider();
        Assert.Equal(BillingPeriodType.None, store.GetBillingPeriod("club.week"));

        using var server = new LoopbackServer().Then(LoopbackServer.Answer.Ok("""{ "club.week": { "BillingPeriod": "P1M", "TrialPeriod": "P7D" }, "pass": { "ItemType": 1 } }"""));
        var download = new StoreDataDownloadManager(server.BaseUrl, "game", "store.json");
        _toolkit.Kit.Context!.DataDownloadManager = download;
        // Initialization begins before the download does; two frames later it must still be
        // waiting.
        var storeStart = new DummyPurchaseInit().InitializeAsync();
        _toolkit.Host.Frames(2);
        Assert.False(storeStart.IsCompleted);

        download.StartDownloadAsync().ForgetQuietly();
        _toolkit.Host.Await(storeStart);

        // The periods follow the data and not the product's name: "club.week" reports a month
        // because its entry says P1M.
        Assert.Equal((BillingPeriodType.P1M, BillingPeriodType.P7D), (store.GetBillingPeriod("club.week"), store.GetTrialPeriod("club.week")));
        // An entry without a TrialPeriod field reads as None, as does an empty product id.
        Assert.Equal(BillingPeriodType.None, store.GetTrialPeriod("pass"));
        Assert.Equal(BillingPeriodType.None, store.GetBillingPeriod(""));

        // ItemType 1 in the downloaded data becomes NonConsumable in the catalogue.
        var added = Assert.Single(PurchaseInit.GetCatalog(), product => product.ProductId == "pass");
        Assert.Equal((ProductType.NonConsumable, "10 USD"), (added.Type, added.LocalizedPriceString));
    }

    public void Dispose() => _toolkit.Dispose();
}
