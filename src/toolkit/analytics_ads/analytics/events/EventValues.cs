namespace Tamo.TamoToolKit.Runtime;

/// <summary>The payload of an analytics event: texts in insertion order. Anything added becomes culture-free text.</summary>
public sealed class EventValues : OrderedDictionary<string, string>
{
    public void Add(string key, object? value) => base.Add(key, Extensions.ToText(value));

    /// <summary>Replaces the key's value in place, or appends the entry.</summary>
    public void Set(string key, object? value) => this[key] = Extensions.ToText(value);

    /// <summary>Takes over a bus payload's entry as text, if it has one.</summary>
    public void CopyIfPresent(EventPayload payload, string key)
    {
        if (payload.ContainsKey(key))
            Set(key, payload[key]);
    }

    /// <summary>An enumeration member's name as most events spell it.</summary>
    public static string LowerCase(Enum member) => member.ToString().ToLowerInvariant();
}
