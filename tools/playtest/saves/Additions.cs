using System.Globalization;

namespace Veldrun.Playtest;

/// <summary>
/// Holds what a rule that only adds governs to adding: a list may gain elements, wherever they then stand, and a number
/// may grow or appear, but nothing may be lost, shrink or become another value.
/// </summary>
public static class Additions
{
    /// <param name="changes">Changes that only such a rule explains.</param>
    /// <returns>Those that are no addition, and each element that a list of them lost.</returns>
    public static IEnumerable<LeafChange> Losses(
        IReadOnlyList<LeafChange> changes, IReadOnlyDictionary<LeafAt, string> before, IReadOnlyDictionary<LeafAt, string> after)
    {
        var lists = new HashSet<LeafAt>();
        foreach (var change in changes)
        {
            var list = change.At with { Path = DamagedElements.ListOf(change.At.Path) ?? change.At.Path };
            if (DamagedElements.Elements(list.File, list.Path, before) is { } held
                && DamagedElements.Elements(list.File, list.Path, after) is { } kept)
            {
                if (lists.Add(list))
                {
                    foreach (var lost in DamagedElements.Missing(held, kept.Select(element => element.Value)))
                        yield return lost;
                }
            }
            else if (!Grows(change))
            {
                yield return change;
            }
        }
    }

    private static bool Grows(LeafChange change) =>
        change.Before is null
        || (change.After is { } after && IsNumber(change.Before, out var was) && IsNumber(after, out var now) && now >= was);

    private static bool IsNumber(string value, out double number) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out number);
}
