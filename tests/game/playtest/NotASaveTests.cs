using System.Text;
using Veldrun.Playtest;

namespace Veldrun.Game.Tests.Playtest;

public sealed class NotASaveTests : IDisposable
{
    private const string Currency = "Data/Models/PlayerCurrencyModel.gamedata", Preferences = "preferences.json";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("veldrun-not-a-save-");

    /// <summary>The file, its JSON text, and why it is not a save, or null for a save that the game must read.</summary>
    public static TheoryData<string, string, string?> Files => new()
    {
        { Preferences, "[]", "it is not an object" },
        { Preferences, """{ "Ints": {} } {}""", "it holds more than one JSON value" },
        { Preferences, """{ "Ints": """, "it is not JSON" },
        { Preferences, """{ "Bogus": 1 }""", null },
        { Currency, """{ "_defaultDataInitialized": true, "_dataVersion": 1 }""", "it holds none of its model's fields" },
        { Currency, """{ "_currencie": {} }""", "it holds none of its model's fields" },
        { Currency, """{ "_Currencies": {} }""", null },
        { Currency, """{ "_currencies": {} } // a comment""", null },
        { Currency, $$"""{ "_currencies": {}, "_deep": {{new string('[', 10_000)}}{{new string(']', 10_000)}} }""", null },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_file_is_not_a_save_only_by_the_rules_that_let_the_game_keep_it_aside(string file, string json, string? why)
    {
        Directory.CreateDirectory(Path.Combine(_folder.FullName, "Data", "Models"));
        var text = Encoding.UTF8.GetBytes(json);
        File.WriteAllBytes(Path.Combine(_folder.FullName, file), SaveText.IsPreferences(file) ? text : Wrapped(text));

        Assert.Equal(why, NotASave.Why(_folder.FullName, file, SaveText.Security));
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 }, "it is not the container")]
    [InlineData(new byte[] { 0xC3, 0x28 }, "it is not UTF-8")]
    public void A_models_file_that_is_no_container_or_no_text_is_not_a_save(byte[] bytes, string why)
    {
        Directory.CreateDirectory(Path.Combine(_folder.FullName, "Data", "Models"));
        var isContainer = !why.EndsWith("container", StringComparison.Ordinal);
        File.WriteAllBytes(Path.Combine(_folder.FullName, Currency), isContainer ? Wrapped(bytes) : bytes);

        Assert.Equal(why, NotASave.Why(_folder.FullName, Currency, SaveText.Security));
    }

    public void Dispose() => _folder.Delete(recursive: true);

    private static byte[] Wrapped(byte[] text) => SaveEnvelope.Wrap(SaveText.Security.Encrypt(text));
}
