/*
 * Drives the priced offer screen through its price display, its delayed way out and its
 * replaceable texts. Each test builds its own view, from the shipped template or from a JSON
 * bundle, over a game that is in the menu.
 */
using Newtonsoft.Json.Linq;

namespace Veldrun.Game.Tests;

/// <summary>The priced offer screen as the game ships it, over the menu, pressed as a player would.</summary>
public sealed class PricedOfferScreenTests : IDisposable
{
    private readonly TestGame _game = TestGame.InMenu();

    private HeadlessHost Host => _game.Host;

    [Fact]
    public void The_price_follows_the_currency_and_counts_the_videos_watched()
    {
        var view = PricedOfferScreen.Template.Instantiate();
        view.SetPrice(OfferCurrencyType.IAP, null, 4.99f);
        Assert.Equal(("Buy", false), (view.PriceText.Text, view.PriceIcon.Node.Active));

        // The same view is used for all three currencies, so each step also proves that the text
        // and icon of the one before are gone.
        view.SetPrice(OfferCurrencyType.RewardedAd, null, 3f);
        view.UpdatePaymentsView(OfferCurrencyType.RewardedAd, 1f);
        // One video watched out of a price of 3 reads as 1 / 3, with the icon showing.
        Assert.Equal(("1 / 3", true), (view.PriceText.Text, view.PriceIcon.Node.Active));

        view.SetPrice(OfferCurrencyType.Soft, "gems", 150f);
        Assert.Equal(("150", false), (view.PriceText.Text, view.PriceIcon.Node.Active));
    }

    [Fact]
    public void The_way_out_waits_on_game_time_while_buying_is_offered_at_once()
    {
        var view = PricedOfferScreen.Template.Instantiate();
        var pressed = new List<string>();
        view.OnAcceptClick += () => pressed.Add("buy");
        view.OnDeclineClick += () => pressed.Add("close");
        Host.Run(1.5f);
        Host.Click(view.AcceptButton);

        // Ten seconds pass with game time stopped, and the way out must not come any nearer.
        Time.Scale = 0f;
        Host.Run(10f);
        Assert.False(view.DeclineButton.IsReachable());
        Time.Scale = 1f;
        Host.Run(RemoteConfigValues.sub_close_btn_delay_appear);
        Host.Click(view.DeclineButton);

        Assert.Equal(["buy", "close"], pressed);
    }

    [Fact]
    public void A_bundle_may_give_the_texts_and_what_is_not_text_keeps_the_game_s_own()
    {
        // Only title is a string. The number for price and the object for perk1 are passed over,
        // so Buy and No banners remain.
        var view = PricedOfferScreen.Build(JObject.Parse("""{"title":"Mega deal","price":7,"perk1":{"x":1}}"""));
        var texts = view.Node.FindAllInChildren<Label>(includeInactive: true).Select(label => label.Text).ToList();

        Assert.Contains("Mega deal", texts);
        Assert.Contains("No banners", texts);
        Assert.Equal("Buy", view.PriceText.Text);
    }

    public void Dispose() => _game.Dispose();
}
