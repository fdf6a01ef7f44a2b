/*
 * Drives PurchaseManager over three kinds of store: the offline placeholders it is built with, a
 * dummy store that is up at once, and a store whose start fails later. Callbacks write to _answers
 * and raised purchase events are collected in _heard, so a test can compare what the caller was
 * told with what was announced. xUnit makes a new instance for each test, so neither list carries
 * over.
 */
using Tamo.TamoToolKit.Runtime.IAP;

namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class PurchaseManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the toolkit is already started when
    /// HearPurchases subscribes on the line below.
    /// </summary>
    private readonly TestToolkit _toolkit = StoreFixtures.Toolkit();
    private readonly List<(string Name, EventPayload Payload)> _heard = StoreFixtures.HearPurchases();
    private readonly PurchaseManager _purchases = new(new NoInternetPurchaseProvider(), new NoInternetStoreHandler());
    private readonly List<string> _answers = [];

    [Fact]
    public void Over_the_placeholders_every_question_gets_its_default_and_every_purchase_is_refused()
    {
        Assert.False(_purchases.TryGetProductPrice("gem", out var price, out var currency));
        Assert.Equal((0f, "USD"), (price, currency));
        Assert.False(_purchases.IsProductExists("gem"));
        Assert.Null(_purchases.GetProductData("gem"));
        Assert.Equal(BillingPeriodType.None, _purchases.GetBillingPeriod("gem"));

        _purchases.BuyProduct("gem", Answer("bought"), Answer("refused"));
        _purchases.RestorePurchase((success, text) => _answers.Add($"restored {success} {text}"));

        Assert.Equal(["refused ", "restored False Store handler is not initialized"], _answers);
        // Finished and ready are separate flags: before Initilize is called nothing is pending,
        // yet the manager is not ready.
        Assert.True(_purchases.IsInitFinished);
        Assert.False(_purchases.IsReady);
    }

    [Fact]
    public void The_dummy_store_comes_up_inside_the_call_and_owns_everything()
    {
        var completed = 0;
        _purchases.InitializeCompleted += () => completed++;
        _purchases.Initilize(new DummyStoreHandler(new DummyPurchaseInit().GetStoreListener()),
            success => _answers.Add($"up {success} finished {_purchases.IsInitFinished}"));

        // The callback runs inside Initilize, before IsInitFinished turns true, so code in it
        // cannot rely on that flag.
        Assert.Equal(["up True finished False"], _answers);
        Assert.Equal(1, completed);
        Assert.True(_purchases.IsReady && _purchases.IsInitFinished);

        _purchases.BuyProduct("gem", Answer("bought"), Answer("refused"));
        // This refusal carries the product, whereas the placeholders refuse without an id.
        Assert.Equal("refused gem", _answers[^1]);
        Assert.Null(InputBlockView.Current);
        Assert.Empty(_heard);
        Assert.Equal(BillingPeriodType.None, _purchases.GetTrialPeriod(""));
    }

    [Fact]
    public void A_restore_answers_the_caller_before_it_is_announced()
    {
        _purchases.Initilize(new DummyStoreHandler(new DummyStoreListener()), null);

        _purchases.RestorePurchase((success, text) => _answers.Add($"restored {success} {text ?? "none"} heard {_heard.Count}"));

        // The count is read inside the callback: "heard 0" proves that the event had not been
        // raised by then, though it is there once the call returns.
        Assert.Equal(["restored True none heard 0"], _answers);
        var (name, payload) = Assert.Single(_heard);
        Assert.Equal("PurchaseRestoreAllowed", name);
        Assert.Null(Assert.Single(payload, entry => entry.Key == "inapp_id").Value);
    }

    [Fact]
    public void A_store_that_fails_later_ends_the_start_without_success()
    {
        // Handler and initialiser get the same listener, which is how the outcome of
        // InitializeAsync reaches the manager.
        var listener = new AmazonZelkanPurchaseListener();
        var handler = new AmazonZelkanPurchaseStoreHandler(listener);
        var (completed, failed) = (0, 0);
        _purchases.InitializeCompleted += () => completed++;
        handler.OnInitializeFailed += () => failed++;

        _purchases.Initilize(handler, success => _answers.Add($"up {success}"));
        Assert.False(_purchases.IsInitFinished || _purchases.IsReady);

        _toolkit.Host.Await(new AmazonZelkanPurchaseInit(listener).InitializeAsync());

        Assert.Equal(["up False"], _answers);
        Assert.Equal((0, 1), (completed, failed));
        // A failed start also ends with IsReady true, so IsWrongInitialization must be read to
        // tell it from a good one.
        Assert.True(_purchases.IsReady && _purchases.IsInitFinished && _purchases.IsWrongInitialization);
        Assert.False(listener.IsInitialized);
    }

    public void Dispose() => _toolkit.Dispose();

    private Action<ProductData?> Answer(string what) => product => _answers.Add($"{what} {product?.ProductId}");

}
