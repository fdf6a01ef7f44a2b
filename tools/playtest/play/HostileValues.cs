using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Veldrun.Playtest;

/// <summary>One change to a file's JSON: where it is made, what is put there, and how.</summary>
/// <param name="Path">The JSON path of the value, a reactive property's taken as its value.</param>
/// <param name="Value">What the value becomes, as JSON, or what is done to it.</param>
/// <param name="Nodes">The paths of all that the change touches, when that is more than the value at its path.</param>
/// <param name="ReadNodes">
/// What may differ in the model as read, when that is less than the nodes damaged: a key that still names its field or
/// its entry costs nothing, though the file may keep the key as it was damaged until it is next written.
/// </param>
public sealed record HostileChange(
    string Path, string Value, Action<JToken> Apply, IReadOnlyList<string>? Nodes = null, IReadOnlyList<string>? ReadNodes = null)
{
    /// <summary>The nodes that the change damages: what is at them may differ, and so may all within them.</summary>
    public IReadOnlyList<string> Damaged => Nodes ?? [Path];

    /// <summary>The nodes whose values the model as read may have lost.</summary>
    public IReadOnlyList<string> DamagedAsRead => ReadNodes ?? Damaged;
}

/// <summary>
/// What a hand edit, a flipped digit or a file from another build can leave in a save that still reads: for every value
/// in a file, each value of its kind and of the wrong kind that the game might not expect, one change at a time.
/// </summary>
public static partial class HostileValues
{
    /// <summary>The path of the file's outermost object.</summary>
    public const string WholeFile = "$";

    /// <summary>What a change that takes a value out of its file is called.</summary>
    public const string Removed = "removed";

    private const int LongString = 100_000;
    private const int ShownLength = 40;

    /// <summary>Where a save's reactive property keeps its value; the property stands for that value.</summary>
    private const string WrappedValue = "Value", WrappedFlag = "HasValue";

    /// <summary>A whole number that no long holds, as a hand edit may write a huge value.</summary>
    private static readonly JToken PastLongs = new JValue(BigInteger.Pow(10, 30));

    /// <summary>A key that no file has, under which a value nests deeper than a JSON reader goes by default.</summary>
    private const string DeepKey = "Deep";

    private const int DeepNesting = 100;

    /// <summary>Keys that no currency, vehicle, part or slot has, one a number and one a name.</summary>
    private static readonly string[] UnknownKeys = ["99", "Bogus"];

    /// <summary>
    /// Nothing, and numbers past the end of a small table, and then past every table, at the top of an int, where a sum
    /// overflows, and past every int and every long, as a fraction and as a whole number.
    /// </summary>
    private static readonly JToken[] BadNumbers = [0, -1, 2, 5, 99, int.MaxValue, 2147483648L, 1e30, PastLongs];

    private static readonly JToken[] BadFractions = [0.0, -1.0, 2.0, (double)int.MaxValue, 1e30, PastLongs, double.NaN];

    private static readonly JToken[] BadStrings = ["", new string('a', LongString), "Bogus"];

    private static readonly JToken[] FarDates = ["9999-12-31T23:59:59.9999999Z", "0001-01-01T00:00:00Z", "the day after"];

    /// <summary>Out of range for a list of indices or enum values.</summary>
    private static readonly JToken[] BadElements = [99, -1];

    /// <summary>A value of each kind, for a field that holds another.</summary>
    private static readonly (JTokenType Kind, JToken Value)[] WrongTypes =
    [
        (JTokenType.Integer, 7),
        (JTokenType.String, "text"),
        (JTokenType.Boolean, true),
        (JTokenType.Object, new JObject()),
        (JTokenType.Array, new JArray()),
    ];

    /// <summary>Reads JSON as the game does: a text that looks like a date stays a text, and a value may nest at any depth.</summary>
    public static JToken Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None, MaxDepth = null };
        return JToken.Load(reader);
    }

    /// <summary>Writes JSON on one line, with a number that is not one as the bare word the game's reader takes.</summary>
    public static string Write(JToken json)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text) { FloatFormatHandling = FloatFormatHandling.Symbol })
            json.WriteTo(writer);
        return text.ToString();
    }

    /// <summary>Every change to every value of the file, in the file's order.</summary>
    public static IEnumerable<HostileChange> Of(JToken root) => Changes(root, isRoot: true);

    private static IEnumerable<HostileChange> Changes(JToken node, bool isRoot = false)
    {
        var value = Unwrapped(node);
        var shown = Shown(node);
        IEnumerable<JToken> replacements = isRoot ? [] : Replacements(value).Where(replacement => !JToken.DeepEquals(replacement, value));
        foreach (var replacement in replacements)
            yield return new HostileChange(shown, Describe(replacement), Replace(value.Path, replacement));

        if (!isRoot && node.Parent is JProperty)
            yield return new HostileChange(shown, Removed, root => root.SelectToken(node.Path)!.Parent!.Remove());

        var (list, entries) = (value as JArray, value as JObject);
        if (list is { Count: > 0 })
            yield return new HostileChange(shown, "its elements twice", root => Repeat((JArray)root.SelectToken(value.Path)!));

        if (list is not null && list.All(element => element.Type == JTokenType.Integer))
        {
            foreach (var element in BadElements)
                yield return new HostileChange(shown, $"with {element} added", root => Add(root.SelectToken(value.Path)!, element));
        }

        if (isRoot && entries is not null && !entries.ContainsKey(DeepKey))
        {
            yield return new HostileChange(shown, $"with key {DeepKey} added, {DeepNesting} levels deep",
                root => ((JObject)root)[DeepKey] = Nested(DeepNesting), [PathOfKey(entries, DeepKey)]);
        }

        if (entries is { Count: > 0 })
        {
            var first = entries.Properties().First();
            foreach (var key in UnknownKeys)
            {
                yield return new HostileChange(shown, $"with key {key} added", root => Add(root.SelectToken(value.Path)!, key, first.Name),
                    [PathOfKey(entries, key)]);
            }

            yield return new HostileChange(shown, $"key {first.Name} renamed to {UnknownKeys[0]}",
                root => Rename(root.SelectToken(value.Path)!, first.Name, UnknownKeys[0]),
                [first.Value.Path, PathOfKey(entries, UnknownKeys[0])]);
        }

        var inner = list?.Children() ?? entries?.Properties().Select(entry => entry.Value) ?? [];
        foreach (var change in inner.SelectMany(child => Changes(child)))
            yield return change;
    }

    /// <summary>The table: what is tried in place of a value of each kind.</summary>
    private static IEnumerable<JToken> Replacements(JToken value) => value.Type switch
    {
        JTokenType.Integer => [.. BadNumbers, value.Value<long>() + 0.5, .. WrongType(JTokenType.Integer)],
        JTokenType.Float => [.. BadFractions, .. WrongType(JTokenType.Integer)], // a whole number is a fraction too
        JTokenType.Boolean => [!value.Value<bool>(), .. WrongType(JTokenType.Boolean)],
        JTokenType.String when IsDate(value.Value<string>()!) => [.. FarDates, .. BadStrings[..2], .. WrongType(JTokenType.String)],
        JTokenType.String => [.. BadStrings, .. WrongType(JTokenType.String)],
        JTokenType.Array => [new JArray(), .. WrongType(JTokenType.Array)],
        JTokenType.Object => WrongType(JTokenType.Object),
        _ => [],
    };

    /// <summary>The wrong kinds of value, and null.</summary>
    private static IEnumerable<JToken> WrongType(JTokenType kind) =>
        WrongTypes.Where(wrong => wrong.Kind != kind).Select(wrong => wrong.Value).Append(JValue.CreateNull());

    private static bool IsDate(string text) => DatePattern().IsMatch(text);

    [GeneratedRegex(@"^\d{4}-\d{2}-\d{2}T")]
    private static partial Regex DatePattern();

    private static bool IsWrapper(JToken node) =>
        node is JObject { Count: 2 } wrapper && wrapper.ContainsKey(WrappedValue) && wrapper.ContainsKey(WrappedFlag);

    private static JToken Unwrapped(JToken node) => IsWrapper(node) ? node[WrappedValue]! : node;

    private static string Shown(JToken node) => node.Path.Length == 0 ? WholeFile : node.Path;

    private static Action<JToken> Replace(string path, JToken replacement) =>
        root => root.SelectToken(path)!.Replace(replacement.DeepClone());

    /// <summary>The path that a key added to these entries would have.</summary>
    internal static string PathOfKey(JObject entries, string key)
    {
        var root = entries.Root.DeepClone();
        var copy = (JObject)root.SelectToken(entries.Path)!;
        copy[key] = JValue.CreateNull();
        return copy.Property(key)!.Value.Path;
    }

    /// <summary>Lists within lists, so many levels of them.</summary>
    private static JArray Nested(int levels)
    {
        var value = new JArray();
        for (var level = 1; level < levels; level++)
            value = [value];
        return value;
    }

    private static void Repeat(JArray list)
    {
        foreach (var element in list.ToList())
            list.Add(element.DeepClone());
    }

    private static void Add(JToken list, JToken element) => ((JArray)list).Add(element.DeepClone());

    private static void Add(JToken entries, string key, string copyOf) => ((JObject)entries)[key] = entries[copyOf]!.DeepClone();

    private static void Rename(JToken entries, string from, string to)
    {
        var entry = ((JObject)entries).Property(from)!;
        entry.Replace(new JProperty(to, entry.Value.DeepClone()));
    }

    private static string Describe(JToken value) => value is JValue { Value: string { Length: > ShownLength } text }
        ? $"a string of {text.Length} characters"
        : Write(value);
}
