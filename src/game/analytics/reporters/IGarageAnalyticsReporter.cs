namespace Analytics;

public enum UpgradePurchaseMethod
{
    Money = 0,

    /// <summary>Paid for by watching a rewarded video.</summary>
    Rw = 1,
}

/// <summary>Reports what is bought in the garage.</summary>
public interface IGarageAnalyticsReporter
{
    void OnRankUpPurchased(int rankNumber, int spent, int balanceAfter);

    void OnUpgradeBought(string? nameUpgrade, int levelUpgrade, int levelNumber, UpgradePurchaseMethod method);
}
