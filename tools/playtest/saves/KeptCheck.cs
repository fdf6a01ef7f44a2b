namespace Veldrun.Playtest;

/// <summary>What a launch from a damaged save kept: the leaves it changed beyond what the damage explains.</summary>
/// <param name="Unexplained">Changed, though neither damaged, nor made what a plain launch makes it, nor governed.</param>
/// <param name="Governed">The entries of the table that held for the damage, with their reasons.</param>
public sealed record KeptVerdict(IReadOnlyList<LeafChange> Unexplained, IReadOnlyList<GovernedField> Governed)
{
    public bool Kept => Unexplained.Count == 0;

    public string Why => string.Join("; ", Unexplained) + (Governed.Count == 0 ? "" : $" (allowed: {string.Join("; ", Governed)})");
}

/// <summary>
/// Holds a launch from a damaged save against the career before the damage. A leaf may change only when it is in the
/// damaged node, when it becomes what a plain launch of the undamaged career makes of it, or when the damaged value
/// governs it, and then, if the rule only adds, only by gaining or growing.
/// </summary>
/// <remarks>
/// A plain launch runs on the steady machine and clock that every case runs on, so what it makes of a leaf is what any
/// launch of that career makes of it: a launch count that a case takes to 2 where the plain launch does, say, but not to
/// 0. A leaf that the plain launch changes in its file and in its model as read to two values may become either.
/// </remarks>
/// <param name="plainLaunch">The changes that a plain launch of the undamaged career makes.</param>
public sealed class KeptCheck(IReadOnlyList<LeafChange> plainLaunch)
{
    private readonly ILookup<LeafAt, string?> _plain = plainLaunch.ToLookup(change => change.At, change => change.After);

    public static KeptCheck FromPlainLaunch(IReadOnlyDictionary<LeafAt, string> career, IReadOnlyDictionary<LeafAt, string> launched) =>
        new(LeafDiff.Between(career, launched));

    public IReadOnlyList<LeafChange> PlainLaunch => plainLaunch;

    public KeptVerdict Judge(
        DamagedNodes damaged, IReadOnlyDictionary<LeafAt, string> before, IReadOnlyDictionary<LeafAt, string> launched)
    {
        var governed = damaged.Nodes
            .SelectMany(node => GovernedFields.For(damaged.File, node, path => before.GetValueOrDefault(new LeafAt(damaged.File, path))))
            .Distinct()
            .ToList();
        var (widened, lost) = DamagedElements.Widen(damaged, before, launched);
        var free = governed.Where(entry => !entry.OnlyAdds).ToList();
        var changes = LeafDiff.Between(before, launched).Where(change => !widened.Holds(change.At) && !IsAsPlain(change)).ToList();
        var addedTo = changes.Where(change => !IsGoverned(change.At, damaged.File, free) && IsGoverned(change.At, damaged.File, governed));
        var unexplained = changes
            .Where(change => !IsGoverned(change.At, damaged.File, governed))
            .Concat(Additions.Losses([.. addedTo], before, launched))
            .Concat(lost.Where(change => !IsGoverned(change.At, damaged.File, governed)))
            .ToList();
        return new KeptVerdict(unexplained, governed);
    }

    /// <summary>Whether the leaf became what a plain launch makes of it.</summary>
    private bool IsAsPlain(LeafChange change) => _plain[change.At].Contains(change.After);

    private static bool IsGoverned(LeafAt leaf, string file, List<GovernedField> governed) =>
        governed.Any(entry => entry.Fields.Any(field => field.Holds(leaf, file)));
}
