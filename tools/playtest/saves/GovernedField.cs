namespace Veldrun.Playtest;

/// <summary>
/// A value that the game's rules let others follow: when <see cref="Damaged"/> is damaged, the fields in
/// <see cref="Governs"/> may change at the launch too. An entry that governs nothing says why nothing else may move.
/// </summary>
/// <param name="File">The save file's name without its extension, or * for any.</param>
/// <param name="Damaged">The path of the damaged value, or of a node that holds it; * stands for any one key.</param>
/// <param name="Governs">Paths in the same file, or FILE:PATH in another, FILE as in <paramref name="File"/>.</param>
/// <param name="When">Whether the entry holds for this damaged node, given the leaves the file held before.</param>
/// <param name="OnlyAdds">
/// The rule only adds to what it governs, as an unlock or a count does: a list may gain elements and a number grow, but
/// neither may lose anything.
/// </param>
public sealed record GovernedField(
    string File,
    string Damaged,
    string[] Governs,
    string Reason,
    Func<GovernedField.Context, bool>? When = null,
    bool OnlyAdds = false)
{
    /// <summary>A governed field: a path, in the damaged file or in the one named.</summary>
    public readonly record struct Field(string? File, string Path)
    {
        public static Field Of(string text) => text.IndexOf(':', StringComparison.Ordinal) is > 0 and var colon
            ? new Field(text[..colon], text[(colon + 1)..])
            : new Field(null, text);

        public bool Holds(LeafAt leaf, string damagedFile) =>
            IsNamed(leaf.File, File ?? System.IO.Path.GetFileNameWithoutExtension(damagedFile)) && LeafPath.IsWithin(leaf.Path, Path);
    }

    public IEnumerable<Field> Fields => Governs.Select(Field.Of);

    /// <summary>A damaged node, the key it matched for each * of the entry, and the file's leaves before the damage.</summary>
    public sealed record Context(string Node, IReadOnlyList<string> Keys, Func<string, string?> Before);

    public override string ToString() => Governs.Length == 0
        ? $"{File} {Damaged} governs nothing else: {Reason}"
        : $"{File} {Damaged} {(OnlyAdds ? "adds to" : "governs")} {string.Join(", ", Governs)}: {Reason}";

    /// <returns>
    /// The keys that the entry's * matched, or null when the node is not within what it names. A whole file holds every
    /// entry of its own, and matches no key.
    /// </returns>
    public IReadOnlyList<string>? Match(string file, string node) => !IsNamed(file, File) ? null
        : node == HostileValues.WholeFile ? []
        : new PathPattern(Damaged).Match(node);

    /// <summary>A save file, relative to the data folder, is the one named by its name or its name without the extension.</summary>
    private static bool IsNamed(string file, string name) =>
        name == "*" || System.IO.Path.GetFileName(file) == name || System.IO.Path.GetFileNameWithoutExtension(file) == name;
}
