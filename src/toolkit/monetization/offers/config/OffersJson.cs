using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>How the offer engine reads JSON: deep enough for nested conditions, and with texts kept as written.</summary>
public static class OffersJson
{
    /// <summary>Condition trees in the documents nest about 305 levels deep.</summary>
    public const int MaxDepth = 512;

    public static JsonSerializer CreateSerializer() => JsonSerializer.Create(new JsonSerializerSettings
    {
        MaxDepth = MaxDepth,
        DateParseHandling = DateParseHandling.None,
        TypeNameHandling = TypeNameHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
    });

    public static JsonTextReader CreateReader(string json) =>
        new(new StringReader(json)) { MaxDepth = MaxDepth, DateParseHandling = DateParseHandling.None };

    /// <summary>An array as it is, or any other value's text read as an array.</summary>
    public static bool TryReadArray(JToken? value, [NotNullWhen(true)] out JArray? array, out string? error)
    {
        (array, error) = (value as JArray, null);
        if (array is not null)
            return true;
        if (value is null)
            return false;

        try
        {
            array = ParseArray(value.Type == JTokenType.String ? (string)value! : value.ToString(Formatting.None));
            return true;
        }
        catch (JsonException e)
        {
            error = e.Message;
            return false;
        }
    }

    /// <summary>The "type" of an entry, or "Type" when it has no "type". Anything but an object has none.</summary>
    public static bool TryGetEntryType(JToken? entry, [NotNullWhen(true)] out string? type)
    {
        type = entry is JObject json ? Text(json["type"] ?? json["Type"]) : null;
        return !string.IsNullOrEmpty(type);
    }

    /// <summary>The "parameters" of an entry, or "Parameters" when it has no "parameters".</summary>
    public static JToken? GetEntryParameters(JToken? entry) =>
        entry is JObject json && (json["parameters"] ?? json["Parameters"]) is { Type: not JTokenType.Null } parameters ? parameters : null;

    private static string? Text(JToken? value) => value switch
    {
        null => null,
        JValue { Value: null } => null,
        JValue { Type: JTokenType.String } text => (string?)text,
        _ => value.ToString(Formatting.None),
    };

    private static JArray ParseArray(string text)
    {
        using var reader = CreateReader(text);
        var token = JToken.ReadFrom(reader);
        while (reader.Read())
        {
            // Reading on throws for anything but comments after the array.
        }

        return token as JArray ?? throw new JsonReaderException($"Expected a JSON array but found {token.Type}.");
    }
}
