using System.Text.RegularExpressions;

namespace Veldrun.Playtest;

/// <summary>
/// A damaged element of a list of plain values: a mend may drop it, and the elements after it then move up a place. The
/// list counts as kept when every other element that it held is still in it, wherever it now stands.
/// </summary>
public static partial class DamagedElements
{
    /// <returns>The damaged nodes with each damaged element's list in its place, and each other element the list lost.</returns>
    public static (DamagedNodes Damaged, List<LeafChange> Lost) Widen(
        DamagedNodes damaged, IReadOnlyDictionary<LeafAt, string> before, IReadOnlyDictionary<LeafAt, string> launched)
    {
        var (nodes, lost) = (new List<string>(), new List<LeafChange>());
        foreach (var node in damaged.Nodes)
        {
            var element = ElementPath().Match(node);
            var list = element.Groups["list"].Value;
            if (!element.Success || Elements(damaged.File, list, before) is not { } held || Elements(damaged.File, list, launched) is not { } kept)
            {
                nodes.Add(node);
                continue;
            }

            nodes.Add(list);
            lost.AddRange(Missing(held.Where(other => other.Key.Path != node), kept.Select(each => each.Value)));
        }

        return (damaged with { Nodes = nodes }, lost);
    }

    /// <summary>The list that holds the element at the path, or null when the path is not an element's.</summary>
    public static string? ListOf(string path) => ElementPath().Match(path) is { Success: true } element ? element.Groups["list"].Value : null;

    /// <summary>The elements of others that the list no longer holds, counting repeats.</summary>
    public static IEnumerable<LeafChange> Missing(IEnumerable<KeyValuePair<LeafAt, string>> others, IEnumerable<string> kept)
    {
        var left = kept.GroupBy(value => value).ToDictionary(group => group.Key, group => group.Count());
        foreach (var (at, value) in others)
        {
            if (left.GetValueOrDefault(value) > 0)
                left[value]--;
            else
                yield return new LeafChange(at, value, null);
        }
    }

    /// <returns>Null unless the path holds a list whose every leaf is a plain element of it.</returns>
    public static List<KeyValuePair<LeafAt, string>>? Elements(string file, string list, IReadOnlyDictionary<LeafAt, string> leaves)
    {
        var within = leaves.Where(leaf => leaf.Key.File == file && LeafPath.IsWithin(leaf.Key.Path, list) && leaf.Key.Path != list).ToList();
        var isList = within.Count > 0 || leaves.GetValueOrDefault(new LeafAt(file, list)) == "[]";
        return isList && within.All(leaf => ElementPath().Match(leaf.Key.Path) is { Success: true } match && match.Groups["list"].Value == list)
            ? within
            : null;
    }

    [GeneratedRegex(@"^(?<list>.+)\[(?<index>\d+)\]$")]
    private static partial Regex ElementPath();
}
