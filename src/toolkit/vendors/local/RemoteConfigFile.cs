using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime.Vendors;

/// <summary>An optional JSON object of keys and values in the data folder, which plays the remote-configuration server.</summary>
public static class RemoteConfigFile
{
    public const string FileName = "remote_config.json";

    /// <summary>Every value as text. A missing or broken file holds no values.</summary>
    public static Dictionary<string, string> Read()
    {
        var path = Path.Combine(App.DataFolder, FileName);
        if (!File.Exists(path))
            return [];

        try
        {
            var values = JTokenExtensions.ParseVerbatim(File.ReadAllText(path)) as JObject
                ?? throw new JsonException("It does not hold a JSON object.");
            return values.Properties().ToDictionary(member => member.Name, member => TextOf(member.Value));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[RemoteConfigFile] Ignoring '{path}': {e.Message}");
            return [];
        }
    }

    private static string TextOf(JToken value) =>
        value.Type is JTokenType.String or JTokenType.Null ? (string?)value ?? "" : value.ToString(Formatting.None);
}
