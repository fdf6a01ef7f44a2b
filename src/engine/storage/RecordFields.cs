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

            if (IsOfKind(value, field.Value) && Converts<T>(fields, field.Name, value!, serializer))
                field.Value = value!.DeepClone();
            else
                unread.Add($"{field.Name}: {(value is null ? "missing" : Prefs.Shown(value is JValue plain ? plain.Value : value))}");
        }

        return (fields.ToObject<T>(serializer)!, unread);
    }

    /// <summary>
    /// Whether the stored value is of the kind that the writer gives the field. Without this, the reader would take a text
    /// "12" for a number and a fraction for a whole number, and a damaged value would pass for a sound one.
    /// </summary>
    private static bool IsOfKind(JToken? value, JToken written) => value?.Type switch
    {
        null or JTokenType.Null => false,
        var kind when written.Type is JTokenType.Null => kind is not JTokenType.Undefined,
        JTokenType.Integer => written.Type is JTokenType.Integer or JTokenType.Float,
        JTokenType.String when written.Type is JTokenType.Float => IsNonFiniteName((string?)value),
        var kind => kind == written.Type,
    };

    /// <summary>How the writer spells a number that is not finite.</summary>
    private static bool IsNonFiniteName(string? text) => text is "NaN" or "Infinity" or "-Infinity";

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
