namespace Veldrun.Playtest.Tests;

public sealed class CareerVerdictTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("veldrun-verdict-");

    private string InFolder(string name) => Path.Combine(_folder.FullName, name);

    private string Model(string name) => InFolder(Path.Combine("Data", "Models", name + ".gamedata"));

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void ASaveRestoredFromItsCopyIsLoggedAndPassesTheCareerAndOneStartedAfreshFailsIt()
    {
        Assert.Equal(0, Career(races: 1));

        // Its time kept, as a failing disk leaves it: the copy restores it, and keeps the damaged file aside.
        var money = Model("PlayerCurrencyModel");
        var time = File.GetLastWriteTimeUtc(money);
        var bytes = File.ReadAllBytes(money);
        bytes[^3] ^= 0x10;
        File.WriteAllBytes(money, bytes);
        File.SetLastWriteTimeUtc(money, time);
        Assert.Equal(0, Career(races: 0));
        Assert.True(File.Exists(money + CheckedFile.DamagedSuffix));
        Assert.Contains("PlayerCurrencyModel.gamedata' was restored from its copy", File.ReadAllText(InFolder(LogFile.FileName)));
        Assert.Equal(0, Career(races: 0));

        // With no copy, an emptied file holds nothing to go on from.
        var xp = Model("PlayerXPModel");
        File.Delete(xp + CheckedFile.CopySuffix);
        File.WriteAllBytes(xp, []);
        Assert.Equal(1, Career(races: 0));
    }

    private int Career(int races) =>
        new CareerCommand().Parse(["--races", $"{races}", "--data-dir", _folder.FullName]).Invoke();
}
