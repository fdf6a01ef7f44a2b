using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Core.Services.Data;

/// <summary>
/// Reads a model's JSON one field at a time, against the shape its type gives, into a new tree that holds only what the
/// type can take, under the keys the type writes: the deserializer is given nothing that this reader has not judged.
/// Keys match their fields and members regardless of case, as the game has always read them, and of several keys for one
/// member the first that reads is kept (<see cref="StoredMembers"/>); an object given twice is read field by field. A
/// value of the wrong kind, null or missing is left out, so that its field keeps the value the model starts from; a number
/// too large for its type is moved to the nearest one it holds; an entry of a list or a table that cannot be read is
/// dropped alone. Each is noted in the <see cref="SaveDomain"/>, whose rules then judge the value the field is left with.
/// </summary>
internal sealed class SaveFields(IContractResolver contracts, SaveDomain domain)
{
    /// <summary>Fields that every model has; the rest are the model's own, its career.</summary>
    private static readonly string[] BaseFields = ["_defaultDataInitialized", "_dataVersion"];

    /// <summary>How deep the reader is within objects given more than once, whose repeats are told of as one.</summary>
    private int _merging;

    /// <summary>The file as the model's type can read it, or null when it holds none of the model's own fields.</summary>
    public JObject? Read(JObject file, Type model)
    {
        if (!HoldsCareer(file, model, contracts))
            return null;

        var shape = (JsonObjectContract)contracts.ResolveContract(model);
        var stored = Candidates([file], shape);

        var read = ReadFields(stored, shape, SavePath.Root, skip: BaseFields);
        KeepCareer(stored, read);
        return read;
    }

    /// <summary>Whether a key of the file names one of the model's own fields, in any case: whether there is a career to read.</summary>
    public static bool HoldsCareer(JObject file, Type model, IContractResolver contracts) =>
        Candidates([file], (JsonObjectContract)contracts.ResolveContract(model)).Keys.Except(BaseFields).Any();

    /// <summary>Whether the reader knows how to judge a value of the type; one it does not know is never read.</summary>
    public static bool Knows(Type type, IContractResolver contracts)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        return IsReactive(type) || contracts.ResolveContract(type) switch
        {
            JsonPrimitiveContract => IsPrimitive(type),
            JsonObjectContract shape => IsReadFieldByField(shape),
            JsonArrayContract list => list.CollectionItemType is not null,
            JsonDictionaryContract table => table.DictionaryKeyType == typeof(string) || table.DictionaryKeyType!.IsEnum,
            _ => false,
        };
    }

    /// <summary>
    /// The first-run flag and the version only decide whether there is a career to read. A file that holds one is read
    /// as such whatever they say, since one flipped bit turns the version 1 into 0 and would start the model afresh; a
    /// later build's version is kept.
    /// </summary>
    private void KeepCareer(Dictionary<string, List<JProperty>> stored, JObject read)
    {
        var (flag, version) = (BaseFields[0], BaseFields[1]);
        var storedFlag = Chosen(stored, flag, SavePath.Root.Key(flag), value => value.Type == JTokenType.Boolean);
        if (storedFlag is not JValue { Type: JTokenType.Boolean, Value: true })
            domain.Unread(SavePath.Root.Key(flag), storedFlag, storedFlag is null ? null : SetUp);
        read[flag] = true;

        var at = SavePath.Root.Key(version);
        var storedVersion = Chosen(stored, version, at, value => value.Type == JTokenType.Integer);
        if (storedVersion is JValue { Type: JTokenType.Integer } whole && StoredNumbers.WholeOf(whole) >= 1)
        {
            read[version] = ReadWhole(whole, at, int.MinValue, int.MaxValue);
            return;
        }

        domain.Unread(at, storedVersion, storedVersion is null ? null : "a file that holds a career has a version");
        read[version] = 1;
    }

    /// <summary>The value of the first key for the field that is of its kind, or else the first; the others are told of.</summary>
    private JToken? Chosen(Dictionary<string, List<JProperty>> stored, string field, SavePath at, Func<JToken, bool> isOfKind)
    {
        if (!stored.TryGetValue(field, out var candidates))
            return null;

        var (_, chosen) = StoredMembers.FirstThatReads(candidates, value => isOfKind(value) ? value : null);
        chosen = Math.Max(chosen, 0);
        Kept(candidates, chosen, at, field);
        return candidates[chosen].Value;
    }

    /// <returns>The value as the type takes it, or null when it cannot be read and is to be left out.</returns>
    private JToken? Read(JToken value, Type type, SavePath at)
    {
        if (value.Type == JTokenType.Null)
            return Unreadable(at, value, "not a value");

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (IsReactive(type))
            return ReadReactive(value, type.GetGenericArguments()[0], at);

        return contracts.ResolveContract(type) switch
        {
            JsonPrimitiveContract => ReadPrimitive(value, type, at),
            JsonObjectContract shape when IsReadFieldByField(shape) => value is JObject record
                ? ReadFields(Candidates([record], shape), shape, at)
                : WrongKind(at, value, "an object"),
            JsonArrayContract { CollectionItemType: { } item } => value is JArray items
                ? ReadList(items, item, at)
                : WrongKind(at, value, "a list"),
            JsonDictionaryContract table when Knows(type, contracts) => value is JObject entries
                ? ReadTable([entries], table, at)
                : WrongKind(at, value, "a table"),
            _ => Unreadable(at, value, $"of a kind ({type.Name}) that this build does not read"),
        };
    }

    /// <summary>The stored keys of the objects that name each of the type's fields, in file order.</summary>
    private static Dictionary<string, List<JProperty>> Candidates(IEnumerable<JObject> records, JsonObjectContract shape)
    {
        var names = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var property in shape.Properties.Where(IsStored))
            names.TryAdd(property.PropertyName!, property.PropertyName!);

        return StoredMembers.ByMember(records, key => names.GetValueOrDefault(key))
            .ToDictionary(member => member.Member, member => member.Keys, StringComparer.Ordinal);
    }

    private JObject ReadFields(
        Dictionary<string, List<JProperty>> stored, JsonObjectContract shape, SavePath at, string[]? skip = null)
    {
        var read = new JObject();
        foreach (var property in shape.Properties.Where(property => IsStored(property) && skip?.Contains(property.PropertyName) != true))
        {
            var name = property.PropertyName!;
            var field = at.Key(name);
            if (!stored.TryGetValue(name, out var candidates))
                domain.Unread(field, null, null);
            else if (ReadFirst(candidates, property.PropertyType!, field, name) is { } value)
                read[name] = value;
        }

        return read;
    }

    /// <summary>
    /// Of the values stored under keys that name one field, the first that reads; the others are told of and dropped.
    /// Several objects for a record, a table or a reactive property are read as one, each of their fields from the first
    /// in which it reads.
    /// </summary>
    private JToken? ReadFirst(List<JProperty> candidates, Type type, SavePath at, string name)
    {
        var objects = candidates.Where(candidate => candidate.Value is JObject).ToList();
        if (objects.Count < 2 || !IsRecord(type))
        {
            var (value, chosen) = StoredMembers.FirstThatReads(candidates, stored => Read(stored, type, at));
            if (chosen >= 0)
                Kept(candidates, chosen, at, name);
            return value;
        }

        foreach (var other in candidates.Where(candidate => candidate.Value is not JObject))
            Read(other.Value, type, at);
        if (_merging == 0)
            domain.Merged(at, objects.Count);
        _merging++;
        try
        {
            return ReadMerged([.. objects.Select(candidate => (JObject)candidate.Value)], type, at);
        }
        finally
        {
            _merging--;
        }
    }

    private JToken? ReadMerged(List<JObject> objects, Type type, SavePath at)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (IsReactive(type))
            return ReadReactive(objects, type.GetGenericArguments()[0], at);

        return contracts.ResolveContract(type) switch
        {
            JsonObjectContract shape => ReadFields(Candidates(objects, shape), shape, at),
            JsonDictionaryContract table => ReadTable(objects, table, at),
            _ => throw new InvalidOperationException($"{type.Name} is not read field by field."),
        };
    }

    /// <summary>Whether a value of the type is an object of fields or entries, which several objects can give together.</summary>
    private bool IsRecord(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        return IsReactive(type) || contracts.ResolveContract(type) switch
        {
            JsonObjectContract shape => IsReadFieldByField(shape),
            JsonDictionaryContract => Knows(type, contracts),
            _ => false,
        };
    }

    /// <summary>Tells of the key kept when it is not the field's own, and of the others that came after it.</summary>
    private void Kept(List<JProperty> candidates, int chosen, SavePath at, string name)
    {
        if (candidates[chosen].Name != name)
            domain.ReadUnder(at, candidates[chosen].Name);
        if (chosen + 1 == candidates.Count)
            return;

        // Within an object given more than once, a repeat was told of with the object.
        domain.Repeated(at, _merging > 0 ? null : StoredMembers.Others(candidates[chosen..], kept: 0));
    }

    /// <summary>A reactive property is stored as its value, under "Value"; the property stands for that value.</summary>
    private JToken? ReadReactive(JToken value, Type type, SavePath at) => value is JObject wrapper
        ? ReadReactive([wrapper], type, at)
        : WrongKind(at, value, "an object with a value");

    private JToken? ReadReactive(List<JObject> wrappers, Type type, SavePath at)
    {
        var key = ReactivePropertyConverter.ValueKey;
        var candidates = StoredMembers.ByMember(
            wrappers, stored => string.Equals(stored, key, StringComparison.OrdinalIgnoreCase) ? key : null);
        if (candidates.Count == 0)
            return Unreadable(at, wrappers[0], "with no value");

        return ReadFirst(candidates[0].Keys, type, at, key) is { } inner ? new JObject { [key] = inner } : null;
    }

    private JArray ReadList(JArray items, Type item, SavePath at)
    {
        var read = new JArray();
        for (var i = 0; i < items.Count; i++)
        {
            var element = at.Index(i);
            if (Read(items[i], item, element) is { } value)
                read.Add(value);
            else
                domain.Dropped(element, at);
        }

        return read;
    }

    /// <summary>
    /// A table's entries under the keys the type writes. A key of an enumeration is the member's name in any case or its
    /// number, and any other key is one in any case. An entry under a key that names nothing is filed under the key it
    /// names itself, if it says what it is and that key holds no sound entry; else it is dropped.
    /// </summary>
    private JObject ReadTable(List<JObject> tables, JsonDictionaryContract table, SavePath at)
    {
        var (keyType, valueType) = (table.DictionaryKeyType!, table.DictionaryValueType!);
        var unnamed = new List<JProperty>();
        var byKey = StoredMembers.ByMember(tables, key => KeyOf(key, keyType), StringComparer.OrdinalIgnoreCase, unnamed);

        var read = new JObject();
        foreach (var (member, candidates) in byKey)
        {
            // A key of text has no spelling of its own: it is filed under its first, for the model to judge.
            if (ReadFirst(candidates, valueType, at.Key(member), member) is { } value)
                read[member] = value;
            else
                domain.Dropped(at.Key(member), at);
        }

        foreach (var entry in unnamed)
            FileUnderOwnKey(entry, read, table, at);

        return read;
    }

    private void FileUnderOwnKey(JProperty entry, JObject read, JsonDictionaryContract table, SavePath at)
    {
        var stored = at.Key(entry.Name);
        var (keyType, valueType) = (table.DictionaryKeyType!, table.DictionaryValueType!);
        if (SelfName(valueType) is not { } self
            || entry.Value is not JObject
            || Read(entry.Value, valueType, stored) is not JObject value
            || value[self.PropertyName!] is not JValue { Value: { } named }
            || KeyOf(Convert.ToString(named, CultureInfo.InvariantCulture)!, keyType) is not { } key
            || read.ContainsKey(key))
        {
            Unreadable(stored, entry.Value, $"under a key that names no {keyType.Name}");
            domain.Dropped(stored, at);
            return;
        }

        read[key] = value;
        domain.Refiled(at.Field, entry.Name, key, $"which names no {keyType.Name}, though its {self.PropertyName} says {key}");
    }

    /// <summary>The field of a table's entry that says what the entry is, if it has one.</summary>
    private JsonProperty? SelfName(Type entry) => contracts.ResolveContract(entry) is JsonObjectContract shape
        ? shape.Properties.FirstOrDefault(property =>
            IsStored(property)
            && property.AttributeProvider?.GetAttributes(typeof(NamesItsEntryAttribute), inherit: false).Count > 0)
        : null;

    /// <summary>The key as the type writes it, or null when it names nothing of the type.</summary>
    private static string? KeyOf(string key, Type type)
    {
        if (!type.IsEnum)
            return key;

        if (MemberNamed(key, type) is { } member)
            return member;

        return int.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? Enum.GetName(type, Enum.ToObject(type, number))
            : null;
    }

    /// <summary>The member whose name the text is, in any case.</summary>
    private static string? MemberNamed(string text, Type type) =>
        Enum.GetNames(type).FirstOrDefault(name => string.Equals(name, text, StringComparison.OrdinalIgnoreCase));

    private JToken? ReadPrimitive(JToken value, Type type, SavePath at)
    {
        if (value is not JValue leaf)
            return WrongKind(at, value, KindOf(type));

        return type switch
        {
            _ when type == typeof(bool) => leaf.Type == JTokenType.Boolean
                ? new JValue((bool)leaf.Value!)
                : WrongKind(at, leaf, KindOf(type)),
            _ when type == typeof(string) => leaf.Type != JTokenType.String ? WrongKind(at, leaf, KindOf(type))
                : StoredText.IsSound((string)leaf.Value!) ? new JValue((string)leaf.Value!)
                : Unreadable(at, leaf, NotUtf8),
            _ when type == typeof(int) => ReadWhole(leaf, at, int.MinValue, int.MaxValue),
            _ when type == typeof(long) => ReadWhole(leaf, at, long.MinValue, long.MaxValue),
            _ when type == typeof(float) => ReadFraction(leaf, at),
            _ when type == typeof(DateTime) => ReadDate(leaf, at),
            _ when type.IsEnum => ReadMember(leaf, type, at),
            _ => Unreadable(at, leaf, $"of a kind ({type.Name}) that this build does not read"),
        };
    }

    /// <summary>A whole number past the type's ends is moved to the nearer end, as the nearest number it holds.</summary>
    private JValue? ReadWhole(JValue leaf, SavePath at, long min, long max)
    {
        if (leaf.Type != JTokenType.Integer)
            return WrongKind(at, leaf, KindOf(typeof(int)));

        var number = StoredNumbers.WholeOf(leaf);
        if (!StoredNumbers.IsWithin(number, min, max))
            domain.Unread(at, leaf, PastItsType);
        return new JValue(StoredNumbers.NearestWhole(number, min, max));
    }

    /// <summary>What is not a number at all is written as a word, which the field's own rule judges.</summary>
    private JValue? ReadFraction(JValue leaf, SavePath at)
    {
        var isWord = leaf.Type == JTokenType.String && StoredNumbers.IsNonFiniteWord((string?)leaf.Value);
        if (!isWord && leaf.Type is not (JTokenType.Integer or JTokenType.Float))
            return WrongKind(at, leaf, KindOf(typeof(float)));

        var number = StoredNumbers.FractionOf(leaf);
        if (!StoredNumbers.FitsFraction(number))
            domain.Unread(at, leaf, PastItsType);
        return new JValue(StoredNumbers.NearestFraction(number));
    }

    private JValue? ReadDate(JValue leaf, SavePath at) =>
        leaf.Type == JTokenType.String
        && DateTime.TryParse((string)leaf.Value!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date)
            ? new JValue(date)
            : WrongKind(at, leaf, KindOf(typeof(DateTime)));

    /// <summary>
    /// Enumerations are stored as numbers; a member's name, which a hand edit may write, reads too, in any case. Whether a
    /// number names a member is the field's rule to judge.
    /// </summary>
    private JValue? ReadMember(JValue leaf, Type type, SavePath at) => leaf.Type switch
    {
        JTokenType.Integer => StoredNumbers.WholeOf(leaf) is var number
            && StoredNumbers.IsWithin(number, int.MinValue, int.MaxValue)
            ? new JValue((long)number)
            : Unreadable(at, leaf, PastItsType),
        JTokenType.String => MemberNamed((string)leaf.Value!, type) is { } name
            ? new JValue(Convert.ToInt64(Enum.Parse(type, name), CultureInfo.InvariantCulture))
            : Unreadable(at, leaf, $"no {type.Name}"),
        _ => WrongKind(at, leaf, KindOf(type)),
    };

    private JValue? WrongKind(SavePath at, JToken value, string wanted) => Unreadable(at, value, $"not {wanted}");

    private JValue? Unreadable(SavePath at, JToken value, string why)
    {
        domain.Unread(at, value, why);
        return null;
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

    private const string NotUtf8 = "with a byte that is not UTF-8";

    private const string SetUp = "a file that holds a career has been set up";

    private static bool IsPrimitive(Type type) =>
        type == typeof(bool) || type == typeof(string) || type == typeof(int) || type == typeof(long) || type == typeof(float)
        || type == typeof(DateTime) || type.IsEnum;

    /// <summary>
    /// Whether the deserializer builds the object from the fields that this reader gives it, and from nothing else: a
    /// type that it cannot make, that a converter of its own reads, or that keeps whatever keys it does not name, would be
    /// handed the stored text unjudged.
    /// </summary>
    private static bool IsReadFieldByField(JsonObjectContract shape) =>
        shape.UnderlyingType != typeof(object)
        && !shape.UnderlyingType.IsAbstract
        && !shape.UnderlyingType.IsInterface
        && shape.Converter is null
        && shape.ExtensionDataSetter is null
        && (shape.DefaultCreator is not null || shape.OverrideCreator is not null || shape.CreatorParameters.Count > 0)
        && shape.Properties.Any(IsStored);

    private static bool IsStored(JsonProperty property) => !property.Ignored && property.Writable;

    private static bool IsReactive(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ReactiveProperty<>);
}
