/*
 * Reduces an offer's reward list to the entries whose parameters carry the every-session flag,
 * using the key that RewardProcessorImplementation defines. Null stands both for an unreadable
 * list and for one without marked entries.
 */
using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Picks the rewards that an owned offer grants again at every start.</summary>
public interface IRewardReactivationFilter
{
    JArray? FilterRewardsForReactivation(OfferData offer);
}

public sealed class RewardReactivationFilter : IRewardReactivationFilter
{
    private readonly RewardJsonParser _jsonParser = new();

    public JArray? FilterRewardsForReactivation(OfferData offer)
    {
        if (!_jsonParser.TryParseRewardsArray(offer.Rewards, out var entries))
            return null;

        // The entries already belong to an array, so Json.NET adds copies and the source list
        // stays whole.
        var kept = new JArray(entries.Where(IsMarked));
        return kept.Count > 0 ? kept : null;
    }

    private bool IsMarked(JToken entry) =>
        _jsonParser.ExtractRewardParameters(entry) is JObject parameters
        && parameters[RewardProcessorImplementation.ActivateEverySessionKey] is { Type: JTokenType.Boolean } flag
        && (bool)flag;
}
