namespace Tamo.TamoToolKit.Runtime;

/// <summary>Shorthand for raising an event whose name is made of enumeration members.</summary>
public static class Bus
{
    public static void Raise(string eventName, EventPayload? payload = null) =>
        EventsObserver.Instance.RaiseEvent(eventName, payload);

    public static void Raise(AdTypes type, AdActionsEnum action, EventPayload? payload = null) =>
        Raise(EventsNameCreator.GetName(type, action), payload);

    public static void Raise(GameLoopEnum moment, EventPayload? payload = null) => Raise(EventsNameCreator.GetName(moment), payload);

    public static void Raise(PurchaseActions action, EventPayload? payload = null) =>
        Raise(EventsNameCreator.GetName(action), payload);
}
