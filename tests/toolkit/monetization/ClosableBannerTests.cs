/*
 * Tests for the overlay that lets a player close a banner, driven by raised events and a loaded
 * offers document. A test loads offers through LoadOffers, builds the overlay from a small node
 * tree with Overlay, then raises banner events or presses the button and reads whether Content is
 * active or which placements ran. Time passes only when the test host is run, so delayed effects
 * need an explicit Run before they are checked.
 */
namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class ClosableBannerTests : IDisposable
{
    private const string BannerOffer = """
        {"Offers":[{"Id":"no_banner","Type":"IAPOffer","Product":{"Sku":"sku.no_banner"},
          "Placements":[{"Placement":"disable_banner_click","ViewName":"none"}]}]}
        """;

    private readonly TestToolkit _toolkit = TestToolkit.Started();

    [Theory]
    [InlineData("{}", false)]
    [InlineData(BannerOffer, true)]
    public void The_button_shows_with_the_banner_only_when_an_offer_closes_banners(string offers, bool shown)
    {
        LoadOffers(offers);
        var overlay = Overlay((button, content) => new ClosableBanner { CloseButton = button, Content = content });
        // Content is already inactive on instantiation, before any event, so the overlay hides
        // itself without waiting for BannerHidden.
        Assert.False(overlay.Content.Active);

        EventsObserver.Instance.RaiseEvent("BannerShown");
        Assert.Equal(shown, overlay.Content.Active);
        EventsObserver.Instance.RaiseEvent("BannerHidden");
        Assert.False(overlay.Content.Active);
    }

    [Fact]
    public void Pressing_it_runs_the_banner_closing_placement_each_time()
    {
        LoadOffers(BannerOffer);
        var overlay = Overlay((button, content) => new ClosableBanner { CloseButton = button, Content = content });
        var runs = new List<string>();
        _toolkit.Kit.OffersManager.OnPlacementProcessed += runs.Add;

        overlay.OnClickCloseButton();
        overlay.OnClickCloseButton();
        // Half a second of frames lets both presses finish their placement before the list is
        // compared.
        _toolkit.Host.Run(0.5f);

        Assert.Equal([ClosableBanner.DisableBannerPlacement, ClosableBanner.DisableBannerPlacement], runs);
    }

    [Fact]
    public void The_partner_overlay_waits_for_the_first_rating_moment_then_shows_by_itself()
    {
        LoadOffers(BannerOffer);
        var rateUs = new RateUsManager(new RateUsSettings { NLaunchesToShow = 0 }, _toolkit.Kit.GameStatistic);
        _toolkit.Kit.Context!.RateUsManager = rateUs;
        var overlay = Overlay((button, content) => new ClosableBannerZelkan { CloseButton = button, Content = content });

        EventsObserver.Instance.RaiseEvent("BannerShown");
        // This wait is longer than the 1.1 seconds that suffice below, so a hidden Content here
        // cannot be put down to too short a delay.
        _toolkit.Host.Run(1.5f);
        Assert.False(overlay.Content.Active);

        _toolkit.Kit.GameStatistic.SessionLevel = 1;
        // BannerShown is not raised again: reaching level 1 and winning is enough for the overlay
        // to appear.
        EventsObserver.Instance.RaiseEvent("Win");
        _toolkit.Host.Run(1.1f);
        Assert.True(overlay.Content.Active);
        rateUs.Dispose();
    }

    public void Dispose() => _toolkit.Dispose();

    private void LoadOffers(string json)
    {
        Assert.True(OffersParser.TryParseOffersFromJson(json, out var container));
        _toolkit.Kit.OffersManager.Initialize(container);
    }

    private static T Overlay<T>(Func<Button, Node, T> make) where T : ClosableBanner => new Template<T>(() =>
    {
        // The overlay sits on the root, with the button on one child and Content on another, so
        // hiding Content leaves the overlay's own node alone.
        var root = new Node("ClosableBanner");
        return root.Add(make(root.Attach(new Node("Close")).Add(new Button()), root.Attach(new Node("Content"))));
    }).Instantiate();
}
