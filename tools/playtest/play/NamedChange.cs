using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Veldrun.Playtest;

public static partial class HostileValues
{
    /// <summary>What a named change that writes the key of the value at its path as another begins with.</summary>
    public const string KeyChange = "key:";

    /// <summary>
    /// One change named by hand: the value at a path, a reactive property's in its value, made this JSON or removed, or
    /// its key written as another. A path that the file lacks, in an object that it has, is a key added with that value.
    /// </summary>
    /// <exception cref="ArgumentException">The file has no such value or object, or the JSON does not read.</exception>
    public static HostileChange Named(JToken root, string path, string value)
    {
        if (value.StartsWith(KeyChange, StringComparison.Ordinal))
            return HostileKeys.Named(root, path, value[KeyChange.Length..]);

        if (root.SelectToken(path == WholeFile ? "" : path) is not { } node)
            return value == Removed ? throw new ArgumentException($"The file has no value at {path} to remove.") : Added(root, path, Json(value));

        if (value != Removed)
            return new HostileChange(Shown(node), Describe(Json(value)), Replace(Unwrapped(node).Path, Json(value)));

        return node.Parent is JProperty
            ? new HostileChange(Shown(node), Removed, copy => copy.SelectToken(node.Path)!.Parent!.Remove())
            : throw new ArgumentException($"{path} is not a key, to be removed.");
    }

    private static HostileChange Added(JToken root, string path, JToken value)
    {
        var key = LastKey().Match(path);
        var parent = key.Groups["parent"].Value;
        if (!key.Success || root.SelectToken(parent) is not JObject entries)
            throw new ArgumentException($"The file has neither a value at {path} nor an object to add it to.");

        var name = key.Groups["key"].Value;
        return new HostileChange(PathOfKey(entries, name), Describe(value),
            copy => ((JObject)copy.SelectToken(parent)!)[name] = value.DeepClone());
    }

    private static JToken Json(string value)
    {
        try
        {
            return Parse(value);
        }
        catch (JsonReaderException error)
        {
            throw new ArgumentException($"{value} is neither JSON nor {Removed}: {error.Message}", error);
        }
    }

    /// <summary>A path's last key and the path of what holds it: a plain name after a dot, or a quoted one in brackets.</summary>
    [GeneratedRegex(@"^(?<parent>.*?)(?:^|\.)(?<key>[^.\[\]']+)$|^(?<parent>.*)\['(?<key>[^']*)'\]$")]
    private static partial Regex LastKey();
}
