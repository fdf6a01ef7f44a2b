/*
 * Checks for which files NotASave.Why gives a reason, where null means that the file still counts
 * as a save, however odd its content. Each case is written to a temporary folder of its own, which
 * Dispose deletes. Preferences are written as plain text, model files encrypted and wrapped.
 */
using System.Text;
using Veldrun.Playtest;

namespace Veldrun.Game.Tests.Playtest;

public sealed class NotASaveTests : IDisposable
{
    private const string Currency = "Data/Models/PlayerCurrencyModel.gamedata", Preferences = "preferences.json";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("veldrun-not-a-save-");

    /// <summary>The file, its JSON text, and whether it is no save, which the game may keep aside.</summary>
    public static TheoryData<string, string, bool> Files => new()
    {
        { Preferences, "[]", true },
        { Preferences, """{ "Ints": {} } {}""", true },
        { Preferences, """{ "Ints": """, true },
        { Preferences, """{ "Bogus": 1 }""", false },
        { Preferences, $$"""{ "Ints": { "k": {{Digits}} } }""", false },
        { Currency, """{ "_defaultDataInitialized": true, "_dataVersion": 1 }""", true },
        { Currency, """{ "_currencie": {} }""", true },
        { Currency, """[{ "_currencies": {} }]""", true },
        { Currency, """{ "_Currencies": {} }""", false },
        { Currency, """{ "_currencies": {} } // a comment""", false },
        { Currency, $$"""{ "_currencies": {}, "_deep": {{new string('[', 10_000)}}{{new string(']', 10_000)}} }""", false },
        { Currency, $$"""{ "_currencies": { "Money": { "Value": {{Digits}} } } }""", false },
    };

    /// <summary>A whole number longer than a plain JSON reader takes, which the game reads as one past every type.</summary>
    private static readonly string Digits = "1" + new string('0', 400);

    /// <summary>
    /// No save is a text that is cut short, has a second document after it or has a list at its
    /// root, or a currency model without its _currencies key. An unknown preference, a key in
    /// another case, a trailing comment, very deep nesting and a number of 401 digits do not make
    /// it one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void A_file_is_not_a_save_only_by_the_rules_that_let_the_game_keep_it_aside(string file, string json, bool notASave)
    {
        // Writing a file does not create its folders, so they have to exist first.
        Directory.CreateDirectory(Path.Combine(_folder.FullName, "Data", "Models"));
        var text = Encoding.UTF8.GetBytes(json);
        File.WriteAllBytes(Path.Combine(_folder.FullName, file), SaveText.IsPreferences(file) ? text : Wrapped(text));

        Assert.Equal(notASave, NotASave.Why(_folder.FullName, file, SaveText.Security) is not null);
    }

    /// <summary>
    /// The first bytes are written bare and fail as a container. The second are encrypted and
    /// wrapped properly, so only reading them as UTF-8 text can fail.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 }, false)]
    [InlineData(new byte[] { 0xC3, 0x28 }, true)]
    public void A_models_file_that_is_no_container_or_no_text_is_not_a_save(byte[] bytes, bool wrapped)
    {
        Directory.CreateDirectory(Path.Combine(_folder.FullName, "Data", "Models"));
        File.WriteAllBytes(Path.Combine(_folder.FullName, Currency), wrapped ? Wrapped(bytes) : bytes);

        Assert.NotNull(NotASave.Why(_folder.FullName, Currency, SaveText.Security));
    }

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// Encrypted first and wrapped second: the envelope has to be outermost for the file to be
    /// recognised as a container.
    /// </summary>
    private static byte[] Wrapped(byte[] text) => SaveEnvelope.Wrap(SaveText.Security.Encrypt(text));
}
