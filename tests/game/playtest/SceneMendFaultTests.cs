using Veldrun.Playtest;
using static Core.GameState.GameStateId;

namespace Veldrun.Game.Tests.Playtest;

/// <summary>The game mends a state entered over another's scenes, and the playtest fails the run that needed it.</summary>
public sealed class SceneMendFaultTests
{
    [Fact]
    public void A_run_fails_with_the_warning_of_each_mend_and_passes_without_one()
    {
        var (faults, errors) = (Report.Faults, new StringWriter());
        var standardError = Console.Error;
        Console.SetError(errors);
        try
        {
            using var game = new Session(new HostSettings());
            game.RunUntil("the first race", () => game.State == GameStateId.Race);
            Assert.Equal((0, faults), (game.Mends, Report.Faults));

            // The menu entered straight from the race finds the level still loaded.
            game.Resolve<IGameStateMachine>().GoToAsync(MainMenu).Forget();
            game.RunUntil("the menu", () => game.State == MainMenu);
            game.Run(1f);

            Assert.Equal((1, faults + 1), (game.Mends, Report.Faults));
            var fault = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("[MainMenuState] Entered with [", fault);
        }
        finally
        {
            Console.SetError(standardError);
        }
    }
}
