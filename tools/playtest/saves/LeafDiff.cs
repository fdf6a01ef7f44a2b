namespace Veldrun.Playtest;

/// <summary>A leaf that differs between two states of the saves, its values as JSON; null where it is absent.</summary>
public sealed record LeafChange(LeafAt At, string? Before, string? After)
{
    public override string ToString() => $"{At}: {Before ?? "absent"} -> {After ?? "absent"}";
}

/// <summary>Every leaf that differs between two states of the saves, in the order of the files.</summary>
public static class LeafDiff
{
    public static List<LeafChange> Between(IReadOnlyDictionary<LeafAt, string> before, IReadOnlyDictionary<LeafAt, string> after)
    {
        var changed = before
            .Where(leaf => !after.TryGetValue(leaf.Key, out var now) || now != leaf.Value)
            .Select(leaf => new LeafChange(leaf.Key, leaf.Value, after.GetValueOrDefault(leaf.Key)));
        var added = after.Where(leaf => !before.ContainsKey(leaf.Key)).Select(leaf => new LeafChange(leaf.Key, null, leaf.Value));
        return [.. changed.Concat(added).OrderBy(change => change.At.File, StringComparer.Ordinal)];
    }
}
