using System.Globalization;

namespace Veldrun.Playtest;

/// <summary>
/// Holds the saves to sums that stop at the top: a stored number that was near the top of an int has not gone negative,
/// and a sum that was near the top is still there, neither wrapped nor set back to 0 by the launch after a wrap.
/// </summary>
public static class OverflowCheck
{
    /// <summary>Far more than the races of a case can add to any sum, so a sum from here up may reach the top.</summary>
    public const int NearTop = int.MaxValue - 1_000_000;

    /// <summary>Balances and counts: what a case's races add to or spend from is far short of a million.</summary>
    private static readonly (string File, PathPattern Field)[] Sums =
    [
        (nameof(PlayerCurrencyModel), new("_currencies")),
        (nameof(PlayerLevelProgressModel), new("_commonLevelIndex")),
        (Prefs.FileName, new("Ints.LaunchCount")),
        (Prefs.FileName, new("Ints.LevelStartCount")),
        (Prefs.FileName, new("Ints.TotalPlayTimeSeconds")),
        (Prefs.FileName, new("Ints.AdWatchCount_*")),
        (Prefs.FileName, new("Ints.TotalSpentCurrency_*")),
    ];

    /// <param name="damaged">The leaves of the saves as the case left them, before the launch.</param>
    /// <param name="after">The leaves at a later point, named by <paramref name="when"/>.</param>
    public static IEnumerable<string> Faults(
        IReadOnlyDictionary<LeafAt, string> damaged, IReadOnlyDictionary<LeafAt, string> after, string when) =>
        damaged
            .Where(leaf => IsNearTop(leaf.Value) && after.ContainsKey(leaf.Key))
            .Select(leaf => (leaf.Key, Before: leaf.Value, After: after[leaf.Key]))
            .Where(leaf => IsNumber(leaf.After, out var now) && (now < 0 || (IsSum(leaf.Key) && !IsNearTop(leaf.After))))
            .Select(leaf => $"{leaf.Key} went from {leaf.Before} to {leaf.After} {when}");

    private static bool IsNearTop(string value) => IsNumber(value, out var number) && number is >= NearTop and <= int.MaxValue;

    private static bool IsNumber(string value, out double number) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out number);

    private static bool IsSum(LeafAt leaf) =>
        Sums.Any(count => Path.GetFileName(leaf.File) is var name
            && (name == count.File || Path.GetFileNameWithoutExtension(name) == count.File)
            && count.Field.Match(leaf.Path) is not null);
}
