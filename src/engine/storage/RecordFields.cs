using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Veldrun.Engine;

/// <summary>
/// Reads a record from a JSON object one field at a time, so that a damaged field costs only itself: a field that is
/// missing, null, of another kind than the fallback's or too large for its type takes the fallback's value.
/// </summary>
internal static class RecordFields
{
    public const string Unread = "has fields that cannot be read", Repeated = "names fields twice";

    /// <summary>The record, with each field that took the fallback's value added to <paramref name="faults"/>.</summary>
    /// <param name="fallback">The fallback record as it is written, which names the fields and their kinds.</param>
    public static T Read<T>(JObject stored, JObject fallback, JsonSerializer serializer, StoredFaults faults)
    {
        var fields = (JObject)fallback.DeepClone();
        foreach (var field in fields.Properties().ToList())
        {
            var value = StoredValue(stored, field.Name, faults);
            if (value is not null && JToken.DeepEquals(value, field.Value))
                continue;

            if (JsonKind.Matches(value, field.Value.Type) && Converts<T>(fields, field.Name, value, serializer))
                field.Value = value.DeepClone();
            else
                faults.Add(Unread, $"{field.Name}: {ShownField(value)}");
        }

        return fields.ToObject<T>(serializer)!;
    }

    /// <summary>
    /// The field's stored value. Names match without regard to case, as the whole-record read has always matched them;
    /// of two keys that name one field, the first is kept.
    /// </summary>
    private static JToken? StoredValue(JObject stored, string name, StoredFaults faults)
    {
        JToken? value = null;
        foreach (var property in stored.Properties())
        {
            if (!string.Equals(property.Name, name, StringComparison.OrdinalIgnoreCase))
                continue;

            if (value is null)
                value = property.Value;
            else
                faults.Add(Repeated, Shown.Of(property.Name));
        }

        return value;
    }

    private static string ShownField(JToken? value) => value is null ? "missing" : Shown.Of(value);

    /// <summary>Whether the record reads with the value in the field: a number too large for the field's type does not.</summary>
    private static bool Converts<T>(JObject fields, string name, JToken value, JsonSerializer serializer)
    {
        var candidate = (JObject)fields.DeepClone();
        candidate[name] = value.DeepClone();
        try
        {
            return candidate.ToObject<T>(serializer) is not null;
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException or FormatException or OverflowException
            or InvalidCastException)
        {
            return false;
        }
    }
}
