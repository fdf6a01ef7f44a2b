using System.CommandLine;

namespace Veldrun.Playtest;

/// <summary>Plays on from a save in one launch: tutorials, races, rewards with and without the video, and the garage.</summary>
internal sealed class CareerCommand() : PlaytestCommand("career", "Plays a career without a window.", Races, DataFolder)
{
    private const double BytesPerMegabyte = 1024 * 1024;

    private static readonly Option<int> Races = new("--races") { HelpName = "N", Description = "How many.", DefaultValueFactory = _ => 10 };

    private static readonly Option<string?> DataFolder = new("--data-dir")
    {
        HelpName = "DIR",
        Description = "The save to go on from, and to keep. By default, a new player's that is thrown away.",
    };

    protected override void Run(ParseResult given, HostSettings settings)
    {
        using var game = new Session(settings with { DataFolder = given.GetValue(DataFolder) });
        foreach (var damaged in Directory.GetFiles(game.Host.DataFolder, $"*{DataLoader.DamagedSuffix}", SearchOption.AllDirectories))
            Report.Fault($"A save could not be read and was reset: {damaged}");

        var career = new Career(game, settings.Seed);
        for (var race = 0; race < given.GetValue(Races); race++)
        {
            var (level, place) = career.PlayRace();
            Report.Line(Standing(game, level, place));
        }
    }

    private static object Standing(Session game, string level, int place) => new
    {
        level,
        place,
        Money = game.Resolve<PlayerCurrencySystem>().CurrentSoftCurrency.CurrentValue,
        XpLevel = game.Model<PlayerXPModel>().CurrentLevel.CurrentValue,
        Rank = game.Resolve<VehicleStatSystem>().CurrentVehicleRank.CurrentValue,
        LiveObjects = Scenes.Loaded.Append(Scenes.Persistent).SelectMany(scene => scene.Roots).Sum(root => root.Descendants().Count()),
        HeapMb = Math.Round(GC.GetTotalMemory(forceFullCollection: true) / BytesPerMegabyte, 2),
        game.Errors,
    };
}
