using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Veldrun.Engine;

/// <summary>
/// A stored value as a warning shows it: as the JSON it was stored as, an enumeration by name and number, and cut short,
/// since a damaged value may be huge.
/// </summary>
public static class Shown
{
    /// <summary>The characters of a text, a number or a tree's JSON that are shown before the rest is cut.</summary>
    public const int Length = 40;

    public static string Of(object? value) => value switch
    {
        null => "null",
        StoredJson.TooDeep => StoredJson.TooDeep.Description,
        JValue { Type: JTokenType.Null } => "null",
        JValue leaf => Of(leaf.Value),
        JToken tree => Cut(tree.ToString(Formatting.None)),
        string text => Text(text),
        bool flag => flag ? "true" : "false",
        float number => number.ToString("R", CultureInfo.InvariantCulture),
        double number => number.ToString("R", CultureInfo.InvariantCulture),
        Enum member => Member(member),
        IFormattable number => Cut(number.ToString(null, CultureInfo.InvariantCulture)),
        System.Collections.IEnumerable items => $"[{string.Join(", ", items.Cast<object?>().Select(Of))}]",
        _ => value.ToString() ?? "",
    };

    /// <summary>A list of values, at most a few of them, and how many there were.</summary>
    public static string Few(IReadOnlyCollection<string> shown, int most = 3) => shown.Count <= most
        ? string.Join(", ", shown)
        : $"{string.Join(", ", shown.Take(most))} and {shown.Count - most} more";

    /// <summary>A text in quotes, its control characters escaped, cut before a letter that is two characters long.</summary>
    private static string Text(string text)
    {
        if (text.Length <= Length)
            return JsonConvert.ToString(text);

        var cut = char.IsHighSurrogate(text[Length - 1]) ? Length - 1 : Length;
        return $"{JsonConvert.ToString(text[..cut])[..^1]}…\" ({text.Length} characters)";
    }

    private static string Cut(string json) => json.Length > Length ? $"{json[..Length]}… ({json.Length} characters)" : json;

    private static string Member(Enum member)
    {
        var number = Convert.ToInt64(member, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
        return Enum.IsDefined(member.GetType(), member) ? $"{member} ({number})" : number;
    }
}
