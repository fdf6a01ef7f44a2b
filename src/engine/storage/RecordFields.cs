using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Veldrun.Engine;

/// <summary>
/// Reads a record from a JSON object one field at a time, so that a damaged field costs only itself: a field that is
/// missing, null, of another kind than the fallback's or too large for its type takes the fallback's value.
/// </summary>
internal static class RecordFields
{
    /// <summary>The record, and each field that took the fallback's value with what was stored there.</summary>
    /// <param name="fallback">The fallback record as it is written, which names the fields and their kinds.</param>
    public static (T Record, List<string> Unread) Read<T>(JObject stored, JObject fallback, JsonSerializer serializer)
    {
        var fields = (JObject)fallback.DeepClone();
        var unread = new List<string>();
        foreach (var field in fields.Properties().ToList())
        {
            // Names match without regard to case, as the whole-record read has always matched them.
            var value = stored.GetValue(field.Name, StringComparison.OrdinalIgnoreCase);
            if (value is not null && JToken.DeepEquals(value, field.Value))
                continue;

            if (JsonKind.Matches(value, field.Value.Type) && Converts<T>(fields, field.Name, value, serializer))
                field.Value = value.DeepClone();
            else
                unread.Add($"{field.Name}: {Shown(value)}");
        }

        return (fields.ToObject<T>(serializer)!, unread);
    }

    private static string Shown(JToken? value) => value is null ? "missing" : Prefs.Shown(value is JValue plain ? plain.Value : value);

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
