namespace Tamo.TamoToolKit.Runtime;

/// <summary>The toolkit's publish-and-subscribe hub. Handlers run inside the raise, in the order they subscribed.</summary>
public sealed class EventsObserver
{
    private static EventsObserver? _instance;

    private readonly Dictionary<string, Action<EventPayload?>?> _listenersDictionary = [];

    static EventsObserver() => ProcessState.OnReset(() => _instance = null);

    public static EventsObserver Instance => _instance ??= new EventsObserver();

    public void SubscribeToEvent(string eventName, Action<EventPayload?> handler) =>
        _listenersDictionary[eventName] = _listenersDictionary.GetValueOrDefault(eventName) + handler;

    /// <summary>Removes the handler's latest subscription, if it has one.</summary>
    public void UnsubscribeFromEvent(string eventName, Action<EventPayload?> handler)
    {
        if (_listenersDictionary.TryGetValue(eventName, out var handlers))
            _listenersDictionary[eventName] = handlers - handler;
    }

    /// <summary>Hands every handler the same payload, or none when none is given. A handler's failure ends the raise.</summary>
    public void RaiseEvent(string eventName, EventPayload? payload = null) =>
        _listenersDictionary.GetValueOrDefault(eventName)?.Invoke(payload);
}
