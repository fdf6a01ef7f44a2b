/*
 * Turns each subscription moment into announcements on two channels: a keyed payload on the shared
 * bus and a typed C# event. Shown, closed and updated use both, bus first; purchase start and buy
 * button appearance go to the bus alone, and the end of a show request goes to C# subscribers
 * alone. A purchase raises its typed event and then runs the updated announcement. The class keeps
 * no state besides its subscribers, so ids, counts and order are the caller's responsibility.
 */
using static Tamo.TamoToolKit.Runtime.ObservableEventKeys;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>The subscriptions manager's events, each also announced on the toolkit bus for analytics and ads.</summary>
public sealed class SubscriptionEvents
{
    private const string SubscriptionType = nameof(ProductType.Subscription);

    public event Action<SubscriptionShownEventArgs>? OnSubscriptionShown;

    public event Action<SubscriptionClosedEventArgs>? OnSubscriptionClosed;

    public event Action<SubscriptionBoughtEventArgs>? OnSubscriptionBought;

    public event Action<SubscriptionUpdatedEventArgs>? OnSubscriptionUpdated;

    public event Action? OnSubscriptionRequestShowEnded;

    private static EventsObserver Bus => EventsObserver.Instance;

    public void RaiseSubscriptionRequestShowEnded() => OnSubscriptionRequestShowEnded?.Invoke();

    public void RaiseSubscriptionPurchaseStartEvent(string productId) =>
        Bus.RaiseEvent(EventsNameCreator.GetName(PurchaseActions.PurchaseStarted), new()
        {
            [PurchaseProductId] = productId,
            [PurchaseType] = SubscriptionType,
        });

    /// <param name="id">The catalogue id, where the other announcements carry the store id.</param>
    public void RaiseSubscriptionUpdated(string id, bool isActive)
    {
        TamoGamesLoger.DebugLog($"[SubscriptionEvents] Raise Subscription updated with id {id} and isActive {isActive}");
        // The bus hears of the change before the typed subscribers do, so a typed handler runs
        // after the bus call has returned.
        Bus.RaiseEvent(EventsNameCreator.GetName(AdTypes.Subscription, AdActionsEnum.Updated), new()
        {
            [PurchaseProductId] = id,
            [SubscriptionIsActive] = isActive,
        });
        OnSubscriptionUpdated?.Invoke(new SubscriptionUpdatedEventArgs(id, isActive));
    }

    public void RaiseSubscriptionBought(ProductData product, string id, string placement, string viewName, int screenShowCount)
    {
        TamoGamesLoger.DebugLog($"[SubscriptionEvents] Raise Subscription bought with id {id}");
        // Sku and type come from the product, while id is the catalogue id. This event precedes
        // the update below, so handlers learn of the purchase before they learn that the
        // subscription is active.
        OnSubscriptionBought?.Invoke(
            new SubscriptionBoughtEventArgs(product.ProductId, product.Type.ToString(), screenShowCount, placement, viewName, id));
        RaiseSubscriptionUpdated(id, true);
    }

    public void RaiseSubscriptionShown(string placement, string id, string viewName, string? sku, int screenShowCount, bool hideBanner)
    {
        TamoGamesLoger.DebugLog($"[SubscriptionEvents] Raise Subscription shown with id {id}");
        var payload = Describe(placement, id, viewName, sku, screenShowCount);
        // The banner flag travels on the bus only, since the typed arguments have no field for it.
        // Adding it here leaves other announcements alone, because Describe builds a new payload
        // on each call.
        payload[HideBanner] = hideBanner;
        Bus.RaiseEvent(EventsNameCreator.GetName(AdTypes.Subscription, AdActionsEnum.Shown), payload);
        // A missing sku becomes empty text for typed subscribers, while the bus payload above
        // carries the null itself.
        OnSubscriptionShown?.Invoke(new SubscriptionShownEventArgs(sku ?? "", SubscriptionType, screenShowCount, placement, viewName, id));
    }

    public void RaiseSubscriptionClosed(string placement, string id, string viewName, string? sku, int screenShowCount)
    {
        TamoGamesLoger.DebugLog($"[SubscriptionEvents] Raise Subscription closed with id {id}");
        // Closing is published on the bus under the Hidden action, so a bus listener must
        // subscribe to that name.
        Bus.RaiseEvent(EventsNameCreator.GetName(AdTypes.Subscription, AdActionsEnum.Hidden), Describe(placement, id, viewName, sku, screenShowCount));
        OnSubscriptionClosed?.Invoke(new SubscriptionClosedEventArgs(sku ?? "", SubscriptionType, screenShowCount, placement, viewName, id));
    }

    public void RaiseSubscriptionBuyButtonAppeared(string id, string placement, string? sku)
    {
        TamoGamesLoger.DebugLog($"[SubscriptionEvents] Raise Subscription buy button appeared with id {id}");
        // The payload identifies the product by sku, which may be null; the catalogue id goes to
        // the log alone.
        Bus.RaiseEvent(EventsNameCreator.GetName(AdTypes.Subscription, AdActionsEnum.ButtonAppeared), new()
        {
            [PurchaseProductId] = sku,
            [PurchaseType] = SubscriptionType,
            [SubscriptionPlacement] = placement,
        });
    }

    /// <summary>
    /// Shared by shown and closed so that both carry the same keys and can be matched by id,
    /// placement and view.
    /// </summary>
    private static EventPayload Describe(string placement, string id, string viewName, string? sku, int screenShowCount) => new()
    {
        [PurchaseProductId] = sku,
        [PurchaseType] = SubscriptionType,
        [SubscriptionShowCount] = screenShowCount,
        [SubscriptionPlacement] = placement,
        [SubscriptionViewName] = viewName,
        [SubscriptionId] = id,
    };
}
