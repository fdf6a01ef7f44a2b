using System.Text;
using Newtonsoft.Json.Linq;

namespace Veldrun.Playtest;

/// <summary>
/// A save file's JSON as the game stores it: a model's file through the envelope and the scrambling, the preferences as
/// plain text.
/// </summary>
public static class SaveText
{
    /// <summary>What scrambles the models' files of the shipped game.</summary>
    public static DataSecurity Security => new(CoreTuning.Config.DataSettings.CryptoKey);

    public static bool IsPreferences(string path) => Path.GetFileName(path) == Prefs.FileName;

    public static JToken Read(string path, DataSecurity security)
    {
        if (IsPreferences(path))
            return HostileValues.Parse(File.ReadAllText(path));

        using var stream = File.OpenRead(path);
        return HostileValues.Parse(Encoding.UTF8.GetString(security.Decrypt(SaveEnvelope.Unwrap(stream))));
    }

    public static void Write(string path, JToken json, DataSecurity security) => File.WriteAllBytes(path, Bytes(path, json, security));

    /// <summary>The bytes of the file at the path, when it holds the JSON.</summary>
    public static byte[] Bytes(string path, JToken json, DataSecurity security)
    {
        var text = Encoding.UTF8.GetBytes(HostileValues.Write(json));
        return IsPreferences(path) ? text : SaveEnvelope.Wrap(security.Encrypt(text));
    }

    public static void Rewrite(string path, DataSecurity security, Action<JToken> edit)
    {
        var json = Read(path, security);
        edit(json);
        Write(path, json, security);
    }

    /// <summary>Every model's file and the preferences that the folder holds, relative to it, in a stable order.</summary>
    public static List<string> FilesOf(string dataFolder)
    {
        var models = Path.Combine(dataFolder, "Data", "Models");
        var files = Directory.Exists(models) ? Directory.GetFiles(models, "*.gamedata") : [];
        var preferences = Path.Combine(dataFolder, Prefs.FileName);
        return [.. files.Order(StringComparer.Ordinal)
            .Concat(File.Exists(preferences) ? [preferences] : [])
            .Select(path => Path.GetRelativePath(dataFolder, path))];
    }
}
