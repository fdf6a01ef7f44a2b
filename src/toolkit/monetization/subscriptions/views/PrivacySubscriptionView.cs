/*
 * Shows the weekly price, hooks up the buttons and passes the player's choice to whoever set
 * OnContinue and OnClose. OnCreate attaches the click handlers; OnStart then fills in the links
 * and the price, shrinks the holder and the close button to nothing, and schedules the close
 * button's growth. Buying leaves the window open, while closing destroys its node.
 */
using ToolKit = Tamo.TamoToolKit.Runtime.TamoToolKit;

namespace Tamo.TamoToolKit.UIElements.Subscription;

/// <summary>A paywall with the weekly price and links to the privacy policy and the terms; its close button grows in late.</summary>
public sealed class PrivacySubscriptionView : SubscriptionView
{
    public const string PriceSuffix = "/Week";

    /// <summary>
    /// In seconds. The growth itself takes 0.5, so by default the button reaches full size 1.5
    /// seconds after the start.
    /// </summary>
    public float CloseDelay { get; init; } = 1f;

    public required Label PriceText { get; init; }

    /// <summary>Starts at zero scale; an animation in the template brings it in.</summary>
    public required Transform HolderTransform { get; init; }

    public required Button CloseButton { get; init; }

    public required Button BuyButton { get; init; }

    public Button? PrivacyButton { get; init; }

    public Button? TermsButton { get; init; }

    public string PrivacyPolicyLink { get; private set; } = "";

    public string TermsOfServiceLink { get; private set; } = "";

    public void OnClickBuyButton() => OnContinue?.Invoke();

    public void OnClickPrivacyButton() => App.OpenLink(PrivacyPolicyLink);

    public void OnClickTermsOfServiceButton() => App.OpenLink(TermsOfServiceLink);

    public void OnClickCloseButton() => Close();

    /// <summary>
    /// Nothing to restore, as pressing the buy button disables nothing in this view.
    /// </summary>
    public override void Reenable()
    {
    }

    public override void Close()
    {
        // Listeners are told first, while the node still exists.
        OnClose?.Invoke();
        Node.Destroy();
    }

    public void SetZeroScale()
    {
        HolderTransform.LocalScale = Vector3.Zero;
        CloseButton.Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnCreate()
    {
        BuyButton.Clicked += OnClickBuyButton;
        CloseButton.Clicked += OnClickCloseButton;
        // The privacy and terms buttons are optional; a template without them attaches nothing
        // here.
        PrivacyButton?.Clicked += OnClickPrivacyButton;
        TermsButton?.Clicked += OnClickTermsOfServiceButton;
    }

    protected override void OnStart()
    {
        var consent = SDKSettings.Instance.UserConcentSettings;
        (PrivacyPolicyLink, TermsOfServiceLink) = (consent.PrivacyPolicyLink, consent.TermsOfServiceLink);
        Node.MakePersistent();
        PriceText.Text = WeeklyPrice();
        // Has to come before the tween, which grows the button from its current scale to 1.
        SetZeroScale();
        CloseButton.Transform.TweenScale(1f, 0.5f).SetEase(Ease.InOutQuad).SetDelay(CloseDelay).SetLink(Node);
    }

    private static string WeeklyPrice()
    {
        // Before start-up has built the managers there is no price to show, only the period.
        var context = ToolKit.Instance.Context;
        var sku = context?.subscriptionManager?.GetSubscriptionData(SubscriptionsManager.SUBSCRIPTION_DEFAULT_ID)?.Sku;
        // Without a SKU the product lookup is skipped. A price of "$4.99" gives "$4.99/Week", and
        // a missing one gives "/Week".
        var price = sku is null ? null : context?.PurchaseManager?.GetProductData(sku)?.LocalizedPriceString;
        return (price ?? "") + PriceSuffix;
    }
}
