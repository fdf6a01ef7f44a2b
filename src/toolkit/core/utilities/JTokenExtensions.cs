using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Readers of named JSON members that take a missing token, a missing member and null alike as "not there".</summary>
public static class JTokenExtensions
{
    /// <summary>Parses JSON, leaving texts that look like dates as they were written.</summary>
    public static JToken ParseVerbatim(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        var token = JToken.Load(reader);
        while (reader.Read())
        {
            // Reading on throws for anything but comments after the value.
        }

        return token;
    }

    /// <summary>Throws for a member that cannot be converted.</summary>
    public static bool TryGetInt(this JToken? token, string name, out int value) => Unwrap((int?)token?[name], out value);

    /// <summary>Throws for a member that cannot be converted.</summary>
    public static bool TryGetBool(this JToken? token, string name, out bool value) => Unwrap((bool?)token?[name], out value);

    /// <summary>Throws for an object or an array.</summary>
    public static bool TryGetString(this JToken? token, string name, [NotNullWhen(true)] out string? value)
    {
        value = (string?)token?[name];
        return value is not null;
    }

    public static bool TryGetFloat(this JToken? token, string name, out float value) =>
        Unwrap(ConvertOrDefault(() => (float?)token?[name]), out value);

    public static bool TryGetStringList(this JToken? token, string name, [NotNullWhen(true)] out List<string>? value)
    {
        value = ConvertOrDefault(() => token?[name]?.ToObject<List<string>>());
        return value is not null;
    }

    /// <summary>Tries exactly two spellings: the name as given, then with a capital first letter.</summary>
    public static bool TryGetCaseInsensitive(this JToken? token, string name, [NotNullWhen(true)] out JToken? value)
    {
        value = token?[name] ?? token?[CapitalizeFirstLetter(name)];
        return value is not null;
    }

    public static bool TryGetStringCaseInsensitive(this JToken? token, string name, [NotNullWhen(true)] out string? value)
    {
        value = token.TryGetCaseInsensitive(name, out var member) ? Extensions.ToText(member) : null;
        return !string.IsNullOrEmpty(value);
    }

    [return: NotNullIfNotNull(nameof(text))]
    public static string? CapitalizeFirstLetter(string? text) =>
        string.IsNullOrEmpty(text) ? text : char.ToUpperInvariant(text[0]) + text[1..];

    private static bool Unwrap<T>(T? optional, out T value)
        where T : struct
    {
        value = optional.GetValueOrDefault();
        return optional.HasValue;
    }

    private static T? ConvertOrDefault<T>(Func<T?> convert)
    {
        try
        {
            return convert();
        }
        catch (Exception e)
            when (e is JsonException or ArgumentException or FormatException or OverflowException or InvalidOperationException)
        {
            return default;
        }
    }
}
