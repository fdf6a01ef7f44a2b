using System.CommandLine;
using System.Diagnostics;

namespace Veldrun.Playtest;

/// <summary>Plays on from a save in one launch: tutorials, races, rewards with and without the video, and the garage.</summary>
internal sealed class CareerCommand()
    : PlaytestCommand("career", "Plays a career without a window.", Races, DataFolder, KillBetweenWrites, ListSaves)
{
    private const double BytesPerMegabyte = 1024 * 1024;

    private static readonly Option<int> Races = new("--races") { HelpName = "N", Description = "How many.", DefaultValueFactory = _ => 10 };

    private static readonly Option<string?> DataFolder = new("--data-dir")
    {
        HelpName = "DIR",
        Description = "The save to go on from, and to keep. By default, a new player's that is thrown away.",
    };

    private static readonly Option<int?> KillBetweenWrites = new("--kill-between-writes")
    {
        HelpName = "N",
        Description = "Kills the process once the Nth save of the career has written its file and not yet its copy.",
    };

    private static readonly Option<bool> ListSaves = new("--list-saves")
    {
        Description = "Reports each save of the career as it writes its file: its number, the file and the frame.",
    };

    protected override void Run(ParseResult given, HostSettings settings)
    {
        using var game = new Session(settings with { DataFolder = given.GetValue(DataFolder) });
        var owned = Owned.Of(game);
        Report.Line(new { Launched = true, owned.Worth, owned.Gold });
        if (given.GetValue(KillBetweenWrites) is { } writes)
            KillAfter(game, writes);
        if (given.GetValue(ListSaves))
            ReportSaves(game);

        // A restore cost nothing; only a save started afresh fails the run.
        var told = SaveVerdict.Tell();
        var career = new Career(game, settings.Seed);
        for (var race = 0; race < given.GetValue(Races); race++)
        {
            var (level, place) = career.PlayRace();
            Report.Line(Standing(game, level, place));
        }

        SaveVerdict.Tell(from: told);
    }

    /// <summary>
    /// A kill at a moment that no timing reaches: the save's file is new and its copy is still the last one's. The saves are
    /// counted once the game is up. It tells what the player owned when the last frame had ended, all saved: the
    /// launch after it may find more, never less.
    /// </summary>
    private static void KillAfter(Session game, int writes)
    {
        var count = 0;
        var saved = Owned.Of(game);
        game.FrameEnded += () => saved = Owned.Of(game);
        CheckedFile.BetweenWrites += path =>
        {
            if (++count < writes)
                return;

            Report.Line(new { KilledBetweenWrites = Path.GetFileName(path), After = count, saved.Worth, saved.Gold });
            Process.GetCurrentProcess().Kill();
        };
    }

    private static void ReportSaves(Session game)
    {
        var (count, frame) = (0, 0);
        game.FrameEnded += () => frame++;
        CheckedFile.BetweenWrites += path => Report.Line(new { Save = ++count, File = Path.GetFileName(path), Frame = frame });
    }

    private static object Standing(Session game, string level, int place) => new
    {
        level,
        place,
        Money = game.Resolve<PlayerCurrencySystem>().CurrentSoftCurrency.CurrentValue,
        Owned.Of(game).Worth,
        Owned.Of(game).Gold,
        XpLevel = game.Model<PlayerXPModel>().CurrentLevel.CurrentValue,
        Rank = game.Resolve<VehicleStatSystem>().CurrentVehicleRank.CurrentValue,
        LiveObjects = Scenes.Loaded.Append(Scenes.Persistent).SelectMany(scene => scene.Roots).Sum(root => root.Descendants().Count()),
        HeapMb = Math.Round(GC.GetTotalMemory(forceFullCollection: true) / BytesPerMegabyte, 2),
        game.Errors,
    };
}
