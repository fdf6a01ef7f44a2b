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

        // Names match without regard to case, as the whole-record read has always matched them.
        var names = fields.Properties().Select(field => field.Name).ToDictionary(name => name, StringComparer.OrdinalIgnoreCase);
        var keys = StoredMembers.ByMember([stored], name => names.GetValueOrDefault(name))
            .ToDictionary(member => member.Member, member => member.Keys);
        foreach (var field in fields.Properties().ToList())
        {
            var candidates = keys.GetValueOrDefault(field.Name) ?? [];
            var type = contract?.Properties.GetProperty(field.Name, StringComparison.Ordinal)?.PropertyType;
            var (read, chosen) =
                StoredMembers.FirstThatReads(candidates, value => Readable<T>(fields, field, value, type, serializer));
            if (candidates.Count > 1)
                faults.Add(Repeated, Shown.Of(field.Name));
            if (read is null)
            {
                faults.Add(Unread, $"{field.Name}: {ShownField(candidates.FirstOrDefault()?.Value)}");
                continue;
            }

            if (JToken.DeepEquals(read.Value, field.Value))
                continue;

            field.Value = read.Value.DeepClone();
            if (read.Moved)
                faults.Add(PastType, $"{field.Name}: {Shown.Of(candidates[chosen].Value)}");
        }

        return fields.ToObject<T>(serializer)!;
    }

    /// <summary>The stored value as the field takes it, or null when the record does not read with it.</summary>
    private static Taken? Readable<T>(JObject fields, JProperty field, JToken value, Type? type, JsonSerializer serializer)
    {
        if (JToken.DeepEquals(value, field.Value))
            return new Taken(value, false);

        var (nearest, moved) = JsonKind.Matches(value, field.Value.Type) ? Nearest(value, type) : (null, false);
        return nearest is not null && Converts<T>(fields, field.Name, nearest, serializer) ? new Taken(nearest, moved) : null;
    }

    /// <param name="Moved">Whether the value is only the nearest that the field's type holds to the stored one.</param>
    private sealed record Taken(JToken Value, bool Moved);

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
