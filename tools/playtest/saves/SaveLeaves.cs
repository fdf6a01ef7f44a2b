using Newtonsoft.Json.Linq;

namespace Veldrun.Playtest;

/// <summary>Where a value sits: a save file, relative to the data folder, and the JSON path of the value within it.</summary>
public readonly record struct LeafAt(string File, string Path)
{
    public override string ToString() => $"{File} {Path}";
}

/// <summary>
/// Every leaf of every save file of a data folder, each as JSON text: the values, and the lists and objects that hold
/// none, so that emptying one shows. A file that does not read is one leaf, at the whole file's path.
/// </summary>
public static class SaveLeaves
{
    public const string Unreadable = "(unreadable)";

    public static Dictionary<LeafAt, string> Of(string dataFolder, DataSecurity security)
    {
        var leaves = new Dictionary<LeafAt, string>();
        foreach (var file in SaveText.FilesOf(dataFolder))
        {
            foreach (var (path, value) in Read(Path.Combine(dataFolder, file), security))
                leaves[new LeafAt(file, path)] = value;
        }

        return leaves;
    }

    public static IEnumerable<(string Path, string Value)> Of(JToken json) =>
        (json is JContainer container ? container.DescendantsAndSelf() : [json])
            .Where(token => token is JValue || token is JContainer { HasValues: false } and not JProperty)
            .Select(token => (Shown(token), HostileValues.Write(token)));

    private static IEnumerable<(string Path, string Value)> Read(string path, DataSecurity security)
    {
        try
        {
            return [.. Of(SaveText.Read(path, security))];
        }
        catch (Exception error) when (error is IOException or InvalidDataException or Newtonsoft.Json.JsonException
            or EndOfStreamException or FormatException)
        {
            return [(HostileValues.WholeFile, Unreadable)];
        }
    }

    private static string Shown(JToken token) => token.Path.Length == 0 ? HostileValues.WholeFile : token.Path;
}
