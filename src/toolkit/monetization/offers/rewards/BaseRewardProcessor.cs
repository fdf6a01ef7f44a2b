/*
 * Holds one instance of each reward type and turns an offer's JSON rewards into calls on them. The
 * constructor fills the table from the registry, and lookups by type name then serve ApplyReward,
 * RollbackReward and the content lists. Reading goes in steps: the array is parsed, each entry
 * gives its type and parameters, and the type selects the reward. Derived classes decide how whole
 * arrays are applied, rolled back and synced.
 */
using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Keeps the rewards by class name and the common steps of reading and granting an offer's rewards.</summary>
public abstract class BaseRewardProcessor
{
    protected readonly Dictionary<string, IOfferReward> _singletons = [];

    protected BaseRewardProcessor()
    {
        Register(OffersTypesRegistry.CustomRewards, "custom");
        Register(OffersTypesRegistry.DefaultRewards, "default");
    }

    /// <summary>
    /// The run-time type, so log lines name the derived class, even those written while this base
    /// constructor runs.
    /// </summary>
    protected string Name => GetType().Name;

    public abstract void SyncOffersRewards(IReadOnlyList<OfferData> offers, Func<OfferData, bool> isOfferActive);

    public abstract void ApplyRewards(JToken? rewards, string sourceOfferId, bool fromSessionStart);

    public abstract void RollbackRewards(JToken? rewards, string sourceOfferId);

    /// <summary>What an offer's rewards give, summed per content key.</summary>
    public Dictionary<string, int> GetContentListFromRewards(JToken? rewards)
    {
        var content = new Dictionary<string, int>();
        if (!TryParseRewardsArray(rewards, out var entries))
            return content;

        foreach (var entry in entries)
        {
            // An entry without a type, with an unknown reward or with no content list is skipped,
            // and the rest still count.
            if (!TryExtractRewardType(entry, out var type)
                || !TryGetContentListForReward(type, ExtractRewardParameters(entry), out var list))
                continue;

            // Amounts under the same key add up: two entries giving 100 and 50 of one key yield
            // 150.
            foreach (var (key, amount) in list)
            {
                if (!string.IsNullOrEmpty(key))
                    content[key] = content.GetValueOrDefault(key) + amount;
            }
        }

        return content;
    }

    /// <summary>
    /// True means the reward was found and called, not that it granted something:
    /// DisableAdsOfferReward returns early when there is no ad manager, and the result is still
    /// true.
    /// </summary>
    public bool ApplyReward(string typeName, JToken? parameters, string sourceOfferId, bool fromSessionStart)
    {
        if (!TryGetKnownReward(typeName, out var reward))
            return false;

        reward.ApplyReward(parameters, sourceOfferId, fromSessionStart);
        return true;
    }

    public bool RollbackReward(string typeName, JToken? parameters, string sourceOfferId)
    {
        if (!TryGetKnownReward(typeName, out var reward))
            return false;

        reward.RollbackReward(parameters, sourceOfferId);
        return true;
    }

    public bool TryParseRewardsArray(JToken? rewards, [NotNullWhen(true)] out JArray? entries)
    {
        if (OffersJson.TryReadArray(rewards, out entries, out var error))
            return true;
        // A failure without an error text is passed on silently as false, so the caller sees no
        // entries either way.
        if (error is not null)
            TamoGamesLoger.DebugError($"[{Name}] Failed to parse rewards array: {error}");
        return false;
    }

    /// <summary>An entry that is not an object has no type, and is skipped like one without.</summary>
    public bool TryExtractRewardType(JToken? entry, [NotNullWhen(true)] out string? type)
    {
        if (OffersJson.TryGetEntryType(entry, out type))
            return true;

        TamoGamesLoger.DebugError($"[{Name}] Missing 'type' field in reward data");
        return false;
    }

    public JToken? ExtractRewardParameters(JToken? entry) => OffersJson.GetEntryParameters(entry);

    public bool TryGetReward(string typeName, [NotNullWhen(true)] out IOfferReward? reward) => _singletons.TryGetValue(typeName, out reward);

    /// <summary>
    /// Uses the quiet lookup, so an unknown type gives false without a log line, unlike in
    /// ApplyReward and RollbackReward.
    /// </summary>
    public bool TryGetContentListForReward(
        string typeName, JToken? parameters, [NotNullWhen(true)] out IReadOnlyDictionary<string, int>? content)
    {
        content = TryGetReward(typeName, out var reward) ? reward.GetContentList(parameters) : null;
        return content is not null;
    }

    private bool TryGetKnownReward(string typeName, [NotNullWhen(true)] out IOfferReward? reward)
    {
        if (TryGetReward(typeName, out reward))
            return true;

        TamoGamesLoger.DebugError($"[{Name}] Unknown reward type: '{typeName}'");
        return false;
    }

    private void Register(IReadOnlyList<IOfferReward>? rewards, string kind)
    {
        if (rewards is null)
            return;

        // The key is the class name without its namespace, and a later entry replaces an earlier
        // one of the same name.
        foreach (var reward in rewards)
            _singletons[reward.GetType().Name] = reward;
        TamoGamesLoger.DebugLog($"[{Name}] Registered {rewards.Count} {kind} rewards");
    }
}
