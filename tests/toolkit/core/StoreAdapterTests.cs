/*
 * Checks the store adapters: how they translate prices and product types, what they answer when no
 * store SDK is behind them, how a purchase start becomes an event, and when a subscription record
 * counts as expired. Translation is plain static calls, while the other tests build adapters
 * directly and read the answers from callbacks or the shared EventsObserver. A started toolkit
 * surrounds each test and supplies the clock that the expiry checks read.
 */
using Tamo.TamoToolKit.Runtime.IAP;

namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class StoreAdapterTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each one gets its own started toolkit
    /// and Dispose ends it.
    /// </summary>
    private readonly TestToolkit _toolkit = TestToolkit.Started();

    /// <summary>
    /// Only the first character decides: "R 19.99" gives ZAR by its R. Anything unmapped, such as a
    /// digit or a small e, falls back to USD, as do empty and null.
    /// </summary>
    [Theory]
    [InlineData("€1,99", "EUR")]
    [InlineData("R 19.99", "ZAR")]
    [InlineData("$0.99", "USD")]
    [InlineData("₹99", "INR")]
    [InlineData("¥120", "JPY")]
    [InlineData("9.99", "USD")]
    [InlineData("e9.99", "USD")]
    [InlineData("", "USD")]
    [InlineData(null, "USD")]
    public void A_price_names_its_currency_by_its_first_character(string? price, string code) =>
        Assert.Equal(code, AmazonIapUtils.GetCurrencyCode(price));

    [Fact]
    public void Store_words_and_prices_translate_as_the_store_writes_them()
    {
        // A single leading symbol is accepted. A longer prefix such as US$ raises a
        // FormatException, so callers must be ready for one.
        Assert.Equal(19.99m, AmazonIapUtils.PriceToDecimal("$19.99"));
        Assert.ThrowsAny<FormatException>(() => AmazonIapUtils.PriceToDecimal("US$19.99"));
        // The store's word is matched by exact case. The lower-case form is not recognized and
        // falls back to Consumable.
        Assert.Equal(ProductType.NonConsumable, AmazonIapUtils.ToTamoProductType("ENTITLED"));
        Assert.Equal(ProductType.Consumable, AmazonIapUtils.ToTamoProductType("entitled"));
        Assert.Equal("SUBSCRIPTION", AmazonIapUtils.ToAmazonProductType(ProductType.Subscription));
        // A bare array is wrapped in an object under Items, and FromJson expects the same wrapper.
        Assert.Equal("""{"Items":[1,2]}""", JsonHelper.ToJson([1, 2]));
        Assert.Equal([3, 4], JsonHelper.FromJson<int>("""{"Items":[3,4]}""")!);
    }

    [Fact]
    public void Stores_without_an_sdk_refuse_or_ignore_every_request()
    {
        var answers = new List<string>();
        var amazon = new AmazonPurchase(new AmazonIapListener());
        var engine = new EnginePurchase();
        var partner = new AmazonZelkanPurchaseProvider(new AmazonZelkanPurchaseListener());

        amazon.BuyProduct("gems", _ => answers.Add("amazon bought"), _ => answers.Add("amazon failed"));
        engine.BuyProduct("gems", _ => answers.Add("engine bought"), _ => answers.Add("engine failed"));
        partner.BuyProduct("gems", _ => answers.Add("partner bought"), product => answers.Add($"partner failed {product is null}"));
        amazon.RestorePurchases((success, text) => answers.Add($"{success} {text}"));

        // The first two stores call neither callback, so a caller waiting for one hears nothing.
        // The partner store fails at once with a null product, and a restore is refused with a
        // text.
        Assert.Equal(["partner failed True", "False RestorePurchases not supported"], answers);
        Assert.Equal((false, true), (amazon.IsProductAvailable("test"), amazon.IsProductAvailable("gems")));
        // The currency is filled in with USD even though the method returns false.
        Assert.False(engine.TryGetProductPrice("gems", out _, out var currency));
        Assert.Equal("USD", currency);
        Assert.Null(new AmazonStoreHandler(null).GetPurchaseProvider());
        Assert.Null(new EngineSDKInit().GetStoreListener());
    }

    [Theory]
    [InlineData("Subscription", true)]
    [InlineData("Consumable", false)]
    public void The_partner_store_announces_a_purchase_start(string type, bool hasPeriods)
    {
        var heard = new List<EventPayload>();
        EventsObserver.Instance.SubscribeToEvent("PurchaseStarted", payload =>
        {
            Assert.NotNull(payload);
            heard.Add(payload);
        });
        var handler = new AmazonZelkanPurchaseStoreHandler(new AmazonZelkanPurchaseListener());

        ((AmazonZelkanPurchaseProvider)handler.GetPurchaseProvider()!).OnPurchaseStarted!("club", type);

        // Invoking the provider's callback by hand takes the place of a real purchase; the handler
        // turns it into one PurchaseStarted event.
        var payload = Assert.Single(heard);
        Assert.Equal(hasPeriods, payload.ContainsKey("billing_period") && payload.ContainsKey("trial_period"));
        // No price is known for the product, so the event carries zero and an empty currency
        // rather than leaving the keys out.
        Assert.Equal(("club", type, 0m, ""), (payload["purchase_id"], payload["purchase_type"], payload["purchase_price"], payload["purchase_currency_code"]));
        Assert.True(handler.EventObserver!.IsPurchaseStarted);
    }

    [Fact]
    public void A_subscription_record_expires_at_its_date_and_on_any_text_it_cannot_read()
    {
        var record = new SubscriptionProductData();
        Assert.Equal((false, true, DateTime.MinValue), (record.Purchased, record.Expired, record.PurchasedDateTime));

        record.Purchase(Time.LocalNow.AddHours(1));
        Assert.Equal((true, false), (record.Purchased, record.Expired));

        // The limit is inclusive: a subscription that ends exactly now has expired.
        record.Purchase(Time.LocalNow);
        Assert.True(record.IsExpired);

        // The date lies an hour ahead, but this layout with a T is not one the record reads.
        // Unreadable text counts as expired, so it never grants access.
        record.ExpirationDateString = Time.LocalNow.AddHours(1).ToString("yyyy-MM-ddTHH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(record.IsExpired);

        record.Reset();
        Assert.Equal((false, true), (record.Purchased, record.Expired));
    }

    public void Dispose() => _toolkit.Dispose();
}
