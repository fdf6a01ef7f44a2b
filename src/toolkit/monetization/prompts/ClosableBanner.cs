/*
 * Shows and hides a close button in step with the banner's Shown and Hidden events, and runs the
 * placement's offers when it is pressed. The base class subscribes on creation and decides at each
 * Shown event whether an offer makes the button worth showing. The derived class ignores both
 * events until the first-level condition holds, polling for it in a routine that then makes the
 * same decision once by itself.
 */
using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>
/// A close button drawn over the advertising banner. Pressing it does not remove the advertisement: it runs the
/// offers of the banner-closing placement, where an offer that removes banners can be presented.
/// </summary>
public class ClosableBanner : Component
{
    public const string DisableBannerPlacement = "disable_banner_click";

    private static readonly string BannerShown = EventsNameCreator.GetName(AdTypes.Banner, AdActionsEnum.Shown);
    private static readonly string BannerHidden = EventsNameCreator.GetName(AdTypes.Banner, AdActionsEnum.Hidden);

    public required Button CloseButton { get; init; }

    /// <summary>Everything that is seen.</summary>
    public required Node Content { get; init; }

    protected static OffersManager Offers => TamoToolKit.Instance.OffersManager;

    /// <summary>
    /// The click handler does not wait for the offers to finish.
    /// </summary>
    public void OnClickCloseButton() => Offers.ShowOffersAsync(DisableBannerPlacement).ForgetQuietly();

    protected override void OnCreate()
    {
        Node.MakePersistent();
        CloseButton.Clicked += OnClickCloseButton;
        EventsObserver.Instance.SubscribeToEvent(BannerShown, OnBannerShown);
        EventsObserver.Instance.SubscribeToEvent(BannerHidden, OnBannerHidden);
        // Only Content is switched, never the component's own node; it stays hidden until a Shown
        // event finds a suitable offer.
        Content.Active = false;
    }

    protected virtual void OnBannerShown(EventPayload? payload) => Content.Active = Offers.HasOfferWithDisableBannerPlacement();

    protected virtual void OnBannerHidden(EventPayload? payload) => Content.Active = false;

    /// <summary>
    /// The node outlives scene loads, so the subscriptions last until this point and must mirror
    /// those made in OnCreate.
    /// </summary>
    protected override void OnDestroy()
    {
        CloseButton.Clicked -= OnClickCloseButton;
        EventsObserver.Instance.UnsubscribeFromEvent(BannerShown, OnBannerShown);
        EventsObserver.Instance.UnsubscribeFromEvent(BannerHidden, OnBannerHidden);
    }
}

/// <summary>The partner edition's overlay, held back until the player is past the first-level rating moment.</summary>
public sealed class ClosableBannerZelkan : ClosableBanner
{
    private const float CheckSeconds = 1f;

    private Routine? _firstLevelWait;

    private static bool IsFirstLevelShowedRateUs => TamoToolKit.Instance.RateUsManager.IsFirstLevelShowed();

    protected override void OnCreate()
    {
        // Goes first because it hides Content, which would undo the work of a wait that ends at
        // once.
        base.OnCreate();
        _firstLevelWait = StartRoutine(WaitForFirstLevelAsync);
    }

    protected override void OnBannerShown(EventPayload? payload)
    {
        if (IsFirstLevelShowedRateUs)
            base.OnBannerShown(payload);
    }

    protected override void OnBannerHidden(EventPayload? payload)
    {
        // Nothing needs hiding before the condition holds, since Content has not been shown yet.
        if (IsFirstLevelShowedRateUs)
            Content.Active = false;
    }

    protected override void OnDestroy()
    {
        // Stops the polling before teardown, so that the routine does not go on to switch Content
        // of a destroyed overlay.
        CancelWaiting();
        base.OnDestroy();
    }

    private void CancelWaiting()
    {
        _firstLevelWait?.Stop();
        _firstLevelWait = null;
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task WaitForFirstLevelAsync(CancellationToken token)
    {
        // Checked before the first delay, so a player already past the first level does not wait;
        // others may wait up to about a second after passing it.
        while (!IsFirstLevelShowedRateUs)
            await Wait.Seconds(CheckSeconds, token);

        _firstLevelWait = null;
        // Makes up for Shown events dropped during the wait. The base handler does not read the
        // payload, so an empty one will do.
        base.OnBannerShown([]);
    }
}
