/*
 * Takes offers from the loaded document through to their final status. Initialize must come first:
 * it fills the storage and the status table and starts listening for status changes.
 * ShowOffersAsync walks a placement's offers by priority and awaits ShowOfferAsync for those that
 * pass their conditions and validator; that step finds a presenter and hands it the shown and
 * closed callbacks. ShowOfferByIdAsync joins the same path for a single offer. The shared
 * OffersContext holds the active records and show counts in between, and purchases are reported
 * from status changes, not from the show's result.
 */
using System.Runtime.CompilerServices;
using System.Diagnostics.CodeAnalysis;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>
/// The front of the offer engine: decides which offers a placement shows, shows them one after another through
/// their presenters, keeps owned offers' rewards in line at start-up, and reports bought offers.
/// </summary>
public sealed partial class OffersManager : IReadyCheck
{
    public const string OFFER_SHOW_COUNT_KEY = "OfferShowCount";

    private readonly OffersStorage _storage;
    private readonly OffersContext _offersContext;
    private readonly BaseConditionEvaluator _conditionEvaluator;
    private readonly BaseOfferPresenterSelector _presenterSelector;
    private readonly BaseOfferActivityValidatorSelector _activityValidatorSelector;
    private readonly BaseRewardProcessor _rewardProcessor;
    private readonly OfferEvents _events = new();
    private readonly OfferScreenShowCounts _screenShowCount = new(OFFER_SHOW_COUNT_KEY);
    private bool _isInitialized;

    public OffersManager(
        OffersContext offersContext,
        BaseConditionEvaluator conditionEvaluator,
        BaseOfferPresenterSelector presenterSelector,
        OffersStorage storage,
        BaseOfferActivityValidatorSelector activityValidatorSelector,
        BaseRewardProcessor rewardProcessor)
    {
        (_offersContext, _conditionEvaluator, _presenterSelector) = (offersContext, conditionEvaluator, presenterSelector);
        (_storage, _activityValidatorSelector, _rewardProcessor) = (storage, activityValidatorSelector, rewardProcessor);
        // Subscribed before any outside listener can be, so WasPlacementProcessed is already true
        // when those listeners run.
        OnPlacementProcessed += _offersContext.AddProcessedPlacement;
    }

    public event Action<OfferEventArgs>? OnOfferShown
    {
        add => _events.OnOfferShown += value;
        remove => _events.OnOfferShown -= value;
    }

    public event Action<OfferEventArgs>? OnOfferBought
    {
        add => _events.OnOfferBought += value;
        remove => _events.OnOfferBought -= value;
    }

    public event Action<OfferEventArgs>? OnOfferClosed
    {
        add => _events.OnOfferClosed += value;
        remove => _events.OnOfferClosed -= value;
    }

    public event Action<OfferUpdatedEventsArgs>? OnOfferUpdated
    {
        add => _events.OnOfferUpdated += value;
        remove => _events.OnOfferUpdated -= value;
    }

    /// <summary>Raised when a run of <see cref="ShowOffersAsync"/> has finished, with its placement.</summary>
    public event Action<string>? OnPlacementProcessed;

    /// <summary>
    /// Raised at the end of Initialize. A listener added after that gets no call for it and has to
    /// look at IsReady.
    /// </summary>
    public event Action? OnInitialized;

    public bool IsReady => _isInitialized;

    /// <summary>
    /// A null container loads as an empty document and the manager still becomes ready; later runs
    /// then simply show nothing.
    /// </summary>
    public void Initialize(OffersDataContainer? container)
    {
        _storage.UpdateOffers(container);
        var offers = _storage.GetOffers();
        OfferStatusTable.Current.FillWithData(offers);
        foreach (var offer in offers)
            TamoGamesLoger.DebugLog(
                $"[OffersManager] Offer {offer.Id}: active {IsOfferActive(offer)}, can be shown {CanBeShownByValidator(offer)}, "
                + $"priority {offer.Priority}, placements {string.Join(", ", offer.Placements.Select(p => p.Placement))}");

        // Subscribed after the table is filled, so that a change raised while stored statuses are
        // loaded is not reported as a new purchase.
        OfferStatusTable.Current.OnStatusChanged += OnOfferStatusChanged;
        TamoGamesLoger.DebugLog(
            $"[OffersManager] Initialized with {offers.Count} offers and {_storage.GetAllViewDataBundles().Count} view bundles");
        // Set before the event is raised, because a listener may start a show at once and the show
        // methods refuse while this is false.
        _isInitialized = true;
        OnInitialized?.Invoke();
    }

    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    public async Task<IReadOnlyDictionary<string, OfferStatus>> ShowOffersAsync(string placement)
    {
        if (!_isInitialized)
        {
            TamoGamesLoger.DebugError("[OffersManager] Not initialized!");
            return new Dictionary<string, OfferStatus>();
        }

        // Has to run before the first condition is evaluated, since conditions receive the context
        // and could otherwise see the previous run's show count.
        _offersContext.ClearPlacementCache(placement);
        var results = await ShowValidOffersAsync(placement, _storage.GetOffersByPlacement(placement));
        // Raised after the last show has ended, and also when no offer was shown, so a placement
        // without offers counts as processed too.
        OnPlacementProcessed?.Invoke(placement);
        return results;
    }

    /// <summary>
    /// Shows one offer on request. Only its validator is asked: the placement's conditions are not
    /// checked, and the placement's show count and processed mark stay as they are.
    /// </summary>
    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    public async Task<OfferStatus> ShowOfferByIdAsync(string offerId, string placement)
    {
        if (!_isInitialized)
        {
            TamoGamesLoger.DebugError("[OffersManager] Not initialized!");
            return OfferStatus.FailedToShow;
        }

        if (!_storage.TryGetOfferById(offerId, out var offer) || !CanBeShownByValidator(offer))
            return OfferStatus.FailedToShow;

        // Raised before a presenter is looked for, so the click is reported even when the show
        // then fails.
        _events.RaiseOfferClick(BuildOfferAnalyticsData(offer, placement));
        return await ShowOfferAsync(placement, offer);
    }

    /// <summary>Hands every offer to the reward processor, which takes back what is no longer owned.</summary>
    public void ValidateOffersActivity() => _rewardProcessor.SyncOffersRewards(_storage.GetOffers(), IsOfferActive);

    /// <summary>
    /// A null placement skips the conditions and asks only about the offer itself. An empty string
    /// is not null: it goes through the conditions check, which needs an entry for that placement
    /// in the offer.
    /// </summary>
    public bool CanShowOffer(string? offerId, string? placement) =>
        _isInitialized
        && !string.IsNullOrEmpty(offerId)
        && _storage.TryGetOfferById(offerId, out var offer)
        && CanBeShownByValidator(offer)
        && _presenterSelector.HasValidPresenter(offer)
        && (placement is null || IsOfferConditionSatisfied(offer, placement));

    public bool IsOfferActive(string offerId) => _storage.TryGetOfferById(offerId, out var offer) && IsOfferActive(offer);

    /// <summary>
    /// An offer for which no validator is found counts as not active, and ValidateOffersActivity
    /// passes that answer on to the reward processor.
    /// </summary>
    public bool IsOfferActive(OfferData offer) =>
        _activityValidatorSelector.TryGetValidator(offer, out var validator) && validator.IsOfferActive(_offersContext, offer);

    public bool CanBeShownByValidator(OfferData offer) =>
        _activityValidatorSelector.TryGetValidator(offer, out var validator) && validator.CanShowOffer(_offersContext, offer);

    /// <summary>
    /// A condition whose parameters cannot be read counts as not met: one offer's bad rules in a remote document must
    /// not end the run of its placement.
    /// </summary>
    public bool IsOfferConditionSatisfied(OfferData offer, string placement)
    {
        // An offer that does not list the placement fails here, before any condition is evaluated.
        if (!offer.TryGetPlacementData(placement, out var placementData))
            return false;

        try
        {
            return _conditionEvaluator.IsConditionsMet(placementData.Conditions, _offersContext, placement);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            TamoGamesLoger.DebugError($"[OffersManager] Conditions of offer {offer.Id} at {placement} failed: {e.Message}");
            return false;
        }
    }

    public bool TryGetOfferById(string offerId, [NotNullWhen(true)] out OfferData? offer) => _storage.TryGetOfferById(offerId, out offer);

    public IReadOnlyList<OfferData> GetOffers() => _storage.GetOffers();

    public List<OfferData> GetOffersByType(string offerType) => _storage.GetOffersByType(offerType);

    public OfferViewData? GetViewData(string viewName) => _storage.GetViewData(viewName);

    public ViewBundlesConfig GetViewBundlesConfig() => _storage.GetViewBundlesConfig();

    public List<OfferViewData> GetAllViewDataBundles() => _storage.GetAllViewDataBundles();

    public bool HasOfferWithDisableBannerPlacement() => _storage.HasOfferWithDisableBannerPlacement();

    /// <summary>
    /// Without a remote source there is nothing to load, and the completed task lets callers await
    /// in either case.
    /// </summary>
    public Task PreloadBundlesForPlacement(string placement) =>
        _offersContext.RemoteOffersInit?.PreloadBundlesForPlacement(placement) ?? Task.CompletedTask;

    public void UnloadBundlesForPlacement(string placement) => _offersContext.RemoteOffersInit?.UnloadBundlesForPlacement(placement);

    public Task PreloadBundle(string viewName) => _offersContext.RemoteOffersInit?.PreloadBundleForView(viewName) ?? Task.CompletedTask;

    public void UnloadBundle(string viewName) => _offersContext.RemoteOffersInit?.UnloadBundleForView(viewName);

    /// <summary>
    /// Finds a record only while the offer that sells this sku is on show, since records are stored
    /// when a show starts and removed when it closes. A purchase made outside a show gets false.
    /// </summary>
    public bool TryGetOfferAnalyticsForPurchase(string? sku, [NotNullWhen(true)] out OfferAnalyticsData? record)
    {
        // Assigned up front because the chain below can stop before the lookup that would set it.
        record = null;
        return !string.IsNullOrEmpty(sku)
            && OfferStatusTable.Current.IsOfferProduct(sku, out var offer)
            && _offersContext.TryGetOfferAnalytics(offer.Id!, out record);
    }

    public bool IsAnyOfferDisplaying() => _offersContext.IsAnyOfferDisplaying();

    public bool WasPlacementProcessed(string placement) => _offersContext.WasPlacementProcessed(placement);

    /// <summary>Fills a screen that the game made itself, for an offer shown by a screen presenter.</summary>
    public bool TryInitOfferView(IOfferView? view, string? offerId)
    {
        if (view is null || string.IsNullOrEmpty(offerId) || !_storage.TryGetOfferById(offerId, out var offer))
            return false;

        // The result is kept apart from the presenter, because a refused offer can come back as
        // false together with a presenter that is not null.
        var found = _presenterSelector.TryGetPresenter(offer, out var presenter);
        if (presenter is BaseViewOfferPresenter viewPresenter && found)
        {
            viewPresenter.InitView(offer, view);
            return true;
        }

        // A presenter that was found but does not work with screens gives false without an error
        // in the log.
        if (!found)
            TamoGamesLoger.DebugError($"[OffersManager] No presenter can fill a view for offer {offerId}");
        return false;
    }

    /// <summary>One after another, never two at once; each offer's conditions see the results of those before it.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    private async Task<IReadOnlyDictionary<string, OfferStatus>> ShowValidOffersAsync(string placement, List<OfferData> candidates)
    {
        var results = new Dictionary<string, OfferStatus>();
        foreach (var offer in candidates)
        {
            // A skipped offer gets no entry in the results, whereas one that was tried and failed
            // is listed as FailedToShow.
            if (!IsOfferConditionSatisfied(offer, placement) || !CanBeShownByValidator(offer))
                continue;

            var status = await ShowOfferAsync(placement, offer);
            results[offer.Id!] = status;
            // Only shows that really took place count. If three offers end as Declined,
            // FailedToShow and Success, the results hold three entries and the count is 2.
            if (status is not (OfferStatus.None or OfferStatus.FailedToShow))
                _offersContext.IncrementPlacementShowCount(placement);
        }

        return results;
    }

    /// <summary>
    /// A show that ends without its closed callback, such as a screen that could not be made, drops its record too;
    /// a record left behind would keep the banner hidden after every later offer.
    /// </summary>
    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    private async Task<OfferStatus> ShowOfferAsync(string placement, OfferData offer)
    {
        var status = await StartShowAsync(placement, offer);
        // After a normal close OnClosed has already removed the record, and removing it again does
        // nothing.
        _offersContext.RemoveOfferAnalytics(offer.Id!);
        return status;
    }

    private Task<OfferStatus> StartShowAsync(string placement, OfferData offer)
    {
        var offerId = offer.Id!;
        // Stored before the presenter is looked for, because presenters read the placement back
        // from the context and do not get it as an argument.
        _offersContext.SetPlacementForOffer(offerId, placement);
        // On failure the presenter tells the two causes apart: null means that none supports the
        // offer's type, otherwise one was found but refused.
        if (!_presenterSelector.TryGetPresenter(offer, out var presenter))
        {
            TamoGamesLoger.DebugError(presenter is null
                ? $"[OffersManager] No presenter supports offer type {offer.Type} of offer {offerId}"
                : $"[OffersManager] Presenter {presenter.GetType().Name} refused offer {offerId}");
            return Task.FromResult(OfferStatus.FailedToShow);
        }

        // Both callbacks capture this one record, so the shown and closed events of a show carry
        // the same values.
        var record = BuildOfferAnalyticsData(offer, placement);
        // Stored before the presenter starts, so the offer already counts as displaying while its
        // screen is still being loaded.
        _offersContext.SetActiveOfferAnalytics(offerId, record);
        return presenter!.ShowOffer(_offersContext, offer, () => OnShown(offerId, record), () => OnClosed(offerId, record));
    }

    /// <summary>
    /// The record was built before this increment, so the event carries the number of earlier
    /// shows: with 2 stored, the record says 2 and the store then holds 3.
    /// </summary>
    private void OnShown(string offerId, OfferAnalyticsData record)
    {
        _screenShowCount.Increment(offerId);
        _events.RaiseOfferShown(record);
    }

    private void OnClosed(string offerId, OfferAnalyticsData record)
    {
        // Removed before the banner question below is asked. If this was the only offer hiding the
        // banner, no record is left and needBannerShow is true; in the other order the offer would
        // still count itself.
        _offersContext.RemoveOfferAnalytics(offerId);
        _events.RaiseOfferClosed(
            record.Placement, record.Id, record.ViewName, record.OfferType, record.PurchaseProductId, record.ScreenShowCount,
            needBannerShow: !_offersContext.IsHideBannerOffersShow());
    }

    /// <summary>
    /// Builds a new record, because the purchase may have changed the product id, receipt and price
    /// since the show began. An offer that was never given a placement is reported with an empty
    /// one.
    /// </summary>
    private void OnOfferStatusChanged(string offerId, OfferStatus oldStatus, OfferStatus newStatus)
    {
        if (newStatus == OfferStatus.Success && _storage.TryGetOfferById(offerId, out var offer))
            _events.RaiseOfferBought(BuildOfferAnalyticsData(offer, _offersContext.GetPlacementForOffer(offerId)));
    }
}
