namespace Veldrun.Playtest;

/// <summary>What a case damaged: nodes of one save file, given by their JSON paths, or with none the whole file.</summary>
public sealed record DamagedNodes(string File, IReadOnlyList<string> Nodes)
{
    public static DamagedNodes WholeFile(string file) => new(file, [HostileValues.WholeFile]);

    public bool Holds(LeafAt leaf) => leaf.File == File && Nodes.Any(node => LeafPath.IsWithin(leaf.Path, node));
}
