using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>Switches the banner, interstitials or both off for the rest of the session.</summary>
public sealed class DisableAdsOfferReward : IOfferReward
{
    public void ApplyReward(JToken? parameters, string sourceOfferId, bool fromSessionStart)
    {
        if (ToolkitAds.Manager is not { } ads)
        {
            TamoGamesLoger.DebugError("[DisableAdsOfferReward] AdManager is not available");
            return;
        }

        if (parameters is null)
        {
            TamoGamesLoger.DebugError("[DisableAdsOfferReward] Parameters are null");
            return;
        }

        if (DisablesBanner(parameters))
            ads.ChangeAdAvailability(AdTypes.Banner, false);
        if (DisablesInter(parameters))
            ads.ChangeAdAvailability(AdTypes.Interstitial, false);
    }

    /// <summary>Nothing to take back: the switches are not stored, so they hold until the game quits.</summary>
    public void RollbackReward(JToken? parameters, string sourceOfferId)
    {
    }

    public IReadOnlyDictionary<string, int>? GetContentList(JToken? parameters)
    {
        var content = new Dictionary<string, int>();
        if (DisablesBanner(parameters))
            content["banner"] = 1;
        if (DisablesInter(parameters))
            content["interstitial"] = 1;
        return content;
    }

    private static bool DisablesBanner(JToken? parameters) => Flag(parameters, "DisableBanner");

    private static bool DisablesInter(JToken? parameters) => Flag(parameters, "DisableInter");

    /// <summary>Throws for a value that is no boolean, as the document's author should hear of it.</summary>
    private static bool Flag(JToken? parameters, string key) => parameters is JObject json && json.TryGetBool(key, out var on) && on;
}

/// <summary>Paces interstitials as for a paying player.</summary>
public sealed class LessAdsOfferReward : IOfferReward
{
    private static readonly IReadOnlyDictionary<string, int> Content = new Dictionary<string, int> { ["less_ads"] = 1 };

    public void ApplyReward(JToken? parameters, string sourceOfferId, bool fromSessionStart)
    {
        if (ToolkitAds.Manager is not { } ads)
        {
            TamoGamesLoger.DebugError("[LessAdsOfferReward] AdManager is not available");
            return;
        }

        // Bought in this session, the player sees no interstitial until the game quits.
        ads.SetAdsLimiter(fromSessionStart ? new AdsLimiterUnderSubscription() : new AdsLimiterUnderSubscriptionInBoughtSession());
    }

    public void RollbackReward(JToken? parameters, string sourceOfferId)
    {
    }

    public IReadOnlyDictionary<string, int>? GetContentList(JToken? parameters) => Content;
}

/// <summary>Grants nothing; for trying a document out.</summary>
public sealed class DummyOfferReward : IOfferReward
{
    public void ApplyReward(JToken? parameters, string sourceOfferId, bool fromSessionStart) =>
        TamoGamesLoger.DebugLog($"[DummyOfferReward] Apply {parameters}");

    public void RollbackReward(JToken? parameters, string sourceOfferId) =>
        TamoGamesLoger.DebugLog($"[DummyOfferReward] Rollback {parameters}");

    public IReadOnlyDictionary<string, int>? GetContentList(JToken? parameters) => new Dictionary<string, int>();
}

/// <summary>The ad manager as the rewards reach it: through the toolkit, and only once start-up has built it.</summary>
internal static class ToolkitAds
{
    public static AdManager? Manager => TamoToolKit.Instance.Context?.adManager;
}
