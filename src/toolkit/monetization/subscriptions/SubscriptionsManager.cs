/*
 * Ties the subscription catalogue, the purchase manager, the ad manager and the paywall back-end
 * together. SetImplementation must run before IsReady turns true, and the automatic offers wait
 * for that. A show request is checked first and then queued; RunPaywall counts and announces it,
 * hands the back-end its close and buy callbacks, and releases the queue on closing. Purchases,
 * restores and start-up all lead to an update event and to switching off the ads that the entry
 * names. Callers use catalogue ids, which are translated to store skus before the purchase manager
 * is asked. The analytics record and the cooldown start are static, so all instances share them.
 */
using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>
/// The toolkit's front for subscriptions: which are active, what they switch off, when a paywall may be offered,
/// and showing, buying and restoring them. The paywall itself is drawn by an <see cref="ISubscription"/>.
/// </summary>
public sealed class SubscriptionsManager : IReadyCheck, IDisposable
{
    public const string SUBSCRIPTION_DEFAULT_ID = "subscription_main";
    public const string SUBSCRIPTION_DEFAULT_VIEW_NAME = "main";
    public const string SUBSCRIPTION_SHOW_COUNT_KEY = "SubscriptionShowCount";

    /// <summary>
    /// Show counts by catalogue id, read and incremented through this one table.
    /// </summary>
    private static readonly CountTablePref StoredShowCounts = new(SUBSCRIPTION_SHOW_COUNT_KEY);
    public const string DISABLE_BANNER_ID = "disable_banner";

    private const string BeforeLevelPlacement = "before_level";
    private const string StartUpPlacement = "app_startup";
    private const string ButtonViewName = "button";

    /// <summary>
    /// The moment from which IsSubscriptionOffCD measures elapsed time.
    /// </summary>
    private static DateTime _lastMainSubscriptionTime;

    private readonly CommandQueue _subscriptionCommandQueue = new();
    private readonly GameStatistic _gameStatistic;
    private readonly PurchaseManager _purchaseManager;
    private readonly AdManager _adManager;
    private readonly SubscriptionCatalog _subscriptionCatalog;
    private readonly SubscriptionEvents _events;
    private ISubscription _subscriptionImpl;

    /// <summary>
    /// Static values outlive an instance, so the process reset has to clear them here.
    /// </summary>
    static SubscriptionsManager() => ProcessState.OnReset(() => (CurrentSubData, _lastMainSubscriptionTime) = (null, default));

    public SubscriptionsManager(ISubscription subscriptionImpl, GameStatistic gameStatistic, PurchaseManager purchaseManager, AdManager adManager)
    {
        // The date part alone is midnight, so the cooldown is measured from the start of the day
        // on which the manager is built. Built at 09:00, it already counts 32400 elapsed seconds.
        _lastMainSubscriptionTime = Time.LocalNow.Date;
        _subscriptionImpl = subscriptionImpl;
        _gameStatistic = gameStatistic;
        _purchaseManager = purchaseManager;
        _adManager = adManager;
        _subscriptionCatalog = SubscriptionCatalog.Load();
        _events = new SubscriptionEvents();
        // Subscribed last, once the catalogue, events and managers that the handler uses are in
        // place. Dispose must pass the same name and handler to undo it.
        EventsObserver.Instance.SubscribeToEvent(EventsNameCreator.GetName(PurchaseActions.PurchaseRestored), OnPurchaseRestored);
    }

    /// <summary>The paywall that a subscription purchase under way came from; analytics reads it.</summary>
    public static SubscriptionAnalyticsData? CurrentSubData { get; private set; }

    /// <summary>
    /// Becomes true at the end of SetImplementation and does not go back to false.
    /// </summary>
    public bool IsReady { get; private set; }

    /// <summary>
    /// True from the start of RunPaywall until its close callback has called onClosed; a request
    /// still waiting in the queue does not set it.
    /// </summary>
    public bool IsSubscriptionShowing { get; private set; }

    /// <summary>Whether paywalls open at all: the settings' switch, which this edition keeps off.</summary>
    public bool IsEnabled { get; init; } = SDKSettings.Instance.SubscriptionSettings.IsEnabled;

    public SubscriptionCatalog Catalog => _subscriptionCatalog;

    /// <summary>
    /// Follows the ad-related check below, so an active entry that switches off neither
    /// interstitials nor the banner does not count here.
    /// </summary>
    public bool AnySubscriptionActive => AnyDisableAdsSubscriptionActive;

    /// <summary>True when any entry that switches off interstitials or the banner is active.</summary>
    public bool AnyDisableAdsSubscriptionActive =>
        _subscriptionCatalog.Subscriptions.Any(entry => (entry.DisableInter || entry.DisableBanner) && IsSubscriptionActive(entry.Id));

    public bool AnyDisableBannerSubscriptionActive =>
        _subscriptionCatalog.Subscriptions.Any(entry => entry.DisableBanner && IsSubscriptionActive(entry.Id));

    /// <summary>
    /// This event and the ones below pass their handlers straight to the events object, which holds
    /// the subscriber lists and does the raising.
    /// </summary>
    public event Action OnSubscriptionRequestShowEnded
    {
        add => _events.OnSubscriptionRequestShowEnded += value;
        remove => _events.OnSubscriptionRequestShowEnded -= value;
    }

    public event Action<SubscriptionShownEventArgs> OnSubscriptionShown
    {
        add => _events.OnSubscriptionShown += value;
        remove => _events.OnSubscriptionShown -= value;
    }

    public event Action<SubscriptionClosedEventArgs> OnSubscriptionClosed
    {
        add => _events.OnSubscriptionClosed += value;
        remove => _events.OnSubscriptionClosed -= value;
    }

    public event Action<SubscriptionBoughtEventArgs> OnSubscriptionBought
    {
        add => _events.OnSubscriptionBought += value;
        remove => _events.OnSubscriptionBought -= value;
    }

    public event Action<SubscriptionUpdatedEventArgs> OnSubscriptionUpdated
    {
        add => _events.OnSubscriptionUpdated += value;
        remove => _events.OnSubscriptionUpdated -= value;
    }

    /// <summary>Installs the back-end, re-announces the active subscriptions and switches off what they remove.</summary>
    public void SetImplementation(ISubscription subscriptionImpl)
    {
        // Must come before the loop, because TryDisableAds calls EnablePremium on the current
        // back-end.
        _subscriptionImpl = subscriptionImpl;
        foreach (var entry in _subscriptionCatalog.Subscriptions)
        {
            if (!IsSubscriptionActive(entry.Id))
                continue;

            _events.RaiseSubscriptionUpdated(entry.Id, true);
            if (entry.DisableInter || entry.DisableBanner)
                TryDisableAds(entry);
        }

        // Set last, so handlers of the update events raised in the loop still see the manager as
        // not ready.
        IsReady = true;
    }

    /// <summary>
    /// Returns null both for an unknown id and for an entry without a sku, so callers need a single
    /// check.
    /// </summary>
    public string? GetSku(string id)
    {
        if (_subscriptionCatalog.Subscriptions.FirstOrDefault(entry => entry.Id == id)?.Sku is { } sku)
            return sku;

        TamoGamesLoger.DebugLog($"Subscription Sku with id {id} not found");
        return null;
    }

    public SubscriptionData? GetSubscriptionData(string id)
    {
        var data = _subscriptionCatalog.Subscriptions.FirstOrDefault(entry => entry.Id == id);
        if (data is null)
            TamoGamesLoger.DebugLog($"Subscription Data with id {id} not found");
        return data;
    }

    public SubscriptionData? GetSubscriptionDataBySku(string sku) =>
        _subscriptionCatalog.Subscriptions.FirstOrDefault(entry => entry.Sku == sku);

    /// <summary>
    /// An id that has no stored count gives 0.
    /// </summary>
    public int GetScreenShowCount(string id) => StoredShowCounts.Read().GetValueOrDefault(id);

    public bool IsSubscriptionActive(string id)
    {
        if (GetSubscriptionData(id) is null)
        {
            TamoGamesLoger.DebugLog($"Subscription Data with id {id} not found");
            return false;
        }

        // The purchase manager is asked by sku, not by catalogue id; an entry without a sku counts
        // as inactive.
        var isActive = GetSku(id) is { } sku && _purchaseManager.SubscriptionIsActive(sku);
        TamoGamesLoger.DebugLog($"[SubscriptionsManager] IsSubscriptionActive {id} is {isActive}");
        return isActive;
    }

    /// <summary>
    /// Needs a known entry with a sku that the store offers and that is not yet purchased.
    /// Paywalls, buying and the closable banner all depend on this, so an owned subscription is not
    /// offered again.
    /// </summary>
    public bool IsAvailableToPurchase(string id) =>
        GetSubscriptionData(id) is not null && GetSku(id) is { } sku
        && _purchaseManager.IsProductAvailable(sku) && !_purchaseManager.IsProductPurchased(sku);

    public List<SubscriptionData> GetSubscriptionsByLessAds() => _subscriptionCatalog.GetSubscriptionsByLessAds();

    public bool CanShowFirstSubscription()
    {
        if (!IsReady)
            return false;

        var launches = RemoteConfigValues.sub_launch_session_n;
        // With a setting of 3, launches 1 and 2 are refused and every launch from the third on
        // passes. A setting below 1 turns the offer off.
        return launches >= 1 && _gameStatistic.LaunchCount >= launches;
    }

    public static bool CanShowSubscription(int level, string placementId)
    {
        // Also covers a toolkit that has no subscription manager yet. Any placement other than the
        // one before a level is refused.
        if (TamoToolKit.Instance.subscriptionManager is not { IsReady: true } || placementId != BeforeLevelPlacement)
            return false;

        var every = RemoteConfigValues.sub_show_level_n;
        // With a setting of 5, levels 5 and 10 pass and level 7 does not. The test for at least 1
        // comes first because the remainder by zero would throw; it also lets a setting of 0
        // switch the offer off.
        return every >= 1 && level >= 1 && level % every == 0 && IsSubscriptionOffCD();
    }

    /// <summary>
    /// The cast drops fractions and the comparison is strict: with a cooldown of 60, an elapsed
    /// 60.9 seconds counts as 60 and is still refused, while 61 passes.
    /// </summary>
    public static bool IsSubscriptionOffCD() =>
        (long)(Time.LocalNow - _lastMainSubscriptionTime).TotalSeconds > RemoteConfigValues.sub_show_cd;

    public void FirstSubscription(Action? onClosed)
    {
        if (CanShowFirstSubscription())
        {
            ShowSubscription(StartUpPlacement, SUBSCRIPTION_DEFAULT_ID, SUBSCRIPTION_DEFAULT_VIEW_NAME, onClosed);
            return;
        }

        TamoGamesLoger.DebugLog("[SubscriptionsManager] Cannot show first subscription, not enough launches");
        // The callback runs here too, so start-up code that waits for the paywall to close can go
        // on when none is shown.
        onClosed?.Invoke();
    }

    public void ShowSubscription(Action? onClosed) =>
        ShowSubscription(BeforeLevelPlacement, SUBSCRIPTION_DEFAULT_ID, SUBSCRIPTION_DEFAULT_VIEW_NAME, onClosed);

    public void ShowSubscription(string placement, Action? onClosed) =>
        ShowSubscription(placement, SUBSCRIPTION_DEFAULT_ID, SUBSCRIPTION_DEFAULT_VIEW_NAME, onClosed);

    /// <summary>Queues a paywall. A request that cannot be shown ends at once, and still calls <paramref name="onClosed"/>.</summary>
    public void ShowSubscription(string placement, string id, string viewName, Action? onClosed)
    {
        if (!IsEnabled)
        {
            TamoGamesLoger.DebugLog("[SubscriptionsManager] Subscription is disabled, skipping show");
            EndRefusedRequest(onClosed);
            return;
        }

        // This lookup also checks the catalogue and availability, so a null can mean an unknown
        // id, a product that cannot be bought, or a missing view.
        if (FindViewPrefab(id, viewName) is not { } viewPrefab)
        {
            EndRefusedRequest(onClosed);
            return;
        }

        // The checks above are made at request time and not repeated when the queue runs the
        // command. The command must call complete in the end, which RunPaywall does in its close
        // callback.
        _subscriptionCommandQueue.TryExecuteCommand(complete => RunPaywall(placement, id, viewName, viewPrefab, onClosed, complete));
    }

    public void AutoSubscription(EventPayload payload)
    {
        if (!CanShowSubscription(_gameStatistic.SessionLevel, BeforeLevelPlacement))
        {
            TamoGamesLoger.DebugLog($"[SubscriptionsManager] Cannot show subscription at level {_gameStatistic.SessionLevel}, not enough levels");
            return;
        }

        // Null when the mode is not FirstAvailable or when no listed choice can be bought; the
        // default paywall is then requested below.
        if (AutoSubscriptionSelection(SDKSettings.Instance.SubscriptionSettings.AutoShowSelectionMode) is { } choice)
        {
            ShowSubscription(BeforeLevelPlacement, choice.SubscriptionId, choice.ViewName, null);
            return;
        }

        TamoGamesLoger.DebugLog("[SubscriptionsManager] No auto show data, showing default subscription");
        ShowSubscription(BeforeLevelPlacement, SUBSCRIPTION_DEFAULT_ID, SUBSCRIPTION_DEFAULT_VIEW_NAME, null);
    }

    public void BuySubscription(
        Action<ProductData?>? onSuccess, Action<ProductData?>? onFailure, string subscriptionId, string placement, string? viewName)
    {
        if (!IsAvailableToPurchase(subscriptionId))
        {
            TamoGamesLoger.DebugLog($"[SubscriptionsManager] Subscription with id {subscriptionId} is not available to purchase");
            // A refusal reports null, as no product was involved, and the purchase manager is not
            // called.
            onFailure?.Invoke(null);
            return;
        }

        // Cannot be null here, because IsAvailableToPurchase has just required a sku for the same
        // id.
        var sku = GetSku(subscriptionId)!;
        // A purchase from an open paywall keeps the record that RunPaywall made, so its placement
        // and count survive. A view name of "button", an empty one or null means a standalone buy
        // button, which gets a new record. A new record is also made when none exists, and it then
        // carries the button view name whatever was passed.
        if (CurrentSubData is null || string.IsNullOrEmpty(viewName) || viewName == ButtonViewName)
            CurrentSubData = new SubscriptionAnalyticsData(sku, placement, ButtonViewName, GetScreenShowCount(subscriptionId), subscriptionId);

        _purchaseManager.BuyProduct(sku, product =>
        {
            // Ads go off before anything is announced, so handlers of the bought event and the
            // caller's onSuccess run with the change already requested.
            TryDisableAds(GetSubscriptionDataBySku(sku));
            _events.RaiseSubscriptionBought(
                product ?? new ProductData(sku, ProductType.Subscription), subscriptionId, placement, viewName ?? "", GetScreenShowCount(subscriptionId));
            onSuccess?.Invoke(product);
        }, onFailure);
    }

    public void SendSubscriptionBuyButtonAppeared(string id, string placement, bool isButtonOnView)
    {
        _events.RaiseSubscriptionBuyButtonAppeared(id, placement, GetSku(id));
        // A button that is not on a view is announced as a button only; one that is on a view also
        // counts as a show of the default view.
        if (!isButtonOnView)
            return;

        // Incremented before the announcement, so the event's count includes this appearance.
        UpdateScreenShowCount(id);
        _events.RaiseSubscriptionShown(placement, id, SUBSCRIPTION_DEFAULT_VIEW_NAME, GetSku(id), GetScreenShowCount(id), hideBanner: false);
    }

    public void CreateSubscriptionData(string id, string placement, string viewName, int screenShowCount) =>
        CurrentSubData = new SubscriptionAnalyticsData(id, placement, viewName, screenShowCount, id);

    public void EnablePremium() => _subscriptionImpl.EnablePremium();

    public void DisablePremium() => _subscriptionImpl.DisablePremium();

    /// <summary>Puts up the closable banner, when no subscription has removed the banner and remote settings want it.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task CreateClosableBanner()
    {
        // Checked once, before the wait: an owner of the banner subscription, or a store that does
        // not offer it, ends the method without waiting for remote settings.
        if (IsSubscriptionActive(DISABLE_BANNER_ID) || !IsAvailableToPurchase(DISABLE_BANNER_ID))
            return;

        // The remote switch below is read only after the settings have arrived; read earlier, it
        // could still hold its previous value.
        await Wait.Until(() => TamoToolKit.Instance.remoteConfigManager.IsConfigUpdated);
        if (RemoteConfigValues.closableBannerEnabled
            && ClosableBannerFactory.GetPrefab() is { } prefab)
            prefab.Instantiate();
    }

    /// <summary>
    /// Ends the restore subscription and nothing else; the back-end and any open paywall are left
    /// alone.
    /// </summary>
    public void Dispose() =>
        EventsObserver.Instance.UnsubscribeFromEvent(EventsNameCreator.GetName(PurchaseActions.PurchaseRestored), OnPurchaseRestored);

    private void RunPaywall(
        string placement, string id, string viewName, Template<SubscriptionView> viewPrefab, Action? onClosed, Action complete)
    {
        // Taken before the count goes up, so with 4 earlier shows this record holds 4, while the
        // shown and closed events below carry 5.
        CurrentSubData = new SubscriptionAnalyticsData(GetSku(id), placement, viewName, GetScreenShowCount(id), id);
        IsSubscriptionShowing = true;
        UpdateScreenShowCount(id);

        // The queue completes last: the next paywall must not open before this one has announced that it closed.
        void WindowClosed()
        {
            // Runs while IsSubscriptionShowing is still true, so a callback that reads the flag
            // sees the paywall as showing.
            onClosed?.Invoke();
            IsSubscriptionShowing = false;
            _events.RaiseSubscriptionClosed(placement, id, viewName, GetSku(id), GetScreenShowCount(id));
            _events.RaiseSubscriptionRequestShowEnded();
            complete();
        }

        // Announced before the back-end draws the view, so listeners hear of the show before any
        // close that the back-end may report.
        _events.RaiseSubscriptionShown(placement, id, viewName, GetSku(id), GetScreenShowCount(id), hideBanner: true);
        // A successful purchase asks the back-end to close the view, after ads and events have
        // been dealt with. A failed one has no handler here, so this class leaves the paywall
        // open.
        _subscriptionImpl.ShowSubscription(
            WindowClosed, () => BuySubscription(_ => _subscriptionImpl.CloseView(), null, id, placement, viewName), viewPrefab);
    }

    private Template<SubscriptionView>? FindViewPrefab(string id, string viewName)
    {
        if (GetSubscriptionData(id) is not { } data)
            return null;
        if (!IsAvailableToPurchase(id))
        {
            TamoGamesLoger.DebugLog($"[SubscriptionsManager] Subscription with id {id} is not available to show");
            return null;
        }

        // The name must match exactly. A view without a template gives null, just as a missing
        // view does.
        var prefab = data.ViewData.FirstOrDefault(view => view.Name == viewName)?.ViewPrefab;
        if (prefab is null)
            TamoGamesLoger.DebugLog($"[SubscriptionsManager] No view template for {id} and view {viewName}");
        return prefab;
    }

    /// <summary>
    /// No closed event is raised, as nothing was shown. The request-ended event comes before the
    /// callback here, whereas after a real paywall the callback comes first.
    /// </summary>
    private void EndRefusedRequest(Action? onClosed)
    {
        _events.RaiseSubscriptionRequestShowEnded();
        onClosed?.Invoke();
    }

    /// <summary>
    /// Takes the first fitting choice in the order of the settings list, so that order sets the
    /// priority.
    /// </summary>
    private SubscriptionAutoShowData? AutoSubscriptionSelection(AutoShowSelectionMode mode) =>
        mode == AutoShowSelectionMode.FirstAvailable
            ? SDKSettings.Instance.SubscriptionSettings.AutoShowData.FirstOrDefault(
                choice => IsAvailableToPurchase(choice.SubscriptionId) && !IsSubscriptionActive(choice.SubscriptionId))
            : null;

    /// <summary>
    /// Accepts null so that callers can pass a catalogue lookup directly. Each flag is handled
    /// separately, so an entry with both calls EnablePremium twice, and a back-end has to tolerate
    /// the repeat.
    /// </summary>
    private void TryDisableAds(SubscriptionData? entry)
    {
        if (entry is null)
            return;

        TamoGamesLoger.DebugLog(
            $"[SubscriptionsManager] DisableAds status {entry.Id}, DisableBanner: {entry.DisableBanner}, DisableInter: {entry.DisableInter}");
        if (entry.DisableBanner)
        {
            EnablePremium();
            _adManager.ChangeAdAvailability(AdTypes.Banner, false);
        }

        if (entry.DisableInter)
        {
            EnablePremium();
            _adManager.ChangeAdAvailability(AdTypes.Interstitial, false);
        }
    }

    private void OnPurchaseRestored(EventPayload? payload)
    {
        payload = payload.OrEmpty();
        // Restores arrive for any product, so one without a sku, or with a sku that is not in the
        // catalogue, is ignored.
        if (!payload.TryGet(ObservableEventKeys.PurchaseProductId, out string? sku) || GetSubscriptionDataBySku(sku) is not { } entry)
            return;

        TamoGamesLoger.DebugLog($"[SubscriptionsManager] Restoring subscription with id {sku}");
        // The bus names the product by sku, but the update carries the catalogue id, as at
        // start-up and after a purchase.
        _events.RaiseSubscriptionUpdated(entry.Id, true);
        TryDisableAds(GetSubscriptionData(entry.Id));
    }

    private static void UpdateScreenShowCount(string id) => StoredShowCounts.Increment(id);
}
