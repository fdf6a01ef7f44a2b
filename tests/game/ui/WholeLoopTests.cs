/*
 * Plays one round of the game, from the menu through lobby, race and results to the garage and
 * settings, by pressing named buttons, with the race itself ridden by a TestRider.
 */
using Veldrun.Game.Tests.Race;

namespace Veldrun.Game.Tests;

public sealed class WholeLoopTests : MenuFixture
{
    [Fact]
    public void MenuLobbyRaceResultsGarageAndSettingsArePlayedByClicking()
    {
        var before = Money;
        Host.Click("Start");
        Game.RunUntil(GameStateId.MatchMaking);
        Game.RunUntil(GameStateId.Race);
        new TestRider(Game, isSkilled: true).RideToFinish();

        Host.Click("Continue", maxSeconds: 30f);
        Game.RunUntil(GameStateId.MainMenu);
        Host.RunUntil(() => !Xp.HasPendingVisualTransition);
        var won = Money;
        Assert.True(won > before);

        OpenTab("GarageTab");
        Host.Click("UpgradeEngine");
        Assert.True(Money < won);

        OpenTab("Settings");
        Host.Click("High");
        Host.Click("Close");
        OpenTab("RaceTab");
        // Shows that closing the settings left the menu ready for another round.
        Assert.True(CanPress("Start"));
    }
}
