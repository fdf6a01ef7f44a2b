/*
 * Tests the store and the paywall used when there is no connection. The store answers ownership
 * from saved preferences, sells nothing and leaves purchase and restore callbacks uncalled. The
 * paywall reports itself closed at once and builds no view.
 */
using Tamo.TamoToolKit.Runtime.Core.Purchasing;

namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class OfflineStoreTests : IDisposable
{
    /// <summary>
    /// The toolkit is created but not started, as these tests need only its surroundings, such as
    /// the preferences.
    /// </summary>
    private readonly TestToolkit _toolkit = new();
    private readonly NoInternetPurchaseProvider _store = new();

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    [InlineData(null, false)]
    public void Ownership_is_what_the_preferences_say(int? stored, bool owned)
    {
        // A null case leaves the key unset. Only a stored value of exactly 1 means owned, so 2
        // counts as not owned.
        if (stored is { } value)
            Prefs.SetInt("no.ads", value);

        Assert.Equal(owned, _store.IsPurchased("no.ads"));
        Assert.Equal(owned, _store.IsSubscriptionActive("no.ads"));
        Assert.False(_store.IsProductExists("no.ads") || _store.IsProductAvailable("no.ads"));
    }

    [Fact]
    public void Only_consumables_and_subscriptions_are_saved_and_nothing_calls_back()
    {
        ProductStateSaveLoader.SaveProductState(new ProductData("club", ProductType.Subscription), hasReceipt: true);
        ProductStateSaveLoader.SaveProductState(new ProductData("skin", ProductType.NonConsumable), hasReceipt: true);
        // A null product is accepted and ignored.
        ProductStateSaveLoader.SaveProductState(null, hasReceipt: true);
        var answers = 0;
        _store.BuyProduct("club", _ => answers++, _ => answers++);
        _store.RestorePurchases((_, _) => answers++);

        Assert.True(_store.IsPurchased("club"));
        Assert.False(_store.IsPurchased("skin"));
        Assert.Equal(0, answers);
        Assert.False(_store.TryGetProductPrice("club", out var price, out var currency));
        // A failed price query still fills its out values, with 0 and "USD".
        Assert.Equal((0f, "USD"), (price, currency));
        Assert.Equal(BillingPeriodType.None, _store.GetBillingPeriod("club"));
        Assert.IsType<NoInternetPurchaseProvider>(new NoInternetStoreHandler().GetPurchaseProvider());
    }

    [Fact]
    public void The_offline_paywall_closes_before_it_returns_and_never_sells()
    {
        var heard = new List<string>();
        // The template throws if it is ever instantiated, so a passing test proves that no view
        // was built.
        var unused = new Template<SubscriptionView>(() => throw new InvalidOperationException("The offline paywall shows no view."));

        new NoInternetSubscription().ShowSubscription(() => heard.Add("closed"), () => heard.Add("continued"), unused);
        // A null close callback is allowed and adds nothing, which is why one entry is expected
        // from two calls.
        new NoInternetSubscription().ShowSubscription(null, () => heard.Add("continued"), unused);

        // No frame has run by now, so the close callback must have been called inside
        // ShowSubscription.
        Assert.Equal(["closed"], heard);
    }

    public void Dispose() => _toolkit.Dispose();
}
