/*
 * Turns the ownership of offers into reward changes. SyncOffersRewards and
 * ReactivateRewardsForActiveOffers grant nothing themselves: they set a status in the shared
 * OfferStatusTable, which tells its subscribers before SetStatus returns. ApplyRewards and
 * RollbackRewards work on a reward list instead, parsing it and passing entry by entry to the
 * inherited ApplyReward and RollbackReward. A list that is missing or cannot be parsed leaves both
 * with nothing to do.
 */
using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Grants an offer's rewards in order, takes them back in reverse, and re-grants every-session ones at start.</summary>
public sealed class RewardProcessorImplementation : BaseRewardProcessor
{
    public const string ActivateEverySessionKey = "ActivateEverySession";

    private const string RollbackableKey = "isRollbackable";

    /// <summary>
    /// Rolls back the rewards of offers that are no longer owned, then re-grants every-session rewards of owned ones.
    /// One offer's bad rewards are logged and passed over, so that the rest still sync and the game still starts.
    /// </summary>
    public override void SyncOffersRewards(IReadOnlyList<OfferData> offers, Func<OfferData, bool> isOfferActive)
    {
        foreach (var offer in offers)
            Guarded(offer, () =>
            {
                // An offer in AwaitingRewards is locked in the table, so this leaves it there; one
                // already in AwaitingRollback raises no second event.
                if (!isOfferActive(offer))
                    OfferStatusTable.Current.SetStatus(offer.Id!, OfferStatus.AwaitingRollback);
            });

        // Comes second so that rollbacks are announced before any re-grant. Ownership is asked
        // again here, after the rollback handlers have been called.
        ReactivateRewardsForActiveOffers(offers, isOfferActive);
    }

    public void ReactivateRewardsForActiveOffers(IReadOnlyList<OfferData> offers, Func<OfferData, bool> isOfferActive)
    {
        foreach (var offer in offers)
            Guarded(offer, () =>
            {
                if (!isOfferActive(offer) || !HasActivateRewardsEverySession(offer))
                    return;

                TamoGamesLoger.DebugLog($"[{Name}] Setting AwaitingRewardsReactivation for offer: {offer.Id}");
                OfferStatusTable.Current.SetStatus(offer.Id!, OfferStatus.AwaitingRewardsReactivation);
            });
    }

    public override void ApplyRewards(JToken? rewards, string sourceOfferId, bool fromSessionStart)
    {
        if (!TryGetValidRewardsArray(rewards, out var entries))
            return;

        foreach (var entry in entries)
            TryProcessSingleReward(entry, sourceOfferId, fromSessionStart);
    }

    public override void RollbackRewards(JToken? rewards, string sourceOfferId)
    {
        if (!TryGetValidRewardsArray(rewards, out var entries))
            return;

        // The result is ignored, so an entry that is skipped or fails with false does not keep the
        // earlier ones from being rolled back.
        for (var i = entries.Count - 1; i >= 0; i--)
            TryRollbackSingleReward(entries[i], sourceOfferId);
    }

    public bool HasActivateRewardsEverySession(OfferData offer)
    {
        if (offer.Rewards is null or { Type: JTokenType.Null })
            return false;

        try
        {
            // The throw only leads to the catch below, so an unreadable list is logged and counts
            // as not marked, like other parsing failures.
            if (!OffersJson.TryReadArray(offer.Rewards, out var entries, out var error))
                throw new FormatException(error);

            // One marked entry is enough to answer for the whole offer; this does not tell which
            // entries are to be granted again.
            return entries.Any(entry => ExtractRewardParameters(entry) is { } parameters
                && parameters.TryGetBool(ActivateEverySessionKey, out var every) && every);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            TamoGamesLoger.DebugError($"[{Name}] Error parsing rewards for offer {offer.Id}: {e.Message}");
            return false;
        }
    }

    public bool TryGetValidRewardsArray(JToken? rewards, out JArray entries)
    {
        // Set before any check, so that callers get an empty array rather than null when the
        // answer is false.
        entries = [];
        if (rewards is null or { Type: JTokenType.Null } || !TryParseRewardsArray(rewards, out var parsed))
            return false;

        entries = parsed;
        return true;
    }

    /// <summary>
    /// Each step runs only if the one before it succeeded, so true means that ApplyReward itself
    /// reported success.
    /// </summary>
    public bool TryProcessSingleReward(JToken? entry, string sourceOfferId, bool fromSessionStart) =>
        IsValidRewardToken(entry)
        && TryExtractRewardType(entry, out var type)
        && ApplyReward(type, ExtractRewardParameters(entry), sourceOfferId, fromSessionStart);

    public bool TryRollbackSingleReward(JToken? entry, string sourceOfferId)
    {
        if (!IsValidRewardToken(entry) || !TryExtractRewardType(entry, out var type))
            return false;

        if (IsRewardRollbackable(entry))
            return RollbackReward(type, ExtractRewardParameters(entry), sourceOfferId);

        TamoGamesLoger.DebugLog($"[{Name}] Skipping rollback for reward type '{type}' (isRollbackable = false)");
        return false;
    }

    /// <summary>Only a JSON boolean counts, so the text "false" still rolls back.</summary>
    public bool IsRewardRollbackable(JToken? entry) =>
        entry is not null
        && (ExtractRewardParameters(entry) is not JObject parameters
            || !parameters.TryGetCaseInsensitive(RollbackableKey, out var flag)
            || flag.Type != JTokenType.Boolean
            || (bool)flag);

    /// <summary>
    /// A JSON null in the list is a JToken object, not a C# null, so it passes here and is left to
    /// the type extraction.
    /// </summary>
    public bool IsValidRewardToken(JToken? entry) => entry is not null;

    /// <summary>
    /// Also catches what status handlers throw, as they run inside SetStatus. The table stores the
    /// new status before it calls them, so the offer keeps that status after a failure.
    /// </summary>
    private void Guarded(OfferData offer, Action sync)
    {
        try
        {
            sync();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            TamoGamesLoger.DebugError($"[{Name}] Failed to sync rewards of offer {offer.Id}: {e.Message}");
        }
    }
}
