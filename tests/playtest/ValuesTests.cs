/*
 * Plays one race into a temporary folder, lists the saved values with ValuesCommand, and compares
 * them with what the game loads. Snapshots taken before and after show that the listing changes
 * nothing. Values captures the command's console output and parses it as one JSON object per line.
 */
using System.Text.Json;
using Core.Services.Data;

namespace Veldrun.Playtest.Tests;

public sealed class ValuesTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("veldrun-values-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void EverySaveFileIsReadForItsValuesAsTheGameReadsThemAndTheFolderIsLeftAsItWas()
    {
        Assert.Equal(0, new CareerCommand().Parse(["--races", "1", "--data-dir", _folder.FullName]).Invoke());
        var folder = Snapshot();

        var values = Values();

        // The snapshots are compared before a session opens on the folder, as a running game may
        // write to it.
        Assert.Equal(folder, Snapshot());
        // Distinct yields the files in the order they are met, so the listing must also follow the
        // order of FilesOf.
        Assert.Equal(SaveText.FilesOf(_folder.FullName), values.Select(value => value.File).Distinct());
        using var game = new Session(new HostSettings { DataFolder = _folder.FullName });
        var money = game.Model<PlayerCurrencyModel>().Currencies[InGameCurrencyType.Money].Value;
        Assert.NotEqual(0, money);
        Assert.Contains(("Data/Models/PlayerCurrencyModel.gamedata", "_currencies.Money.Value", $"{money}"), values);
    }

    private List<(string File, string Path, string Value)> Values()
    {
        var printed = new StringWriter();
        // Console.Out is shared by the whole process, so it is put back even if the command or its
        // assertion fails.
        var output = Console.Out;
        Console.SetOut(printed);
        try
        {
            Assert.Equal(0, new ValuesCommand().Parse(["--data-dir", _folder.FullName]).Invoke());
        }
        finally
        {
            Console.SetOut(output);
        }

        return [.. printed.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonDocument.Parse(line).RootElement)
            .Select(value => (value.GetProperty("file").GetString()!, value.GetProperty("path").GetString()!, value.GetProperty("value").GetString()!))];
    }

    /// <summary>Every file in the folder, with its bytes and its time.</summary>
    private List<(string Path, string Bytes, DateTime Time)> Snapshot() =>
        [.. Directory.GetFiles(_folder.FullName, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(path => (path, Convert.ToBase64String(File.ReadAllBytes(path)), File.GetLastWriteTimeUtc(path)))];
}
