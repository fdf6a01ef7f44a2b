/*
 * Drives racers into each other on a ProvingGround and checks who is pushed, slowed, smashed or
 * kicked. Bots shove one another aside, a player smashes a bot it rams, and a kick reaches a bot
 * beside the player after a delay. Whether a pair touches is set by the distance between them
 * along the track and by their sideways offsets.
 */
using static Veldrun.Game.Tests.Vehicle.ProvingGround;

namespace Veldrun.Game.Tests.Vehicle;

public sealed class ContactTests
{
    [Fact]
    public void OverlappingBotsArePushedApartAndTheOneBehindIsSlowed()
    {
        using var ground = new ProvingGround();
        var contacts = ground.Record<VehicleCollisionSignal>();
        var (ahead, behind) = (ground.AddBot(Grid + 2.5f, offset: 3f), ground.AddBot(Grid, offset: -0.5f));
        ground.GetUpToSpeed(ahead);
        // The bots already overlap lengthways here, but 3.5 m sideways is more than the 2 m width
        // of a box.
        Assert.Empty(contacts);

        // The boxes are 5 m by 2 m, so these two are half way into each other in both directions.
        ahead.Body.SnapToSplineAt(ahead.Body.SplineProgress, ahead.Position.WithX(0.5f));
        ground.Run(Step);
        Assert.Equal(6f, ahead.Body.LateralVelocity, 0.01f);
        Assert.Equal(-6f, behind.Body.LateralVelocity, 0.01f);
        Assert.Equal(TopSpeed, ahead.Speed.TargetSpeed);
        Assert.Equal(TopSpeed - 1.5f, behind.Speed.TargetSpeed, 0.05f);

        ground.Run(1f);
        Assert.Equal(0.5f, Assert.Single(contacts).ImpactStrength, 0.01f);
        Assert.Equal((false, 1f), (behind.Speed.IsCollisionContact, behind.Speed.CollisionModifier));
    }

    [Fact]
    public void RacersTouchAcrossTheSeamButNotOnTheGrid()
    {
        using var ground = new ProvingGround(Circle(radius: 200f));
        var contacts = ground.Record<VehicleCollisionSignal>();
        // One bot stands a metre before the seam and the other a metre after it. They are 2 m
        // apart, well within a 5 m box, though their measured distances differ by nearly a whole
        // lap.
        var bot = ground.AddBot(ground.Track.Length - 1f);
        ground.AddBot(1f);

        ground.Run(0.2f);
        Assert.Empty(contacts);
        ground.RunUntil<NormalState>(bot);
        Assert.Single(contacts);
    }

    [Theory]
    [InlineData(3f, 1f, true)]
    [InlineData(-1.5f, 1f, true)]
    [InlineData(-3f, 1f, false)] // It ran into the player.
    [InlineData(0f, 1.7f, false)] // Two bots would touch here.
    public void RammingSmashesBotsAheadAndAlongside(float lead, float offset, bool smashed)
    {
        using var ground = new ProvingGround();
        var (player, bot) = (ground.AddPlayer(), ground.AddBot(Grid + lead, offset));
        var hits = 0;
        player.Body.OnPlayerHitBot += () => hits++;

        ground.RunUntil<NormalState>(player);
        ground.Run(2f * Step);
        Assert.Equal((smashed, smashed ? 1 : 0), (bot.State is SmashState, hits));
        // The bot flies off along the line from the player to it.
        if (smashed)
            Assert.Equal(0f, Vector3.Angle(new Vector3(offset, 0f, lead), bot.Body.Rb.Velocity.Flat), 1f);
    }

    [Theory]
    [InlineData(1.8f, false, true)]
    [InlineData(-0.7f, false, true)] // The contact pushes it away, but not out of reach.
    [InlineData(1.8f, true, false)]
    [InlineData(2.3f, false, false)]
    public void AKickLandsAQuarterSecondLaterIfTheBotIsStillThere(float offset, bool dodges, bool lands)
    {
        using var ground = new ProvingGround();
        var player = ground.AddPlayer(shipped: true, equip: root => root.Add(
            new PlayerCombatController { KickAnimator = root.Add(new PlayerKickAnimator()), MotobikeKickSettings = MishapTuning.Kick }));
        player.Require<PlayerCombatController>().SetVehicleType(VehicleType.MOTORCYCLE);
        var bot = ground.AddBot(offset: offset, shipped: true);
        // A player without throttle stays on the grid while the bot drives off, so the pointer is
        // held from the start.
        ground.Host.Pointer.Press();
        ground.RunUntil<NormalState>(player);
        if (dodges)
            bot.Body.ApplyLateralImpulse(12f);

        // The two runs bracket the quarter second: no smash yet at 0.22 s, and a decision by 0.28
        // s.
        ground.Run(0.22f);
        Assert.IsType<NormalState>(bot.State);
        ground.Run(0.06f);
        Assert.Equal(lands, bot.State is SmashState);
    }
}
