using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Veldrun.Engine;

/// <summary>
/// Reads a record from a JSON object one field at a time, so that a damaged field costs only itself: a field that is
/// missing, null or of another kind than the fallback's takes the fallback's value, and a number past its field's type
/// the nearest one that the type holds.
/// </summary>
internal static class RecordFields
{
    public const string Unread = "has fields that cannot be read", Repeated = "names fields twice";

    private const string PastType = "has numbers past their fields' type";

    /// <summary>The record; each field that took the fallback's value or the nearest one is added to the faults.</summary>
    /// <param name="fallback">The fallback record as it is written, which names the fields and their kinds.</param>
    public static T Read<T>(JObject stored, JObject fallback, JsonSerializer serializer, StoredFaults faults)
    {
        var fields = (JObject)fallback.DeepClone();
        var contract = serializer.ContractResolver.ResolveContract(typeof(T)) as JsonObjectContract;
        foreach (var field in fields.Properties().ToList())
        {
            var value = StoredValue(stored, field.Name, faults);
            if (value is not null && JToken.DeepEquals(value, field.Value))
                continue;

            var type = contract?.Properties.GetProperty(field.Name, StringComparison.Ordinal)?.PropertyType;
            var (nearest, moved) = JsonKind.Matches(value, field.Value.Type) ? Nearest(value, type) : (null, false);
            if (nearest is null || !Converts<T>(fields, field.Name, nearest, serializer))
            {
                faults.Add(Unread, $"{field.Name}: {ShownField(value)}");
                continue;
            }

            field.Value = nearest.DeepClone();
            if (moved)
                faults.Add(PastType, $"{field.Name}: {Shown.Of(value)}");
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

    /// <summary>The value of the field's type nearest to the stored one, and whether it is only the nearest.</summary>
    private static (JToken Value, bool Moved) Nearest(JToken value, Type? type)
    {
        if (value is not JValue { Type: JTokenType.Integer or JTokenType.Float } number || type is null)
            return (value, false);

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(float))
        {
            var fraction = StoredNumbers.FractionOf(number);
            return StoredNumbers.FitsFraction(fraction)
                ? (value, false)
                : (new JValue(StoredNumbers.NearestFraction(fraction)), true);
        }

        if (number.Type is not JTokenType.Integer || WholeRange(type) is not { } range)
            return (value, false);

        var whole = StoredNumbers.WholeOf(number);
        return StoredNumbers.IsWithin(whole, range.Min, range.Max)
            ? (value, false)
            : (new JValue(StoredNumbers.NearestWhole(whole, range.Min, range.Max)), true);
    }

    /// <summary>What a whole-number type holds; an enumeration's is its underlying type's. None for one past a long.</summary>
    private static (long Min, long Max)? WholeRange(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.SByte => (sbyte.MinValue, sbyte.MaxValue),
        TypeCode.Byte => (byte.MinValue, byte.MaxValue),
        TypeCode.Int16 => (short.MinValue, short.MaxValue),
        TypeCode.UInt16 => (ushort.MinValue, ushort.MaxValue),
        TypeCode.Int32 => (int.MinValue, int.MaxValue),
        TypeCode.UInt32 => (uint.MinValue, uint.MaxValue),
        TypeCode.Int64 => (long.MinValue, long.MaxValue),
        _ => null,
    };

    private static string ShownField(JToken? value) => value is null ? "missing" : Shown.Of(value);

    /// <summary>Whether the record reads with the value in the field.</summary>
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
