namespace Veldrun.Playtest;

/// <summary>
/// Whether the game may keep a file aside, by its own rules: the envelope and the scrambling of a model's file, then the
/// reader's judgement of the text. Any other file is a save, which the game reads whatever its values are, and must not
/// keep aside.
/// </summary>
public static class NotASave
{
    /// <param name="file">The file, relative to the data folder, as the saves name it.</param>
    /// <returns>Why the file is not a save, or null when it is one.</returns>
    public static string? Why(string dataFolder, string file, DataSecurity security)
    {
        var bytes = File.ReadAllBytes(Path.Combine(dataFolder, file));
        if (SaveText.IsPreferences(file))
            return Prefs.WhyNotPreferences(bytes);

        if (ModelOf(file) is not { } model)
            return "it names no model";

        byte[] text;
        try
        {
            using var stream = new MemoryStream(bytes);
            text = security.Decrypt(SaveEnvelope.Unwrap(stream));
        }
        catch (Exception error) when (error is InvalidDataException or EndOfStreamException or FormatException)
        {
            return $"it is not the container: {error.Message}";
        }

        return SaveJson.WhyNotASave(model, text);
    }

    private static Type? ModelOf(string file) => typeof(ProgressModel).Assembly.GetTypes()
        .FirstOrDefault(type => type.IsSubclassOf(typeof(ProgressModel)) && type.Name == Path.GetFileNameWithoutExtension(file));
}
