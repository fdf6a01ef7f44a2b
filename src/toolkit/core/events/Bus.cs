namespace Tamo.TamoToolKit.Runtime;

/// <summary>Shorthand for raising an event whose name is made of enumeration members.</summary>
/// <remarks>Every event raised here carries a payload, if an empty one; only the native rating request goes without.</remarks>
public static class Bus
{
    public static void Raise(string eventName, EventPayload payload) =>
        EventsObserver.Instance.RaiseEvent(eventName, payload);

    public static void Raise(AdTypes type, AdActionsEnum action, EventPayload payload) =>
        Raise(EventsNameCreator.GetName(type, action), payload);

    public static void Raise(GameLoopEnum moment, EventPayload payload) => Raise(EventsNameCreator.GetName(moment), payload);

    public static void Raise(PurchaseActions action, EventPayload payload) =>
        Raise(EventsNameCreator.GetName(action), payload);
}
