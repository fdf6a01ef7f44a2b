namespace Analytics;

/// <inheritdoc cref="ICurrencyAnalyticsReporter"/>
public sealed class CurrencyAnalyticsReporter(IAnalyticsService analytics) : ICurrencyAnalyticsReporter
{
    public void OnSoftCurrencyEarned(
        string? currencyName, int amount, int balanceAfter, string? place, string? source = null, string? accrualName = null,
        IReadOnlyDictionary<string, int>? fullBalanceSnapshot = null)
    {
        if (Describe(nameof(OnSoftCurrencyEarned), currencyName, amount, balanceAfter, place, CurrencyTransactionType.Income) is not { } data)
            return;

        if (!string.IsNullOrEmpty(accrualName) || !string.IsNullOrEmpty(source))
            data.ForCurrencyAccrual(new CurrencyAccrualData(accrualName ?? data.CurrencyName, amount, source ?? "", CurrencyAccrualType.Earned));

        analytics.TrackSoftCurrencyTransition(data, fullBalanceSnapshot);
    }

    public void OnSoftCurrencySpent(
        string? currencyName, int amount, int balanceAfter, string? place, IReadOnlyDictionary<string, int>? fullBalanceSnapshot = null)
    {
        var change = -Math.Abs(amount);
        if (Describe(nameof(OnSoftCurrencySpent), currencyName, change, balanceAfter, place, CurrencyTransactionType.Outcome) is { } data)
            analytics.TrackSoftCurrencyTransition(data, fullBalanceSnapshot);
    }

    private static CurrencyAnalyticsData? Describe(
        string call, string? currencyName, int change, int balanceAfter, string? place, CurrencyTransactionType type)
    {
        if (string.IsNullOrEmpty(currencyName))
        {
            Log.Warning($"[CurrencyAnalyticsReporter] {call} called with empty currencyName. Skipped.");
            return null;
        }

        return change == 0 ? null : new CurrencyAnalyticsData(place ?? "", currencyName, change, balanceAfter - change, type);
    }
}
