/*
 * Checks which implementation ImplementationsFactory picks for given settings, by type or by
 * identity. The factory methods take no settings themselves, so each test first builds a toolkit
 * whose delegate supplies them, and keeps it alive until the checks are done.
 */
using static Tamo.TamoToolKit.Runtime.RemoteConfigSettings;

namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class BackEndSelectionTests
{
    /// <summary>
    /// Firebase goes before ByteBrew when both flags are set, and Zelkan does not stand in
    /// ByteBrew's way. Flags without a back end here, and no flag at all, end in the dummy.
    /// </summary>
    [Theory]
    [InlineData(SDK.Firebase | SDK.ByteBrew, typeof(FirebaseRemoteConfig))]
    [InlineData(SDK.ByteBrew | SDK.Zelkan, typeof(ByteBrewRemoteConfig))]
    [InlineData(SDK.GameAnalytics | SDK.Quintell | SDK.DevToDev | SDK.Zelkan, typeof(DummyRemoteConfig))]
    [InlineData((SDK)0, typeof(DummyRemoteConfig))]
    public void Remote_configuration_comes_from_the_first_vendor_this_edition_knows(SDK selected, Type expected)
    {
        using var toolkit = new TestToolkit(() => TestToolkit.Settings(vendor: selected));

        Assert.IsType(expected, ImplementationsFactory.CreateRemoteConfigImplementation());
    }

    [Theory]
    [InlineData(true, typeof(MediationAds), typeof(DummyMrecAds))]
    [InlineData(false, typeof(DummyAdsImplementation), typeof(NoInternetMrec))]
    public void One_advertisement_back_end_serves_every_format_and_the_switch_picks_it(bool enabled, Type ads, Type mrec)
    {
        using var toolkit = new TestToolkit(() => TestToolkit.Settings(ads: new() { IsEnabled = enabled }));

        // This one instance is handed to the rewarded and banner methods, which return it
        // unchanged. The rectangle format is created apart and has its own type on either side of
        // the switch.
        var interstitial = ImplementationsFactory.CreateInterstitialImplementation();

        Assert.IsType(ads, interstitial);
        Assert.Same(interstitial, ImplementationsFactory.CreateRewardedImplementation(interstitial));
        Assert.Same(interstitial, ImplementationsFactory.CreateBannerImplementation(interstitial));
        Assert.IsType(mrec, ImplementationsFactory.CreateMrecImplementation());
    }

    [Fact]
    public void A_given_back_end_is_used_as_it_is()
    {
        using var toolkit = new TestToolkit();
        var paywall = new NoInternetSubscription();
        var review = new NoInternetRateUs();

        Assert.Same(paywall, ImplementationsFactory.CreateSubscriptionImplementation(paywall));
        Assert.Same(review, ImplementationsFactory.CreateRateUsImplementation(review));
        // An object of an unfitting type is passed over for the dummy and does not throw.
        Assert.IsType<DummyRateUs>(ImplementationsFactory.CreateRateUsImplementation("not a back-end"));
    }

    [Fact]
    public void The_fake_store_is_never_chosen_in_this_edition_whatever_the_settings_say()
    {
        // The setting asks for the fake store, but the purchase entry below is still the dummy.
        using var toolkit = new TestToolkit(() => TestToolkit.Settings(store: new() { FakeStore = true }));

        var vendors = ImplementationsFactory.CreateSDKinits();

        // The order counts as well: the cast below takes the purchase vendor by its index 2.
        Assert.Equal(
            [typeof(MediationInit), typeof(AppsFlyerSDKInit), typeof(DummyPurchaseInit), typeof(FirebaseInit), typeof(ByteBrewInit)],
            vendors.Select(vendor => vendor.GetType()));
        var store = ImplementationsFactory.CreateStoreHandlerImplementation(((PurchaseInit)vendors[2]).GetStoreListener());
        Assert.IsType<DummyStoreHandler>(store);
        // The dummy reports itself ready at once, with no initialization awaited.
        Assert.True(store.IsInitialized);
        Assert.IsType<DummySubscription>(ImplementationsFactory.CreateSubscriptionImplementation());
    }
}
