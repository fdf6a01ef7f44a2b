using System.Text.RegularExpressions;

namespace Veldrun.Playtest;

/// <summary>A JSON path in which * stands for any key, or the rest of one; it names a node and all that is within it.</summary>
public sealed class PathPattern(string pattern)
{
    /// <summary>A key as a path shows it: a plain name after a dot, or a quoted one in brackets.</summary>
    private const string AnyKey = @"([^.\[\]]+|\['[^']*'\])";

    private readonly Regex _regex = new("^" + string.Join(AnyKey, pattern.Split('*').Select(Regex.Escape)) + @"(?=$|[.\[])");

    /// <returns>The key that each * stood for, or null when the path is not within a node that the pattern names.</returns>
    public IReadOnlyList<string>? Match(string path) =>
        _regex.Match(path) is { Success: true } match ? [.. match.Groups.Values.Skip(1).Select(group => Unquoted(group.Value))] : null;

    public override string ToString() => pattern;

    private static string Unquoted(string key) => key.StartsWith("['", StringComparison.Ordinal) ? key[2..^2] : key;
}
