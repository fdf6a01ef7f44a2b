/*
 * Works out which rewards to take back when an offer ends while others stay owned. Each entry is
 * matched by type against the entries of the active offers, whose parameters are collected and
 * handed to RewardParameterFilter. What that filter leaves is wrapped into a new reward entry, and
 * entries with nothing left drop out. The instance keeps no state between calls.
 */
using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Decides what of an offer's rewards is taken back, keeping whatever another owned offer still grants.</summary>
public interface IRewardRollbackFilter
{
    /// <summary>The rewards to roll back, or null when nothing is to be.</summary>
    JArray? FilterRewardsForRollback(OfferData? rolledBackOffer, IReadOnlyList<OfferData>? activeOffers);
}

public sealed class RewardRollbackFilter : IRewardRollbackFilter
{
    private const string OfferIdKey = "offerId";

    private readonly RewardParameterFilter _parameterFilter;
    private readonly RewardJsonParser _jsonParser = new();

    public RewardRollbackFilter()
    {
        var normalizer = new RewardParameterNormalizer();
        _parameterFilter = new RewardParameterFilter(new RewardParameterComparer(normalizer));
    }

    public JArray? FilterRewardsForRollback(OfferData? rolledBackOffer, IReadOnlyList<OfferData>? activeOffers)
    {
        if (rolledBackOffer is null || !_jsonParser.TryParseRewardsArray(rolledBackOffer.Rewards, out var entries))
            return null;
        // With no other offer to protect, the parsed list goes back unfiltered.
        if (activeOffers is not { Count: > 0 })
            return entries;

        // OfType drops the nulls that stand for rewards still fully covered by active offers.
        var left = new JArray(entries.Select(entry => ProcessRewardForRollback(entry, activeOffers)).OfType<JToken>());
        return left.Count > 0 ? left : null;
    }

    /// <summary>Gives every object entry the offer's id; no caller needs it yet.</summary>
    public JArray AddOfferIdToRewards(JArray rewards, string? offerId)
    {
        // Without an id the caller gets its own array back. Otherwise the id is written into the
        // caller's entries, replacing one already there, and a deep copy is returned.
        if (string.IsNullOrEmpty(offerId))
            return rewards;

        foreach (var entry in rewards.OfType<JObject>())
            entry[OfferIdKey] = offerId;
        return new JArray(rewards);
    }

    private JToken? ProcessRewardForRollback(JToken entry, IReadOnlyList<OfferData> activeOffers)
    {
        // An entry without a readable type cannot be matched with active offers, so it stays in
        // the list unchanged.
        if (!_jsonParser.TryExtractRewardType(entry, out var type))
            return entry;

        var parameters = _jsonParser.ExtractRewardParameters(entry);
        var ignore = _parameterFilter.ExtractIgnoreParametersFlag(parameters);
        // For example, {"ids":["a","b"],"n":5} against an active {"ids":["a"]} leaves
        // {"ids":["b"],"n":5}: only array elements are subtracted, and the plain value stays. With
        // the ignore flag, one active reward of the same type cancels the rollback entirely.
        var filtered = _parameterFilter.FilterParameters(parameters, CollectActiveParameters(type, activeOffers, ignore), ignore);
        return filtered is null ? null : CreateReward(type, filtered, (JObject)entry, parameters is null);
    }

    private List<JToken> CollectActiveParameters(string type, IReadOnlyList<OfferData> activeOffers, bool ignore)
    {
        var found = new List<JToken>();
        foreach (var offer in activeOffers)
        {
            if (!_jsonParser.TryParseRewardsArray(offer.Rewards, out var entries))
                continue;

            foreach (var entry in entries)
            {
                if (!_jsonParser.TryExtractRewardType(entry, out var activeType) || activeType != type)
                    continue;

                // JSON null marks an active reward without parameters, which the filter matches
                // with a rolled-back one that has none either. With the ignore flag only the count
                // matters, so one placeholder per offer is enough.
                found.Add(ignore ? JValue.CreateNull() : _jsonParser.ExtractRewardParameters(entry) ?? JValue.CreateNull());
                if (ignore)
                    break;
            }
        }

        return found;
    }

    private static JObject CreateReward(string type, JToken parameters, JObject source, bool sourceHadNoParameters)
    {
        var reward = new JObject { ["type"] = type };
        // The filter returns an empty object for a reward that had no parameters and still has to
        // go. Leaving it out keeps {"type":"x"} from gaining a "parameters" member.
        if (!(sourceHadNoParameters && parameters is JObject { HasValues: false }))
            reward["parameters"] = parameters;

        foreach (var property in source.Properties())
        {
            // The first two names are already settled above, and copying "parameters" would undo
            // the filtering. An offerId on the source is not carried over.
            if (property.Name is not ("type" or "parameters" or OfferIdKey))
                reward[property.Name] = property.Value.DeepClone();
        }

        return reward;
    }
}
