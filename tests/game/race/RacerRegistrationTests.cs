/*
 * Puts a second player vehicle under the first one's id into a running race and then destroys it.
 * The hub must log one error, keep the first racer throughout and leave the race state alone.
 */
namespace Veldrun.Game.Tests.Race;

/// <summary>A racer that comes up under the id of one already in the race, as the player of a second level would.</summary>
public sealed class RacerRegistrationTests
{
    [Fact]
    public void A_second_racer_under_a_registered_id_is_an_error_and_the_first_races_on_after_it_is_gone()
    {
        using var game = TestGame.InMenu();
        game.StartRace();
        var hub = game.Resolve<IRaceTelemetryHub>();
        var first = hub.Player.CurrentValue!;
        var level = Scenes.Active.Container;
        // Start-up messages are dropped, so the single error expected below can only come from the
        // twin.
        game.Host.ClearLogs();

        var vehicle = level.Resolve<PlayerVehicleFactory>().Create(Pose.Identity);
        var twin = vehicle.FindInChildren<RacerTelemetrySource>()!;
        twin.Setup(first.RacerId, isPlayer: true, first.SkinSet.CurrentValue, level.Resolve<NitroPointsModel.Factory>().Create());
        game.Host.Run(0.5f);
        // The twin shares its id with the first racer, and the hub removes by id; its going must
        // not take the first one out.
        vehicle.Node.Destroy();
        game.Host.Run(0.5f);

        Assert.Equal($"[RaceTelemetryHub] Racer '{first.RacerId}' is already registered; the first one is kept.", Assert.Single(game.Host.Errors));
        Assert.Same(first, hub.Player.CurrentValue);
        Assert.Same(first, hub.Racers[first.RacerId]);
        Assert.Equal(GameStateId.Race, game.State);
    }
}
