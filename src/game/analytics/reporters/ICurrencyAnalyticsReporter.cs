/*
 * Takes each move with the balance after it, from which the balance before is worked out, so
 * callers must report once the move is applied.
 */
namespace Analytics;

/// <summary>Reports every move of the soft currency.</summary>
public interface ICurrencyAnalyticsReporter
{
    void OnSoftCurrencyEarned(
        string? currencyName, int amount, int balanceAfter, string? place, string? source = null, string? accrualName = null,
        IReadOnlyDictionary<string, int>? fullBalanceSnapshot = null);

    void OnSoftCurrencySpent(
        string? currencyName, int amount, int balanceAfter, string? place,
        IReadOnlyDictionary<string, int>? fullBalanceSnapshot = null);
}
