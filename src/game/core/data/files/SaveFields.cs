using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Core.Services.Data;

/// <summary>
/// Reads a model's JSON one field at a time, against the shape its type gives. A value of the wrong kind, null, or
/// missing is taken out, so that its field keeps the value the model starts from; a number too large for its type is
/// moved to the nearest one it holds; an entry of a list or a dictionary that cannot be read is dropped alone. Each is
/// noted in the <see cref="SaveDomain"/>, whose rules then judge the value the field is left with, and the rest of the
/// file is kept as it stands.
/// </summary>
internal sealed class SaveFields(IContractResolver contracts, SaveDomain domain)
{
    /// <summary>Fields that every model has; the rest are the model's own, its career.</summary>
    private static readonly string[] BaseFields = ["_defaultDataInitialized", "_dataVersion"];

    /// <summary>Takes out of the file, in place, whatever its model's type cannot hold.</summary>
    /// <returns>Whether the file holds a career: any of the model's own fields.</returns>
    public bool Read(JObject file, Type model)
    {
        var shape = (JsonObjectContract)contracts.ResolveContract(model);
        if (!KeepCareer(file, shape))
            return false;

        ReadObject(file, shape, "", skip: BaseFields);
        return true;
    }

    /// <summary>
    /// The first-run flag and the version only decide whether there is a career to read. A file that holds one is read
    /// as such whatever they say, since one flipped bit turns the version 1 into 0 and would start the model afresh; a
    /// later build's version is kept. A file that holds none of the model's fields starts afresh.
    /// </summary>
    private bool KeepCareer(JObject file, JsonObjectContract model)
    {
        var own = model.Properties.Where(IsStored).Select(property => property.PropertyName!).Except(BaseFields).ToHashSet();
        if (!file.Properties().Any(property => own.Contains(property.Name)))
        {
            foreach (var field in BaseFields)
                file.Remove(field);
            return false;
        }

        if (file[BaseFields[0]] is not JValue { Type: JTokenType.Boolean, Value: true })
            Replace(file, BaseFields[0], true, "a file that holds a career has been set up");
        if (file[BaseFields[1]] is not JValue { Type: JTokenType.Integer } version || NumberOf(version) < 1)
            Replace(file, BaseFields[1], 1, "a file that holds a career has a version");
        else
            ReadWhole(version, BaseFields[1], int.MinValue, int.MaxValue);
        return true;
    }

    private void Replace(JObject file, string field, JToken sound, string why)
    {
        var stored = file[field];
        domain.Unread(field, field, stored, stored is null ? null : why);
        file[field] = sound;
    }

    /// <returns>False when the value cannot be read as the type, and is to be taken out.</returns>
    private bool Read(JToken value, Type type, string field)
    {
        if (value.Type == JTokenType.Null)
            return Unreadable(field, value, "not a value");

        if (IsReactive(type))
            return ReadReactive(value, type.GetGenericArguments()[0], field);

        return contracts.ResolveContract(type) switch
        {
            JsonPrimitiveContract => ReadPrimitive(value, type, field),
            JsonObjectContract shape => value is JObject record ? ReadObject(record, shape, field) : WrongKind(field, value, "an object"),
            JsonArrayContract list => value is JArray items ? ReadList(items, list.CollectionItemType!, field) : WrongKind(field, value, "a list"),
            JsonDictionaryContract table => value is JObject entries ? ReadTable(entries, table, field) : WrongKind(field, value, "a table"),
            _ => true,
        };
    }

    private bool ReadObject(JObject record, JsonObjectContract shape, string field, string[]? skip = null)
    {
        foreach (var property in shape.Properties.Where(property => IsStored(property) && skip?.Contains(property.PropertyName) != true))
        {
            var name = property.PropertyName!;
            var path = Join(field, name);
            if (record[name] is not { } value)
                domain.Unread(path, Join(record.Path, name), null, null);
            else if (!Read(value, property.PropertyType!, path))
                record.Remove(name);
        }

        return true;
    }

    /// <summary>A reactive property is stored as its value, under "Value"; the property stands for that value.</summary>
    private bool ReadReactive(JToken value, Type type, string field)
    {
        if (value is not JObject wrapper)
            return WrongKind(field, value, "an object with a value");

        if (wrapper[ReactivePropertyConverter.ValueKey] is not { } inner)
            return Unreadable(field, value, "with no value");

        return Read(inner, type, field);
    }

    private bool ReadList(JArray items, Type item, string field)
    {
        foreach (var (stored, at) in items.Select((stored, at) => (stored, at)).ToList())
        {
            if (Read(stored, item, $"{field}[{at}]"))
                continue;

            stored.Remove();
            domain.Dropped($"{field}[{at}]");
        }

        return true;
    }

    private bool ReadTable(JObject entries, JsonDictionaryContract table, string field)
    {
        foreach (var entry in entries.Properties().ToList())
        {
            var path = Join(field, entry.Name);
            var isKey = IsKey(entry.Name, table.DictionaryKeyType!);
            if (!isKey)
                Unreadable(path, entry.Value, $"under a key that names no {table.DictionaryKeyType!.Name}");
            if (isKey && Read(entry.Value, table.DictionaryValueType!, path))
                continue;

            entry.Remove();
            domain.Dropped(path);
        }

        return true;
    }

    private bool ReadPrimitive(JToken value, Type type, string field)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (value is not JValue leaf)
            return WrongKind(field, value, KindOf(type));

        return type switch
        {
            _ when type == typeof(bool) => leaf.Type == JTokenType.Boolean || WrongKind(field, value, KindOf(type)),
            _ when type == typeof(string) => leaf.Type == JTokenType.String || WrongKind(field, value, KindOf(type)),
            _ when type == typeof(int) => ReadWhole(leaf, field, int.MinValue, int.MaxValue),
            _ when type == typeof(long) => ReadWhole(leaf, field, long.MinValue, long.MaxValue),
            _ when type == typeof(float) => ReadFraction(leaf, field),
            _ when type == typeof(DateTime) => IsDate(leaf) || WrongKind(field, value, KindOf(type)),
            _ when type.IsEnum => ReadMember(leaf, type, field),
            _ => true,
        };
    }

    /// <summary>A whole number past the type's ends is moved to the nearer end, as the nearest number it holds.</summary>
    private bool ReadWhole(JValue leaf, string field, BigInteger min, BigInteger max)
    {
        if (leaf.Type != JTokenType.Integer)
            return WrongKind(field, leaf, KindOf(typeof(int)));

        var number = NumberOf(leaf);
        if (number >= min && number <= max)
            return true;

        domain.Unread(field, leaf.Path, leaf, PastItsType);
        leaf.Value = (long)BigInteger.Clamp(number, min, max);
        return true;
    }

    /// <summary>What is not a number at all is written as a word, which the field's own rule judges.</summary>
    private bool ReadFraction(JValue leaf, string field)
    {
        if (leaf.Type == JTokenType.String && leaf.Value is "NaN" or "Infinity" or "-Infinity")
            return true;
        if (leaf.Type is not (JTokenType.Integer or JTokenType.Float))
            return WrongKind(field, leaf, KindOf(typeof(float)));

        var number = Convert.ToDouble(leaf.Value, CultureInfo.InvariantCulture);
        if (!double.IsFinite(number) || Math.Abs(number) <= float.MaxValue)
            return true;

        domain.Unread(field, leaf.Path, leaf, PastItsType);
        leaf.Value = Math.CopySign(float.MaxValue, number);
        return true;
    }

    /// <summary>Enumerations are stored as numbers; a member's name, which a hand edit may write, reads too.</summary>
    private bool ReadMember(JValue leaf, Type type, string field) => leaf.Type switch
    {
        JTokenType.Integer => NumberOf(leaf) is var number && number >= int.MinValue && number <= int.MaxValue
            || Unreadable(field, leaf, PastItsType),
        JTokenType.String => Enum.GetNames(type).Contains((string)leaf.Value!) || Unreadable(field, leaf, $"no {type.Name}"),
        _ => WrongKind(field, leaf, KindOf(type)),
    };

    private bool WrongKind(string field, JToken value, string wanted) => Unreadable(field, value, $"not {wanted}");

    private bool Unreadable(string field, JToken value, string why)
    {
        domain.Unread(field, value.Path, value, why);
        return false;
    }

    private static string KindOf(Type type) => type switch
    {
        _ when type == typeof(bool) => "true or false",
        _ when type == typeof(string) => "text",
        _ when type == typeof(DateTime) => "a date",
        _ when type == typeof(float) => "a number",
        _ when type.IsEnum => $"a {type.Name}",
        _ => "a whole number",
    };

    private const string PastItsType = "past what its type holds";

    private static bool IsStored(JsonProperty property) => !property.Ignored && property.Writable;

    private static bool IsReactive(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ReactiveProperty<>);

    private static bool IsDate(JValue leaf) =>
        leaf.Type == JTokenType.String
        && DateTime.TryParse((string)leaf.Value!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out _);

    private static bool IsKey(string key, Type type) =>
        !type.IsEnum || Enum.GetNames(type).Contains(key) || int.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);

    private static BigInteger NumberOf(JValue leaf) =>
        leaf.Value is BigInteger big ? big : Convert.ToInt64(leaf.Value, CultureInfo.InvariantCulture);

    private static string Join(string field, string name) => field.Length == 0 ? name : $"{field}.{name}";
}
