namespace Tamo.TamoToolKit.Runtime;

/// <summary>The common base of presenters: an offer waiting for its rewards is not shown again.</summary>
public abstract class BaseOfferPresenter : IOfferPresenter
{
    public abstract IReadOnlyList<string> SupportedOfferTypes { get; }

    protected string Name => GetType().FullName ?? GetType().Name;

    public virtual bool CanShowOffer(OffersContext context, OfferData offer)
    {
        var status = OfferStatusTable.Current.GetStatus(offer.Id!);
        if (OfferStatusTable.IsStatusCanBeChanged(status, forceSwitch: false))
            return true;

        TamoGamesLoger.DebugError($"[{Name}] Failed to show, status can't be changed: {offer.Id}, current status: {status}");
        return false;
    }

    public abstract bool CanHandle(OffersContext context, OfferData offer);

    public abstract Task<OfferStatus> ShowOffer(OffersContext context, OfferData offer, Action? onOfferShowed, Action? onOfferClosed);

    /// <summary>Calls <paramref name="onChange"/> whenever this offer's status changes, until the returned action is run.</summary>
    protected static Action WatchStatus(string offerId, Action<OfferStatus> onChange)
    {
        void Handler(string id, OfferStatus oldStatus, OfferStatus newStatus)
        {
            if (id == offerId)
                onChange(newStatus);
        }

        OfferStatusTable.Current.OnStatusChanged += Handler;
        return () => OfferStatusTable.Current.OnStatusChanged -= Handler;
    }
}
