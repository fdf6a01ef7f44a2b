using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>A canonical form of reward parameters, so that order of members and elements does not matter.</summary>
public sealed class RewardParameterNormalizer
{
    public JToken? Normalize(JToken? value) => value switch
    {
        null => null,
        JArray array => new JArray(array.Select(Normalize).OrderBy(CompactText, StringComparer.Ordinal)),
        JObject json => new JObject(json.Properties().OrderBy(p => p.Name, StringComparer.Ordinal)
            .Select(p => new JProperty(p.Name, Normalize(p.Value)))),
        _ => value,
    };

    private static string CompactText(JToken? value) => value?.ToString(Formatting.None) ?? "";
}
