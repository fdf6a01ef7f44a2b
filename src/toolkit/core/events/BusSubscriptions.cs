/*
 * Records each event name and handler while subscribing, so that Dispose can unsubscribe exactly
 * those pairs. The enumeration overloads build the name and go through the string overload.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>The bus subscriptions of one listener, so that they can be dropped together.</summary>
public sealed class BusSubscriptions : IDisposable
{
    private readonly List<(string EventName, Action<EventPayload?> Handler)> _subscriptions = [];

    public void Add(string eventName, Action<EventPayload?> handler)
    {
        _subscriptions.Add((eventName, handler));
        EventsObserver.Instance.SubscribeToEvent(eventName, handler);
    }

    public void Add(AdTypes type, AdActionsEnum action, Action<EventPayload?> handler) =>
        Add(EventsNameCreator.GetName(type, action), handler);

    public void Add(GameLoopEnum moment, Action<EventPayload?> handler) => Add(EventsNameCreator.GetName(moment), handler);

    public void Add(PurchaseActions action, Action<EventPayload?> handler) => Add(EventsNameCreator.GetName(action), handler);

    /// <summary>
    /// A handler added twice is listed twice, and each pass removes one subscription. Clearing the
    /// list makes a second Dispose harmless.
    /// </summary>
    public void Dispose()
    {
        foreach (var (eventName, handler) in _subscriptions)
            EventsObserver.Instance.UnsubscribeFromEvent(eventName, handler);
        _subscriptions.Clear();
    }
}
