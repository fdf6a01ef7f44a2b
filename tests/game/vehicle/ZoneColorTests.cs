/*
 * Tests how a zone's colour follows a passage through it. The first test drives a player over a
 * drift zone on the proving ground and samples two signs on the way. The other two step a
 * transition by hand with Update, so they need no ground.
 */
namespace Veldrun.Game.Tests.Vehicle;

public sealed class ZoneColorTests
{
    [Fact]
    public void ADriftZoneFollowsThePlayersPassageAndItsNeighbourDoesNot()
    {
        using var ground = new ProvingGround();
        var colors = new DriftZoneColorConfig();
        SpriteRenderer Sign(string zoneId) => ground.Lay(
            new SpriteRenderer(), 200f, new SpriteRendererTarget(), new ZoneVisualController { ZoneId = zoneId, ColorConfig = colors });
        // The ids differ only in case, so a neighbour that stays inactive shows that zones are
        // matched by the exact id.
        var (sign, neighbour) = (Sign("bend"), Sign("Bend"));
        ground.LayDriftZone(200f, 340f, DriftSide.Left);
        var player = ground.AddPlayer();
        ground.GetUpToSpeed(player);
        Assert.Equal(colors.InactiveColor, sign.Color);

        ground.RunUntil<DriftPrepareState>(player);
        ground.Run(0.74f);
        Assert.Equal(0.75f, sign.Color.R, 0.01f);

        ground.Drag(-300f, 0.08f);
        ground.RunUntil(() => sign.Color == colors.DriftStartColor);
        ground.Run(1.02f);
        Assert.Equal((colors.DriftingColor, colors.InactiveColor), (sign.Color, neighbour.Color));

        ground.RunUntil<NormalState>(player);
        ground.Run(0.32f);
        Assert.Equal(colors.InactiveColor, sign.Color);
    }

    [Fact]
    public void ASecondDriftOrEntryDoesNotFlashAgain()
    {
        var colors = new DriftZoneColorConfig();
        var transition = colors.CreateTransition();
        transition.OnDriftStarted();
        transition.Update(1f);
        transition.Update(1f);

        transition.OnDriftStarted();
        transition.OnZoneEntered();
        // Had either call restarted the transition, it would still be running after a tenth of a
        // second.
        transition.Update(0.1f);
        Assert.Equal((true, colors.DriftingColor), (transition.IsComplete, transition.CurrentColor));
    }

    [Fact]
    public void ASimpleZoneWithNoDurationSwitchesInOneFrame()
    {
        var colors = new ZoneColorConfig { TransitionDuration = 0f };
        var transition = colors.CreateTransition();
        transition.OnZoneEntered();
        // With a duration of 0, the first update must already land on the final colour.
        transition.Update(1f / 60f);
        Assert.Equal(colors.ActiveColor, transition.CurrentColor);
    }
}
