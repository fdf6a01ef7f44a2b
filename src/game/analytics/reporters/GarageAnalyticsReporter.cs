/*
 * Turns garage purchases into design events, one for each call, with the numbers passed on as
 * given and no check for repeats.
 */
using static Analytics.AnalyticsEventKeys;

namespace Analytics;

/// <inheritdoc cref="IGarageAnalyticsReporter"/>
public sealed class GarageAnalyticsReporter(IAnalyticsService analytics) : IGarageAnalyticsReporter
{
    public void OnRankUpPurchased(int rankNumber, int spent, int balanceAfter) =>
        analytics.DesignEvent(AnalyticsEventNames.RankUpBuy)
            .With(RankNumber, rankNumber)
            .With(Spent, spent)
            .With(BalanceAfter, balanceAfter)
            .Send();

    /// <summary>
    /// Any method other than Rw is reported as money, so a new enum member needs its own case here.
    /// A null upgrade name is sent as an empty string.
    /// </summary>
    public void OnUpgradeBought(string? nameUpgrade, int levelUpgrade, int levelNumber, UpgradePurchaseMethod method) =>
        analytics.DesignEvent(AnalyticsEventNames.UpgradeBuy)
            .With(NameUpgrade, nameUpgrade)
            .With(LevelUpgrade, levelUpgrade)
            .With(LevelNumber, levelNumber)
            .With(PurchaseMethod, method == UpgradePurchaseMethod.Rw ? AnalyticsPurchaseMethods.Rw : AnalyticsPurchaseMethods.Money)
            .Send();
}
