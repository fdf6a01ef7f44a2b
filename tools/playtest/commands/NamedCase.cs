namespace Veldrun.Playtest;

/// <summary>
/// One value of one save file, named to be made hostile: FILE:PATH=VALUE, the value JSON or the word removed, or
/// FILE:PATH=key:NAME, its key written as NAME.
/// </summary>
/// <param name="File">The save file's name, such as PlayerCurrencyModel.gamedata or preferences.json.</param>
internal sealed record NamedCase(string File, string Path, string Value)
{
    /// <returns>Null, with the reason, when the text is not of that form.</returns>
    public static NamedCase? Parse(string text, out string? why)
    {
        var (colon, equals) = (text.IndexOf(':', StringComparison.Ordinal), text.IndexOf('=', StringComparison.Ordinal));
        why = colon > 0 && equals > colon + 1 && equals < text.Length - 1
            ? null
            : $"--case takes FILE:PATH=VALUE, such as PlayerCurrencyModel.gamedata:_currencies.Money=2147483547, not {text}.";
        return why is null ? new NamedCase(text[..colon], text[(colon + 1)..equals], text[(equals + 1)..]) : null;
    }

    /// <summary>The file among the career's, relative to its folder.</summary>
    /// <exception cref="ArgumentException">The career has no such file.</exception>
    public string FileIn(IEnumerable<string> files) =>
        files.FirstOrDefault(file => System.IO.Path.GetFileName(file) is var name
            && (name == File || System.IO.Path.GetFileNameWithoutExtension(name) == File))
        ?? throw new ArgumentException($"The career has no save file {File}.");
}
