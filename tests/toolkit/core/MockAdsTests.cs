/*
 * Checks that a mock advertisement which cannot be shown offline does not replay the callbacks or
 * events of the one shown before it. Clicks go through the host to the view made by BuildView. Bus
 * events and the callbacks of ShowRewarded land in the same list, so their order can be compared.
 */
namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class MockAdsTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so the toolkit and its settings exist before the
    /// listeners and the advertisements that depend on them.
    /// </summary>
    private readonly TestToolkit _toolkit = new(() => TestToolkit.Settings(mockAds: new(BuildView)));
    private readonly List<string> _heard = TestToolkit.Listen("RewardedHidden", "InterstitialShown", "InterstitialHidden");
    private readonly MockAds _ads = new();

    [Fact]
    public void An_unavailable_video_does_not_pay_the_reward_of_the_one_before()
    {
        ShowRewarded();
        _toolkit.Host.Click("Reward");
        // The reward is paid first, then the hiding is announced, and the close callback comes
        // last.
        Assert.Equal(["completed", "RewardedHidden", "closed"], _heard);

        _heard.Clear();
        _toolkit.Host.Online = false;
        ShowRewarded();
        // The panel did not open, so this click finds no button; the only entry is the close,
        // which still comes so that the caller is not left waiting.
        _toolkit.Host.Click("Reward");

        Assert.Equal(["closed"], _heard);
        Assert.Null(ScriptedClicks.FindReachable("Reward"));
    }

    [Fact]
    public void An_unavailable_interstitial_does_not_repeat_the_close_of_the_one_before()
    {
        _ads.ShowInterstitial("first");
        _toolkit.Host.Click("CloseInterstitial");
        _toolkit.Host.Online = false;
        _ads.ShowInterstitial("second");
        _toolkit.Host.Click("CloseInterstitial");

        // The second request announces neither a showing nor a hiding.
        Assert.Equal(["InterstitialShown", "InterstitialHidden"], _heard);
    }

    public void Dispose() => _toolkit.Dispose();

    private void ShowRewarded() => _ads.ShowRewarded("video", _ => _heard.Add("completed"), _ => _heard.Add("closed"));

    private static MockAdsView BuildView()
    {
        var root = new Node("MockAds", new RectTransform()).Add(new Canvas()).Node;
        var (interstitial, rewarded) = (root.AddRect("Interstitial"), root.AddRect("Rewarded"));
        return root.Add(new MockAdsView
        {
            InterstitialView = interstitial,
            RewardedView = rewarded,
            BannerView = root.AddRect("Banner"),
            CloseInterstitialButton = AddButton(interstitial, "CloseInterstitial"),
            CloseRewardedButton = AddButton(rewarded, "CloseRewarded"),
            GetRewardButton = AddButton(rewarded, "Reward"),
        });
    }

    /// <summary>
    /// The button lies under its panel and can be clicked only while that is open; the image is the
    /// target the click hits.
    /// </summary>
    private static Button AddButton(Node panel, string name) =>
        panel.AddRect(name).Add(new Image { HitTarget = true }).Node.Add(new Button());
}
