/*
 * Gets a screen for the offer, fills it, and keeps the show's task open until the offer's status
 * becomes Success or Declined. Clicks go to the subclass's handlers; the watcher set in
 * SubscribeToStatusChanged reacts to the status table and calls CloseOffer. That closes the view,
 * whose OnClose event runs the closed callback, and then completes the task. OfferShowContext
 * carries the view, the callback, the unsubscribe action and the task between these steps.
 */
using System.Runtime.CompilerServices;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Shows an offer on a screen, and ends the show when the offer is granted or declined.</summary>
public abstract class BaseViewOfferPresenter : BaseOfferPresenter
{
    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    public override async Task<OfferStatus> ShowOffer(
        OffersContext context, OfferData offer, Action? onOfferShowed, Action? onOfferClosed)
    {
        var show = new OfferShowContext(offer, context, onOfferClosed, context.GetPlacementForOffer(offer.Id!));
        if (!offer.TryGetPlacementData(show.Placement, out var placementData))
        {
            TamoGamesLoger.DebugError($"[{Name}] Failed to get placement data for placement: {show.Placement}");
            return OfferStatus.FailedToShow;
        }

        var (found, view) = context.OfferViewFactory is { } factory ? await factory.TryGetViewAsync(placementData.ViewName) : (false, null);
        if (!found || view is null)
        {
            TamoGamesLoger.DebugError($"[{Name}] Failed to get view for viewName: {placementData.ViewName}");
            return OfferStatus.FailedToShow;
        }

        // Must be set before InitView, which does nothing for a show without a view.
        show.View = view;
        onOfferShowed?.Invoke();
        InitView(show);
        SubscribeToView(show, view);
        // The watcher is in place before the status is set, so if a listener reacts to Showed by
        // granting or declining the offer, the show still ends. Showed itself is ignored by the
        // watcher.
        SubscribeToStatusChanged(show);
        OfferStatusTable.Current.SetStatus(offer.Id!, OfferStatus.Showed);
        return await show.CompletionSource.Task;
    }

    public abstract void OnAcceptClickHandler(OfferShowContext show);

    public abstract void OnDeclineClickHandler(OfferShowContext show);

    public abstract OfferRewardsViewData? GetRewardsViewData(OfferData offer);

    /// <summary>Fills a screen from the offer: its own set-up, the rewards and the price.</summary>
    public virtual void InitView(OfferData offer, IOfferView view)
    {
        view.InitView();
        view.SetRewards(GetRewardsViewData(offer));
        view.SetPrice(offer.Product.CurrencyType, offer.Product.CurrencyName, offer.Product.Price);
    }

    /// <summary>
    /// The other overload needs no show, because OffersManager also uses it to fill screens that
    /// the game made itself.
    /// </summary>
    public virtual void InitView(OfferShowContext show)
    {
        if (show.View is { } view)
            InitView(show.OfferData, view);
    }

    /// <summary>
    /// The unsubscribe action is kept on the show for CloseOffer; a watcher left behind would also
    /// react to later shows of the same offer.
    /// </summary>
    public virtual void SubscribeToStatusChanged(OfferShowContext show) =>
        show.Unsubscribe = WatchStatus(show.OfferData.Id!, status =>
        {
            if (status is OfferStatus.Success or OfferStatus.Declined)
                CloseOffer(show);
        });

    /// <summary>Closing the screen reports the close, through its own event, before the show ends.</summary>
    public virtual void CloseOffer(OfferShowContext show)
    {
        // Stops watching first, so a status change made while the view closes cannot start a
        // second close.
        show.Unsubscribe?.Invoke();
        if (show.View is { IsAlive: true } view)
            view.Close();
        show.CompleteWithStoredStatus();
    }

    /// <summary>Sets a status only while the screen is up.</summary>
    protected void Decline(OfferShowContext show)
    {
        // Declining only sets the status; the watcher then closes the screen. A click that arrives
        // after the screen is gone changes nothing.
        if (show.View is not { IsAlive: true })
            return;

        TamoGamesLoger.DebugLog($"[{Name}] Offer declined by user");
        OfferStatusTable.Current.SetStatus(show.OfferData.Id!, OfferStatus.Declined);
    }

    private void SubscribeToView(OfferShowContext show, BaseOfferView view)
    {
        // Tied to the view's own event, which is why CloseOffer does not call the callback itself.
        if (show.OnOfferClosed is { } closed)
            view.OnClose += closed;
        view.OnAcceptClick += () => OnAcceptClickHandler(show);
        view.OnDeclineClick += () => OnDeclineClickHandler(show);
    }
}
