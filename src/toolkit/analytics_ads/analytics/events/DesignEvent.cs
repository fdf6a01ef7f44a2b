namespace Tamo.TamoToolKit.Runtime;

/// <summary>One analytics event. Whatever else it carries, it starts with the version of the remote configuration.</summary>
public class DesignEvent
{
    public DesignEvent()
    {
        Values = [];
        AddKeyValue(DesignEventKeys.RemoteConfigVersion, AnalyticsEventBaseParamsProvider.GetConfigVersion());
    }

    /// <summary>A second view of an event: the two share one payload.</summary>
    protected DesignEvent(DesignEvent source) => (EventName, Values) = (source.EventName, source.Values);

    public string EventName { get; set; } = "";

    public EventValues Values { get; set; }

    /// <summary>Replaces the key's value, or appends the entry.</summary>
    public void AddKeyValue(string key, object? value) => Values.Set(key, value);
}

/// <summary>Enumerations whose member names appear in events.</summary>
public static class DesignEventEnums
{
    public enum LevelResult
    {
        Win,
        Lose,
        GameClosed,
        Leave,
    }
}
