/*
 * Clicks through the panels of the mock store and the mock adverts inside a game that has reached
 * its menu. The callbacks write to one shared list, so its entries and their order show which
 * callback ran and when. xUnit makes a new instance of the class for each test, so the game and
 * the list start afresh, and Dispose closes the game.
 */
using Tamo.TamoToolKit.Runtime.NoInternet;

namespace Veldrun.Game.Tests;

/// <summary>The shipped panels of the test store and the test advertisements, pressed as a player would.</summary>
public sealed class TestScreensTests : IDisposable
{
    private readonly TestGame _game = TestGame.InMenu();
    private readonly List<string> _heard = [];

    private HeadlessHost Host => _game.Host;

    [Fact]
    public void The_test_store_sells_through_its_panel_over_the_input_blocker()
    {
        var listener = new MockPurchaseListener();
        listener.Initialize([new ProductData("veldrun.gems", ProductType.Consumable)]);
        var purchases = new PurchaseManager(new NoInternetPurchaseProvider(), new NoInternetStoreHandler());
        purchases.Initilize(new MockStoreHandler(listener), null);

        purchases.BuyProduct("veldrun.gems", product => _heard.Add($"bought {product?.ProductId}"), _ => _heard.Add("failed"));
        Host.Click("Buy");
        // The panel is closed this time, so a success callback would put "bought" in the list and
        // fail the comparison.
        purchases.BuyProduct("veldrun.gems", _ => _heard.Add("bought"), _ => _heard.Add("closed"));
        Host.Click("Close");

        Assert.Equal(["bought veldrun.gems", "closed"], _heard);
        Assert.Null(InputBlockView.Current);
    }

    [Fact]
    public void The_test_video_pays_from_its_button_and_the_advert_closes()
    {
        var ads = new MockAds();
        ads.ShowRewarded("roulette", _ => _heard.Add("rewarded"), _ => _heard.Add("closed"));
        Host.Click("Reward");
        ads.ShowInterstitial("level_end");
        Host.Click("Close");
        ads.ShowBanner();

        // Both entries come from the one rewarded advert: the interstitial takes no callback, so
        // closing it adds nothing.
        Assert.Equal(["rewarded", "closed"], _heard);
        Assert.Null(ScriptedClicks.FindReachable("Reward"));
        Assert.True(ads.IsBannerVisible);
    }

    public void Dispose() => _game.Dispose();
}
