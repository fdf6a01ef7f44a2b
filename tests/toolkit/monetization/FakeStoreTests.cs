/*
 * Tests the mock store, whose purchases stay open until someone presses Buy or Close on a panel.
 * The constructor fills a listener with three products and takes a provider from the handler;
 * tests then buy, click through the host, and compare two logs: _answers for callbacks and _heard
 * for purchase events. Some tests go through a PurchaseManager as the front, which adds an input
 * blocker and its own prices. The last one drives the plain dialog by pointer position.
 */
namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class FakeStoreTests : IDisposable
{
    private readonly TestToolkit _toolkit = StoreFixtures.Toolkit();
    private readonly List<(string Name, EventPayload Payload)> _heard = StoreFixtures.HearPurchases();
    /// <summary>
    /// Callback results are added in the order they arrive, so one list shows both which callback
    /// ran and when.
    /// </summary>
    private readonly List<string> _answers = [];
    private readonly MockPurchaseListener _listener = new();
    private readonly MockStoreHandler _handler;
    private readonly MockPurchaseProvider _store;

    public FakeStoreTests()
    {
        _handler = new MockStoreHandler(_listener);
        _listener.Initialize(
        [
            new ProductData("gems", ProductType.Consumable),
            new ProductData("no.ads", ProductType.NonConsumable),
            new ProductData("club.week", ProductType.Subscription),
        ]);
        _store = (MockPurchaseProvider)_handler.GetPurchaseProvider();
    }

    private IEnumerable<string> HeardNames => _heard.Select(entry => entry.Name);

    [Fact]
    public void Buying_owns_the_product_announces_it_and_then_answers()
    {
        var receipts = 0;
        _store.OnReceiptsUpdate += () => receipts++;
        StoreFixtures.OfferSelling("starter", "no.ads");
        // The callback samples ownership, events, offer status and receipts at the moment it runs,
        // so the single string below proves that all of them were updated before the buyer was
        // answered.
        _store.BuyProduct("no.ads", product => _answers.Add(
            $"bought {product?.ProductId} owned {_store.IsPurchased("no.ads")} heard {_heard.Count} " +
            $"offer {OfferStatusTable.Current.GetStatus("starter")} receipts {receipts}"), Answer("failed"));
        // Before the click only the start has been announced; success adds the second event that
        // the answer then counts.
        Assert.Equal(["PurchaseStarted"], HeardNames);

        _toolkit.Host.Click("Buy");

        Assert.Equal(["bought no.ads owned True heard 2 offer AwaitingRewards receipts 1"], _answers);
        var success = _heard[^1].Payload;
        Assert.Equal(
            ["purchase_product_data", "purchase_type", "purchase_currency_code", "purchase_price", "purchase_price_usd", "purchase_receipt",
             "purchase_transaction_id", "purchase_id", "purchase_product", "purchase_payouts", "store"],
            success.Keys);
        Assert.Equal((100m, "$", "MockStore"), (success["purchase_price"], success["purchase_currency_code"], success["store"]));
        Assert.Equal("""{"sku":"no.ads","product_type":"NonConsumable","receiptId":"MockReceiptId","is_test":false}""", success["purchase_receipt"]);
        // The subscription check answers by ownership alone, so it is true for an owned
        // non-consumable too, while availability turns false once the product is owned.
        Assert.True(_store.IsSubscriptionActive("no.ads"));
        Assert.False(_store.IsProductAvailable("no.ads"));

        // The offer flow hands the purchase back once its rewards are granted; this store completes it at once.
        OfferStatusTable.Current.SetStatus("starter", OfferStatus.AwaitingFullFill, forceSwitch: true);
        Assert.Equal(OfferStatus.Success, OfferStatusTable.Current.GetStatus("starter"));
    }

    [Fact]
    public void Closing_the_panel_fails_the_purchase_and_owns_nothing()
    {
        _store.BuyProduct("no.ads", Answer("bought"), Answer("failed"));
        _toolkit.Host.Click("Close");

        Assert.Equal(["failed no.ads"], _answers);
        Assert.Equal(["PurchaseStarted", "PurchaseFailed"], HeardNames);
        Assert.Equal(
            ["no.ads", "NonConsumable", "MockStore", "mock error code", "mock error message"],
            _heard[^1].Payload.Values);
        Assert.False(_store.IsPurchased("no.ads"));
        // Closing also takes the panel away, so its button can no longer be found.
        Assert.Null(ScriptedClicks.FindReachable("Close"));
    }

    [Fact]
    public void A_second_purchase_while_the_panel_is_open_declines_the_first()
    {
        _store.BuyProduct("gems", Answer("first bought"), Answer("first failed"));
        // Opening the second purchase declines the first before announcing itself, which is why
        // PurchaseFailed stands between the two PurchaseStarted events.
        _store.BuyProduct("no.ads", Answer("second bought"), Answer("second failed"));
        _toolkit.Host.Click("Buy");

        Assert.Equal(["first failed gems", "second bought no.ads"], _answers);
        Assert.Equal(["PurchaseStarted", "PurchaseFailed", "PurchaseStarted", "PurchaseSuccess"], HeardNames);
    }

    [Fact]
    public void Consumables_sell_again_and_unknown_products_fail_quietly()
    {
        for (var i = 0; i < 2; i++)
        {
            // A consumable is never marked as owned, so the second round sells just like the
            // first. Each round raises a start and a success, four events in all.
            _store.BuyProduct("gems", Answer("bought"), Answer("failed"));
            _toolkit.Host.Click("Buy");
        }

        // An id outside the catalogue fails at once, with no panel to click. The callback still
        // receives a product, typed Consumable, and the event count stays at four.
        _store.BuyProduct("gold", Answer("bought"), product => _answers.Add($"failed {product?.ProductId} {product?.Type}"));

        Assert.Equal(["bought gems", "bought gems", "failed gold Consumable"], _answers);
        Assert.False(_store.IsPurchased("gems"));
        Assert.Equal(4, _heard.Count);
    }

    [Fact]
    public void A_subscription_carries_its_periods_and_the_prices_of_the_front()
    {
        using var server = new LoopbackServer().Then(LoopbackServer.Answer.Ok("""{ "club.week": { "ItemType": "Subscription", "BillingPeriod": "P7D" } }"""));
        var download = new StoreDataDownloadManager(server.BaseUrl, "game", "store.json");
        // The store data must have arrived before the purchase, since the billing period in the
        // payload is read from it.
        _toolkit.Host.Await(download.StartDownloadAsync());
        _toolkit.Kit.Context!.DataDownloadManager = download;
        // With the front initialized on this handler the price is 9.99, whereas "no.ads" bought
        // from the bare provider reports 100.
        _toolkit.Kit.Context.PurchaseManager = new PurchaseManager(new NoInternetPurchaseProvider(), new NoInternetStoreHandler());
        _toolkit.Kit.PurchaseManager.Initilize(_handler, null);
        var store = (MockPurchaseProvider)_handler.GetPurchaseProvider();

        // Both callbacks may be null; the events are raised all the same.
        store.BuyProduct("club.week", null, null);
        _toolkit.Host.Click("Buy");
        // This purchase is left open, as only its start event is needed. It is entry 2 of _heard,
        // after the subscription's start and success.
        store.BuyProduct("gems", null, null);

        var started = _heard[0].Payload;
        Assert.Equal(
            ["purchase_id", "purchase_type", "billing_period", "trial_period", "purchase_price", "purchase_currency_code", "purchase_price_usd"],
            started.Keys);
        // A missing trial period is sent as the text "null", not as a null value or an absent key.
        // A consumable, checked below, has no billing_period key at all.
        Assert.Equal(("P7D", "null", 9.99m, "$"), (started["billing_period"], started["trial_period"], started["purchase_price"], started["purchase_currency_code"]));
        Assert.Equal(("P7D", "null", false), (_heard[1].Payload["billing_period"], _heard[1].Payload["trial_period"], _heard[1].Payload["is_upgrade"]));
        Assert.False(_heard[2].Payload.ContainsKey("billing_period"));
    }

    [Fact]
    public void Through_the_front_the_blocker_stands_until_the_answer_or_for_two_seconds()
    {
        var purchases = new PurchaseManager(new NoInternetPurchaseProvider(), new NoInternetStoreHandler());
        purchases.Initilize(_handler, null);

        purchases.BuyProduct("no.ads", Answer("bought"), Answer("failed"));
        Assert.True(InputBlockView.Current?.Node.ActiveInHierarchy);
        // Just over two seconds pass with no answer, so the blocker gives up by itself. The
        // purchase stays open beneath it, and the click that follows still completes it.
        _toolkit.Host.Run(2.1f);
        Assert.Null(InputBlockView.Current);

        _toolkit.Host.Click("Buy");
        Assert.Equal(["bought no.ads"], _answers);

        // The product is already owned, so the front refuses at once and no click is needed.
        purchases.BuyProduct("no.ads", Answer("bought"), Answer("refused"));
        Assert.Equal("refused no.ads", _answers[^1]);

        purchases.BuyProduct("gems", Answer("bought"), Answer("failed"));
        // Here the answer removes the blocker, well before its two seconds are up.
        _toolkit.Host.Click("Close");
        Assert.Null(InputBlockView.Current);
    }

    [Fact]
    public void Each_provider_owns_only_what_it_sold_and_restores_nothing()
    {
        _store.BuyProduct("no.ads", null, null);
        _toolkit.Host.Click("Buy");
        // Each call to the handler gives a provider with its own record of ownership, so the
        // second one knows nothing of the first one's sale. Its restore reports success with an
        // empty text and raises no event, leaving the two from the purchase.
        var other = _handler.GetPurchaseProvider();
        other.RestorePurchases((success, text) => _answers.Add($"restored {success} '{text}'"));

        Assert.True(_store.IsPurchased("no.ads"));
        Assert.False(other.IsPurchased("no.ads"));
        Assert.Equal(["restored True ''"], _answers);
        Assert.Equal(2, _heard.Count);
    }

    [Fact]
    public void The_plain_dialog_answers_the_button_under_the_pointer()
    {
        var dialog = MockPurchaseProviderGUI.Instance;
        Assert.Same(dialog, MockPurchaseProviderGUI.Instance);
        dialog.ShowPurchaseDialog(new ProductData("gems", ProductType.Consumable), Answer("bought"), Answer("cancelled"));

        // On a 540 by 960 window the buttons stand side by side from x 80, 545 pixels below the top.
        Press(new Vector2(40f, 960f - 545f));
        Assert.True(dialog.IsShowing);
        // Skipping the first button (180 wide) and the gap of 20, then going half a button
        // further, gives x 370, the middle of the cancel button.
        Press(new Vector2(80f + 180f + 20f + 90f, 960f - 545f));

        Assert.False(dialog.IsShowing);
        Assert.Equal(["cancelled gems"], _answers);
    }

    public void Dispose() => _toolkit.Dispose();

    /// <summary>
    /// Press and release each get a frame of their own, so the dialog sees the pointer go down and
    /// then come up.
    /// </summary>
    private void Press(Vector2 pixel)
    {
        _toolkit.Host.Pointer.Press(pixel);
        _toolkit.Host.Frame();
        _toolkit.Host.Pointer.Release();
        _toolkit.Host.Frame();
    }

    /// <summary>
    /// Builds a callback that logs its label and the product id, such as "bought gems". A null
    /// product leaves only the label and a trailing space.
    /// </summary>
    private Action<ProductData?> Answer(string what) => product => _answers.Add($"{what} {product?.ProductId}");
}
