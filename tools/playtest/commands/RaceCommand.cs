using System.CommandLine;

namespace Veldrun.Playtest;

/// <summary>Races levels headless, each in a launch of its own that goes on to the result screen.</summary>
internal sealed class RaceCommand() : PlaytestCommand("race", "Races levels without a window.", Level, DriverOption, Rank)
{
    private static readonly LevelOption Level = new();

    private static readonly Option<DriverKind> DriverOption = new("--driver")
    {
        HelpName = "skilled|idle|random",
        Description = "Who rides. The idle driver only holds the button.",
    };

    private static readonly Option<int> Rank = new Option<int>("--rank") { Description = "The bike's rank." }
        .AcceptOnlyFromAmong([.. Enumerable.Range(0, VehicleStatSystem.MAX_VEHICLE_RANK + 1).Select(rank => $"{rank}")]);

    protected override void Run(ParseResult given, HostSettings settings)
    {
        foreach (var level in Level.Chosen(given))
        {
            using var game = new Session(settings);
            game.QueueLevel(level);
            game.RankUp(given.GetValue(Rank));
            Race(game, Driver.Of(given.GetValue(DriverOption), game.Input, settings.Seed));
        }
    }

    private static void Race(Session game, Driver driver)
    {
        var player = new Player(game);
        player.GoTo(GameStateId.Race);
        var level = Scenes.Active.Name;

        var record = new RaceRecord(game);
        var finished = Report.Attempt(() => player.RideToFinish(driver));
        record.Dispose();
        var (place, seconds) = (record.Racer.Position.CurrentValue, record.Racer.StopwatchTime.CurrentValue);
        if (finished)
            Report.Attempt(() => player.TakeReward(multiplied: false));

        Report.Line(new
        {
            level,
            finished,
            place,
            record.Racers,
            RaceSeconds = Math.Round(seconds, 2),
            record.Drifts,
            record.Jumps,
            record.Crashes,
            game.Errors,
            Hash = $"{record.Hash:x16}",
        });
    }
}
