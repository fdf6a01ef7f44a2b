/*
 * Opens the paywall screens over the running menu and checks their animation, buttons, callbacks
 * and keyboard selection. Screens are made from their templates or through UniversalSubscription,
 * and Host.Run lets time pass between the steps. Callbacks write into the shared _heard list,
 * whose order is then compared.
 */
using Tamo.TamoToolKit.UIElements.Subscription;

namespace Veldrun.Game.Tests;

/// <summary>The shipped paywalls behind the general paywall back-end, pressed as a player would.</summary>
public sealed class PaywallScreenTests : IDisposable
{
    private readonly TestGame _game = TestGame.InMenu();
    private readonly List<string> _heard = [];

    private HeadlessHost Host => _game.Host;

    [Fact]
    public void The_paywalls_that_start_at_nothing_grow_in_from_nothing_to_full_size()
    {
        foreach (var template in new[] { PaywallScreens.Universal, PaywallScreens.Privacy })
        {
            var view = template.Instantiate();
            var holder = view.Node.Find("Dialog")!.Find("Seat")!.Transform;
            Host.Frame();
            // One frame in, the dialog must still be small; a second later it has to be at full
            // size.
            Assert.True(holder.LocalScale.X < 0.5f);

            Host.Run(1f);
            Assert.Equal(1f, holder.LocalScale.X, 0.01f);
            view.Node.Destroy();
            Host.Frame();
        }
    }

    [Fact]
    public void The_back_end_closes_only_the_latest_paywall_and_a_failed_purchase_leaves_it_usable()
    {
        var backEnd = new UniversalSubscription();
        backEnd.ShowSubscription(() => _heard.Add("first closed"), null, PaywallScreens.Universal);
        backEnd.ShowSubscription(() => _heard.Add("second closed"), () => _heard.Add("buy"), PaywallScreens.Universal);
        Host.Run(2f);
        var views = Scenes.FindAll<UniversalSubscriptionView>();
        Assert.Equal(2, views.Count);

        Host.Click(views[1].Subscribe);
        // Stands for a purchase in progress, during which the screen is locked. The failure must
        // unlock it again.
        views[1].CanvasGroup.Interactable = false;
        backEnd.OnFailure(null);
        Assert.True(views[1].CanvasGroup.Interactable);

        backEnd.CloseView();
        // The second call must neither reach through to the first paywall nor report the same
        // closing twice.
        backEnd.CloseView();
        Host.Run(0.3f);
        // The callback waits for the closing to play out: it is still missing after 0.3 seconds
        // and there after 0.8.
        Assert.Equal(["buy"], _heard);
        Host.Run(0.5f);

        Assert.Equal(["buy", "second closed"], _heard);
        Assert.True(views[0].IsAlive);
        Assert.False(views[1].IsAlive);
    }

    [Fact]
    public void The_partner_paywall_shows_its_close_button_only_after_the_remote_delay()
    {
        var view = (ZelkanSubscriptionView)PaywallScreens.Partner.Instantiate();
        view.OnClose = () => _heard.Add("closed");
        // The two checks bracket the delay: hidden at 4.5 seconds, pressable at 5.5.
        Host.Run(4.5f);
        Assert.False(view.CloseButton.Node.Active);

        Host.Run(1f);
        Host.Click(view.CloseButton);
        Assert.Equal(["closed"], _heard);
    }

    /// <summary>
    /// The first three names are read on opening, after Reenable and after the node is switched off
    /// and on. The last is read after closing.
    /// </summary>
    [Theory]
    [InlineData(true, "Subscribe Subscribe Subscribe Before")]
    [InlineData(false, "Subscribe Subscribe Subscribe none")]
    public void The_partner_paywall_holds_the_selection_on_continue_and_gives_it_back_when_it_closes(bool selectedBefore, string selected)
    {
        var before = new Template(() => new Node("Before")).Instantiate();
        UiPointer.SetSelected(selectedBefore ? before : null);
        var view = (ZelkanSubscriptionView)PaywallScreens.Partner.Instantiate();
        Host.Frame();
        List<string> seen = [Selected()];
        // Moves the selection away so that the paywall has to take it back. In the second case
        // closing must still end in none, since what counts is the selection at opening and not
        // these later ones.
        UiPointer.SetSelected(before);
        view.Reenable();
        seen.Add(Selected());
        view.Node.Active = false;
        UiPointer.SetSelected(before);
        view.Node.Active = true;
        seen.Add(Selected());
        view.Close();
        Host.Frame();
        seen.Add(Selected());

        Assert.Equal(selected, string.Join(' ', seen));
    }

    [Fact]
    public void The_privacy_paywall_prices_by_the_week_and_closes_at_once()
    {
        var view = (PrivacySubscriptionView)PaywallScreens.Privacy.Instantiate();
        (view.OnContinue, view.OnClose) = (() => _heard.Add("buy"), () => _heard.Add("closed"));
        Host.Run(2f);
        Assert.EndsWith(PrivacySubscriptionView.PriceSuffix, view.PriceText.Text);

        // Buying must leave the paywall open, or the close button could not be pressed next.
        Host.Click(view.BuyButton);
        Host.Click(view.CloseButton);
        Assert.Equal(["buy", "closed"], _heard);
        // No time is run after the press, so a closing animation would fail here.
        Assert.False(view.IsAlive);
    }

    public void Dispose() => _game.Dispose();

    private static string Selected() => UiPointer.Selected?.Name ?? "none";
}
