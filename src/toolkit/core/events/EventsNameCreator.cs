namespace Tamo.TamoToolKit.Runtime;

/// <summary>Builds bus event names by joining member names, so renaming a member renames its events.</summary>
public static class EventsNameCreator
{
    public static string GetName(AdTypes type, AdActionsEnum action) => $"{type}{action}";

    public static string GetName(AdTypes type, ConsentActionsEnum action) => $"{type}{action}";

    public static string GetName(GameLoopEnum moment, PushActionsEnum action) => $"{moment}{action}";

    public static string GetName(GameLoopEnum moment) => moment.ToString();

    public static string GetName(PurchaseActions action) => action.ToString();

    public static string GetName(AnalyticsEventsEnum analyticsEvent) => analyticsEvent.ToString();

    public static string GetName(RateUsEnum request) => request.ToString();
}

/// <summary>The name builder as the advertisement adapters of other editions know it.</summary>
public static class AdEventsNameCreator
{
    public static string GetName(AdTypes type, AdActionsEnum action) => EventsNameCreator.GetName(type, action);

    public static string GetName(GameLoopEnum moment) => EventsNameCreator.GetName(moment);
}
