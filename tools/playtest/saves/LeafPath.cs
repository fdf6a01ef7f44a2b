namespace Veldrun.Playtest;

/// <summary>How the JSON paths of a save's values nest: a key as <c>.name</c> or <c>['name']</c>, an element as <c>[0]</c>.</summary>
public static class LeafPath
{
    /// <summary>The path is the node's own, or that of something inside it.</summary>
    public static bool IsWithin(string path, string node) =>
        node == HostileValues.WholeFile
        || path == node
        || (path.StartsWith(node, StringComparison.Ordinal) && path[node.Length] is '.' or '[');
}
