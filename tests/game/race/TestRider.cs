using Veldrun.Playtest;

namespace Veldrun.Game.Tests.Race;

/// <summary>Puts one of the playtest's drivers on the player's bike. An unskilled rider only holds the button down.</summary>
internal sealed class TestRider(TestGame game, bool isSkilled)
{
    private readonly Driver _driver = isSkilled ? new SkilledDriver(game.Host.Script) : new Driver(game.Host.Script);

    /// <summary>Rides to the line, and gives the place.</summary>
    public int RideToFinish(Action? eachFrame = null)
    {
        var player = (RacerTelemetrySource)game.Resolve<IRaceTelemetryHub>().Player.CurrentValue!;
        game.Host.RunUntil(
            () =>
            {
                _driver.Drive(player.VehicleController);
                eachFrame?.Invoke();
                return player.IsFinished.CurrentValue;
            },
            maxSeconds: 180f);
        _driver.LetGo();
        return player.Position.CurrentValue;
    }
}
