/*
 * Turns earnings and spendings into signed balance changes for the analytics service. Both methods
 * go through Describe, whose null result means that there is nothing to send.
 */
using static Tamo.TamoToolKit.Runtime.CurrencyAccrualType;
using static Tamo.TamoToolKit.Runtime.CurrencyTransactionType;

namespace Analytics;

/// <inheritdoc cref="ICurrencyAnalyticsReporter"/>
public sealed class CurrencyAnalyticsReporter(IAnalyticsService analytics) : ICurrencyAnalyticsReporter
{
    public void OnSoftCurrencyEarned(
        string? currencyName, int amount, int balanceAfter, string? place, string? source = null, string? accrualName = null,
        IReadOnlyDictionary<string, int>? fullBalanceSnapshot = null)
    {
        var data = Describe(nameof(OnSoftCurrencyEarned), currencyName, amount, balanceAfter, place, Income);
        if (data is null)
            return;

        // Accrual details are attached when a name or a source is given; a null name falls back to
        // the currency's and a null source to an empty string.
        if (!string.IsNullOrEmpty(accrualName) || !string.IsNullOrEmpty(source))
            data.ForCurrencyAccrual(new CurrencyAccrualData(accrualName ?? data.CurrencyName, amount, source ?? "", Earned));

        analytics.TrackSoftCurrencyTransition(data, fullBalanceSnapshot);
    }

    public void OnSoftCurrencySpent(
        string? currencyName, int amount, int balanceAfter, string? place,
        IReadOnlyDictionary<string, int>? fullBalanceSnapshot = null)
    {
        // Callers may pass 30 or -30; both become a change of -30.
        var change = -Math.Abs(amount);
        if (Describe(nameof(OnSoftCurrencySpent), currencyName, change, balanceAfter, place, Outcome) is { } data)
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

        // A zero change is skipped without a warning. The initial amount is worked back from the
        // result: spending 30 down to 70 gives 70 - (-30) = 100.
        return change == 0 ? null : new CurrencyAnalyticsData(place ?? "", currencyName, change, balanceAfter - change, type);
    }
}
