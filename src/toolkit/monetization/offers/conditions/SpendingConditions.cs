/*
 * Checks what the player has watched, spent or bought against limits in the entry's parameters.
 * Every test runs inside Safely.Test, so an exception is logged and counts as not met instead of
 * ending the walk of the list. Ad and currency figures come from context.GameStatistic, purchase
 * figures from context.PurchaseManager once it reports ready.
 */
using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>The player has watched "MinAdWatchCount" ads of "AdType".</summary>
public sealed class MinAdWatchCountOfferCondition : BaseOfferCondition
{
    /// <summary>
    /// The chain stops at the first part that fails, so the count is asked for only once both
    /// parameters are read and the ad type is known. Letter case in "AdType" doesn't matter.
    /// </summary>
    public override bool IsMet(JToken? parameters, OffersContext context, string placement) => Safely.Test(() =>
        parameters.TryGetInt("MinAdWatchCount", out var minCount)
        && parameters.TryGetString("AdType", out var adType)
        && Enum.TryParse<AdTypes>(adType, ignoreCase: true, out var type)
        && context.GameStatistic is { } statistic
        && statistic.GetAdWatchCount(type) >= minCount);
}

/// <summary>The player has spent "MinSpentCurrency" of a currency, optionally a named one.</summary>
public sealed class MinSpentCurrencyOfferCondition : BaseOfferCondition
{
    /// <summary>
    /// "CurrencyType" is required but "CurrencyName" is not: without a name, null is passed on in
    /// its place. Spending exactly the minimum is enough.
    /// </summary>
    public override bool IsMet(JToken? parameters, OffersContext context, string placement) => Safely.Test(() =>
        parameters.TryGetInt("MinSpentCurrency", out var minSpent)
        && parameters.TryGetString("CurrencyType", out var currencyType)
        && Enum.TryParse<CurrencyType>(currencyType, ignoreCase: true, out var type)
        && context.GameStatistic is { } statistic
        && statistic.GetSpentCurrency(type, parameters.TryGetString("CurrencyName", out var name) ? name : null) >= minSpent);
}

/// <summary>Real money spent has reached "MinTotalSpentInUSD".</summary>
public sealed class MinTotalSpentInUSDOfferCondition : BaseOfferCondition
{
    /// <summary>
    /// Until the purchase manager is ready the total isn't read and the condition is false, even
    /// for a minimum of 0.
    /// </summary>
    public override bool IsMet(JToken? parameters, OffersContext context, string placement) => Safely.Test(() =>
        parameters.TryGetFloat("MinTotalSpentInUSD", out var minSpent)
        && context.PurchaseManager is { IsReady: true } purchases
        && purchases.GetTotalSpentInUSD() >= minSpent);
}

/// <summary>None of "ExcludeProductSkus" is owned.</summary>
public sealed class ProductBoughtExcludeOfferCondition : BaseOfferCondition
{
    public override bool IsMet(JToken? parameters, OffersContext context, string placement) => Safely.Test(() =>
    {
        // Ownership can't be told before the manager is ready, so the offer is held back. This
        // comes before the list is read, so it applies even when nothing is excluded.
        if (context.PurchaseManager is not { IsReady: true } purchases)
            return false;
        if (!parameters.TryGetStringList("ExcludeProductSkus", out var skus))
            return true;

        // Gathers the answer over the whole list instead of stopping at the first owned product,
        // so each SKU gets its log line. An empty list leaves this false and the condition holds.
        var anyBought = false;
        foreach (var sku in skus)
        {
            var bought = purchases.IsProductPurchased(sku);
            Log.Error($"{sku} is bought {bought}");
            anyBought |= bought;
        }

        return !anyBought;
    });
}
