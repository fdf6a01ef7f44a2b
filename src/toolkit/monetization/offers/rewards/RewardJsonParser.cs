using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Reads reward arrays and entries for the filters, which pass over what they cannot read without a word.</summary>
public sealed class RewardJsonParser
{
    public bool TryParseRewardsArray(JToken? rewards, [NotNullWhen(true)] out JArray? entries) =>
        OffersJson.TryReadArray(rewards is { Type: JTokenType.Null } ? null : rewards, out entries, out _);

    public bool TryExtractRewardType(JToken? entry, [NotNullWhen(true)] out string? type) => OffersJson.TryGetEntryType(entry, out type);

    public JToken? ExtractRewardParameters(JToken? entry) => OffersJson.GetEntryParameters(entry);
}
