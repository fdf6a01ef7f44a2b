using Newtonsoft.Json;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Copies an event's values with some of them flattened. The event is left as it is, for the other trackers.</summary>
public static class MetricsValuesBuilder
{
    public static EventValues Build(DesignEvent designEvent, params string[] jsonKeys)
    {
        var values = new EventValues();
        foreach (var (key, value) in designEvent.Values)
            values.Add(key, jsonKeys.Contains(key) ? Flatten(value) : value);
        return values;
    }

    private static string Flatten(string value)
    {
        try
        {
            return value.JsonToFlat();
        }
        catch (JsonException)
        {
            return value;
        }
    }
}

/// <summary>Flattens the values of an offer event.</summary>
public static class MetricsOfferValuesBuilder
{
    internal static readonly string[] JsonKeys = [EconomyEventKeys.ContentList, EconomyEventKeys.Receipt];

    public static EventValues Build(DesignEvent designEvent) => MetricsValuesBuilder.Build(designEvent, JsonKeys);
}
