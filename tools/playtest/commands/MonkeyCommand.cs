using System.CommandLine;

namespace Veldrun.Playtest;

/// <summary>Lets a monkey loose on a save somewhere in the career, and then has a player finish a race in what it left.</summary>
internal sealed class MonkeyCommand() : PlaytestCommand("monkey", "Gives the game random input without a window.", Minutes)
{
    private static readonly Option<float> Minutes = new("--minutes") { HelpName = "N", Description = "Of game time.", DefaultValueFactory = _ => 10f };

    protected override void Run(ParseResult given, HostSettings settings)
    {
        var random = new SeededRandom(settings.Seed);
        using var game = new Session(settings);
        game.QueueLevel(random.Chance(0.5f) ? random.Pick([TutorialLevels.FirstRace, TutorialLevels.Spinning]) : random.Pick(Levels.All));

        var watchdog = new Watchdog(game);
        var monkey = new Monkey(game, random);
        var recovered = Report.Attempt(() =>
        {
            monkey.Play(60f * given.GetValue(Minutes));
            FinishARace(game);
        });

        var racesFinished = game.Model<PlayerLevelProgressModel>().CommonLevelIndex.CurrentValue;
        Report.Line(new { settings.Seed, monkey.Antics, watchdog.StateChanges, racesFinished, recovered, game.Errors, game.Mends });
    }

    /// <summary>A race that the monkey left may already be on its way out, so it is the next one that counts.</summary>
    private static void FinishARace(Session game)
    {
        var player = new Player(game);
        var driver = new SkilledDriver(game.Input);
        player.Dismiss();
        player.GoTo(GameStateId.Race);
        player.RideUntil("the monkey's race to end", driver, () => game.State != GameStateId.Race);
        driver.LetGo();
        player.GoTo(GameStateId.Race);
        player.RideToFinish(driver);
        player.TakeReward(multiplied: false);
    }
}
