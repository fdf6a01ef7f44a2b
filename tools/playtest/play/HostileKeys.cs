using Newtonsoft.Json.Linq;

namespace Veldrun.Playtest;

/// <summary>
/// What a flipped bit or a hand edit does to a key rather than to its value: every key of a file, at any depth, once with
/// the case of its first letter changed and once with the lowest bit of its last character flipped.
/// </summary>
/// <remarks>
/// Keys match their fields and entries whatever their case, so a key in another case keeps its value. So does an entry
/// under a key that names nothing, when it says what it is by a field of its own.
/// </remarks>
public static class HostileKeys
{
    /// <summary>The fields by which a part and a bike say what they are.</summary>
    private static readonly string[] SelfNames = ["_partType", "_vehicleId"];

    /// <summary>Every key's two changes, in the file's order; one that would give a key that its object already has is left out.</summary>
    public static IEnumerable<HostileChange> Of(JToken root) =>
        from key in (root as JContainer)?.DescendantsAndSelf().OfType<JProperty>() ?? []
        from name in new[] { CaseChanged(key.Name), BitFlipped(key.Name) }
        where name is not null && name != key.Name && ((JObject)key.Parent!).Property(name, StringComparison.Ordinal) is null
        select Renamed(key, name);

    /// <summary>The key of the value at the path written as another name.</summary>
    /// <exception cref="ArgumentException">The file has no value at the path under a key, or its object has that name already.</exception>
    public static HostileChange Named(JToken root, string path, string name)
    {
        if (root.SelectToken(path) is not { Parent: JProperty key })
            throw new ArgumentException($"The file has no value under a key at {path}.");
        if (((JObject)key.Parent!).Property(name, StringComparison.Ordinal) is not null)
            throw new ArgumentException($"The object at {path} has a key {name} already.");

        return Renamed(key, name);
    }

    private static HostileChange Renamed(JProperty key, string name)
    {
        var (path, renamed) = (key.Value.Path, HostileValues.PathOfKey((JObject)key.Parent!, name));
        var keepsItsValue = string.Equals(key.Name, name, StringComparison.OrdinalIgnoreCase) || SaysWhatItIs(key.Value);
        return new HostileChange(path, $"key {key.Name} written {name}", root => Rename(root.SelectToken(path)!, name),
            [path, renamed], keepsItsValue ? [renamed] : null);
    }

    private static bool SaysWhatItIs(JToken entry) =>
        entry is JObject fields && SelfNames.Any(self => fields.Property(self, StringComparison.OrdinalIgnoreCase) is not null);

    private static void Rename(JToken value, string name)
    {
        var key = (JProperty)value.Parent!;
        key.Replace(new JProperty(name, value.DeepClone()));
    }

    /// <returns>Null when the key has no letter.</returns>
    private static string? CaseChanged(string key)
    {
        var at = Array.FindIndex(key.ToCharArray(), char.IsAsciiLetter);
        if (at < 0)
            return null;

        var letter = key[at];
        var changed = char.IsAsciiLetterUpper(letter) ? char.ToLowerInvariant(letter) : char.ToUpperInvariant(letter);
        return key[..at] + changed + key[(at + 1)..];
    }

    /// <returns>Null for an empty key.</returns>
    private static string? BitFlipped(string key) => key.Length == 0 ? null : key[..^1] + (char)(key[^1] ^ 1);
}
