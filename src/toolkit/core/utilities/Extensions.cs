using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Text and JSON formatting for analytics values.</summary>
public static class Extensions
{
    /// <summary>A value as text that does not depend on the device's language; empty for null.</summary>
    public static string ToText(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>LevelStart becomes level_start.</summary>
    public static string FormatToLowerWithUnderscore(this string? text)
    {
        var result = new StringBuilder();
        for (var i = 0; i < text?.Length; i++)
        {
            if (char.IsUpper(text[i]) && i > 0 && text[i - 1] != '_')
                result.Append('_');
            result.Append(char.ToLowerInvariant(text[i]));
        }

        return result.ToString();
    }

    public static string FormatToLowerStringWithColon<T>(this IReadOnlyDictionary<string, T> values) =>
        string.Concat(values.Select(pair => $"{pair.Key}:{ToText(pair.Value)}, ")).ToLowerInvariant();

    public static string ToJson<T>(this IReadOnlyDictionary<string, T>? values) => JsonConvert.SerializeObject(values);

    /// <summary>Turns JSON into "name=value" items, for vendors that refuse punctuation in a value.</summary>
    public static string JsonToFlat(this string json) => string.Join(",", Walk(JTokenExtensions.ParseVerbatim(json), ""));

    private static IEnumerable<string> Walk(JToken token, string prefix) => token switch
    {
        JObject members => members.Properties().SelectMany(member => Walk(member.Value, member.Name)),
        JArray items => items.SelectMany((item, index) => Walk(item, prefix + ToText(index))),
        _ => [$"{prefix}={string.Concat(ToText(token).Where(char.IsAsciiLetterOrDigit))}"],
    };
}
