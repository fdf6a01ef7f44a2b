/*
 * Measures how a racer drives: throttle and coasting, burnout, slopes, steering, drift zones, mud,
 * ice, props and the finish. Each test builds its own ProvingGround, lays what the racer is to
 * meet, if anything, and advances the simulation by known times, so speeds and distances can be
 * worked out by hand. Top speed is 40 m/s, gained at 0.4 m/s per step of 0.02 s. Players need
 * pointer presses and drags, while bots drive by themselves. Signals are recorded before the racer
 * moves, so that none is missed.
 */
using static Veldrun.Game.Tests.Vehicle.ProvingGround;

namespace Veldrun.Game.Tests.Vehicle;

public sealed class DrivingTests
{
    [Fact]
    public void HoldingTheButtonDrivesAndLettingGoCoasts()
    {
        using var ground = new ProvingGround();
        var player = ground.AddPlayer();
        ground.Run(1f);
        Assert.IsType<NormalState>(player.State);
        Assert.Equal(0f, Vector3.Distance(new Vector3(0f, 0.5f, Grid), player.Position), 0.01f);

        // A hundred steps of 0.4 m/s each cover 0.008 m times the sum of 1 to 100.
        ground.Host.Pointer.Press();
        ground.Run(2f);
        Assert.Equal(TopSpeed, player.Body.CurrentSpeed, 0.01f);
        Assert.Equal(Grid + 40.4f, player.Meters, 0.05f);
        // The body trails the measured distance by one step, 40 x 0.02 = 0.8 m at top speed.
        Assert.Equal(player.Meters - TopSpeed * Step, player.Position.Z, 0.05f);

        ground.Host.Pointer.Release();
        ground.Run(1f);
        Assert.Equal(TopSpeed - 18f, player.Body.CurrentSpeed, 0.01f);
        // Two more seconds at 18 m/s each would take 36 from the 22 left, so this also shows that
        // the speed stops at 0.
        ground.Run(2f);
        Assert.Equal(0f, player.Body.CurrentSpeed);
    }

    [Fact]
    public void BurnoutBoostsLiftsTheNoseAndIgnoresTheTrack()
    {
        using var ground = new ProvingGround();
        ground.Lay(new JumpTrigger(), Grid + 10f);
        var bot = ground.AddBot();
        bot.Machine.EnsureBurnoutSettings(new VehicleBurnoutStateSettingsSO());
        bot.Machine.SetBurnoutWheeliePitchScale(0.5f);
        ground.RunUntil<BurnoutState>(bot);

        // By 0.6 s the bike has come about 9 m, half of 30 m/s times 0.6 s, so it crosses the
        // trigger at 10 m while still in the burnout. A jump there would upset the 0.9 s expected
        // below.
        ground.Run(0.6f);
        Assert.Equal(2.5f * Acceleration * 0.6f, bot.Body.CurrentSpeed, 0.01f);
        Assert.Equal(9f, MathF.Asin(bot.Transform.Forward.Y) * Maths.RadToDeg, 0.1f);
        Assert.Equal(0.5f + 0.16f, bot.Position.Y, 0.01f);

        Assert.Equal(0.9f, ground.RunUntil<NormalState>(bot), 1.5f * Step);
        Assert.False(bot.Speed.IsBoostActive);
    }

    [Theory]
    [InlineData(25f, 0.6f)]
    [InlineData(12.5f, 0.8f)]
    [InlineData(0.8f, 1f)]
    [InlineData(-20f, 1.25f)]
    public void SlopesSetTheTopSpeed(float degrees, float share)
    {
        using var ground = new ProvingGround(Straight(degrees));
        var bot = ground.AddBot();
        // Climbing costs 1.6 percent per degree: 12.5 degrees take 20 percent and 25 take 40. At
        // 0.8 degrees nothing is taken, where that rate would take 1.3 percent, more than the
        // tolerance allows.
        ground.Run(6f);
        Assert.Equal(TopSpeed * share, bot.Body.CurrentSpeed, 0.05f);
    }

    [Fact]
    public void ALoopIsMeasuredAndDrivenAcrossItsSeam()
    {
        using var ground = new ProvingGround(Circle(radius: 200f));
        var bot = ground.AddBot(ground.Track.Length - 60f, offset: 3f);
        // The bot starts 60 m before the seam, so the upper bound is what keeps the condition
        // false until the distance has wrapped.
        ground.RunUntil(() => bot.Meters is > 20f and < 100f);

        Assert.Equal(1f / 200f, bot.Body.SplineTracker.Curvature, 0.0005f);
        // A positive offset lies towards the centre, 200 - 3 = 197, and the effective speed
        // shrinks in the same ratio, to 39.4 m/s.
        Assert.Equal(197f, bot.Position.Flat.Length(), 0.05f);
        Assert.Equal(TopSpeed * 197f / 200f, bot.Body.EffectiveSpeed, 0.5f);
    }

    [Fact]
    public void SteeringStopsAtTheEdgeWhichScrapesOffSpeed()
    {
        using var ground = new ProvingGround();
        var player = ground.AddPlayer();
        ground.GetUpToSpeed(player);

        // Even at 8 m/s throughout, 0.6 s is 4.8 m, so the bike is still short of the edge at 5 m
        // and shows its free sideways speed.
        ground.Drag(-300f, 0.6f);
        Assert.Equal(-8f, player.Body.LateralVelocity, 0.05f);
        Assert.True(player.Transform.Forward.X < -0.1f, "The nose should point into the turn.");

        ground.Drag(-300f, 3f);
        Assert.Equal(-5f, player.Position.X, 0.011f);
        Assert.Equal(TopSpeed - 15f, player.Body.CurrentSpeed, 0.01f);

        ground.Drag(300f, 0.3f);
        Assert.Equal(1f, player.Body.LateralClampModifier);
    }

    [Fact]
    public void ASwipeToTheZonesSideDriftsUntilItsEnd()
    {
        using var ground = new ProvingGround();
        ground.LayDriftZone(200f, 320f, DriftSide.Right);
        var (started, succeeded) = (ground.Record<DriftStartedInZoneSignal>(), ground.Record<DriftZoneSucceededSignal>());
        var (entered, exited) = (ground.Record<ZoneEnteredSignal>(), ground.Record<ZoneExitedSignal>());
        var player = ground.AddPlayer();
        ground.GetUpToSpeed(player);
        ground.RunUntil<DriftPrepareState>(player);

        // After a rest, the first move is averaged over the whole of it; then 1 - e^(-10 t) passes 0.3 in two frames.
        ground.Run(0.2f);
        ground.Drag(300f, 3f * Step);
        Assert.IsType<DriftState>(player.State);
        Assert.Equal("bend", Assert.Single(started).ZoneId);
        // The 0.2 s of rest plus three steps of 0.02 s.
        Assert.Equal(0.26f, Assert.Single(succeeded).PrepareDurationSec, 1.5f * Step);
        Assert.Equal((1, 0), (entered.Count, exited.Count));

        // Without throttle a bike in NormalState would lose 18 m/s each second; a drift keeps its
        // speed.
        ground.Host.Pointer.Release();
        ground.Run(2f);
        Assert.Equal((TopSpeed, 25f), (player.Body.CurrentSpeed, player.Body.CurrentDriftYawCenter));
        Assert.InRange(player.Body.CurrentYawAngle, 10f, 40f);

        ground.RunUntil<NormalState>(player);
        Assert.True(player.Body.IsRecoveringSpring);
        Assert.Equal((1, 1), (entered.Count, exited.Count));
    }

    [Fact]
    public void ASwipeToTheWrongSideSkipsTheZoneAndCostsSpeed()
    {
        using var ground = new ProvingGround();
        ground.LayDriftZone(200f, 280f, DriftSide.Left);
        var skipped = ground.Record<DriftZoneSkippedSignal>();
        var player = ground.AddPlayer();
        ground.GetUpToSpeed(player);
        ground.RunUntil<DriftPrepareState>(player);

        ground.Drag(300f, 0.2f);
        // After 0.46 s of preparing the speed is still untouched; 0.4 s later it is down to 24
        // m/s.
        ground.Run(0.26f);
        Assert.Equal(TopSpeed, player.Body.CurrentSpeed);
        ground.Run(0.4f);
        Assert.Equal(0.6f * TopSpeed, player.Body.CurrentSpeed, 0.01f);

        ground.RunUntil<NormalState>(player);
        Assert.Equal("bend", Assert.Single(skipped).ZoneId);
    }

    [Fact]
    public void AutoModeDriftsUnaskedAndReportsOnlyThePlayersStart()
    {
        using var ground = new ProvingGround();
        ground.Host.Container.Resolve<IGameplayVariantService>().SetRemoteData(isAutoMode: true);
        ground.LayDriftZone(200f, 320f, DriftSide.Left);
        var (started, succeeded) = (ground.Record<DriftStartedInZoneSignal>(), ground.Record<DriftZoneSucceededSignal>());
        var (player, bot) = (ground.AddPlayer(), ground.AddBot(Grid + 20f));
        ground.GetUpToSpeed(player);

        // The bot is 20 m ahead and enters the zone first, so reporting bots too would make two
        // starts.
        ground.RunUntil<DriftState>(player);
        Assert.IsType<DriftState>(bot.State);
        Assert.Equal((1, 0), (started.Count, succeeded.Count));
    }

    [Fact]
    public void TheTutorialCanHoldADriftBack()
    {
        using var ground = new ProvingGround();
        ground.LayDriftZone(200f, 320f, DriftSide.Right);
        var player = ground.AddPlayer();
        FirstRaceTutorialDriftGate.BeginBlockUntilDialogShown(player.Machine);
        ground.GetUpToSpeed(player);
        ground.RunUntil<DriftPrepareState>(player);

        // 0.3 s is far more than the three steps that begin a drift in an open zone, so only the
        // gate can be holding it back.
        ground.Drag(300f, 0.3f);
        Assert.IsType<DriftPrepareState>(player.State);
        FirstRaceTutorialDriftGate.ClearBlockAfterDialogShown();
        ground.Drag(300f, Step);
        Assert.IsType<DriftState>(player.State);
    }

    [Fact]
    public void OverlappingMudActsAtItsHarshestAndLetsGoOnTheThirdStep()
    {
        using var ground = new ProvingGround();
        // Neither patch is harsher in both respects: this one slows faster, the next to a lower
        // speed. The bot must get the worst of both, 8 m/s each second down to 0.3 of top speed,
        // so 40 falls to 32 after 1 s and reaches 12 after 3.5 s.
        ground.LayPatch(new ObstacleSlowdownZone { SlowdownRate = 8f, TargetSpeedRatio = 0.5f }, 200f, 400f);
        ground.LayPatch(new ObstacleSlowdownZone { SlowdownRate = 4f, TargetSpeedRatio = 0.3f }, 200f, 400f);
        var bot = ground.AddBot();
        ground.RunUntil(() => bot.Speed.ObstacleZoneModifier < 1f);

        ground.Run(1f);
        Assert.Equal(TopSpeed - 8f, bot.Body.CurrentSpeed, 0.4f);
        ground.Run(3f);
        Assert.Equal(0.3f * TopSpeed, bot.Body.CurrentSpeed, 0.01f);

        bot.Body.TeleportToSplineT(0.5f, resetSpeed: false);
        // The slowdown outlasts the contact with the mud by two steps; the third restores the
        // modifier.
        ground.Run(2f * Step);
        Assert.Equal(0.3f, bot.Speed.ObstacleZoneModifier, 0.001f);
        ground.Run(Step);
        Assert.Equal(1f, bot.Speed.ObstacleZoneModifier);
    }

    [Fact]
    public void IceSpinsTheWayTheBikeWasTurningAndItStraightensAfterwards()
    {
        using var ground = new ProvingGround();
        ground.LayPatch(new ObstacleYawZone(), 200f, 240f);
        // Overlaps the first patch by 20 m, so passing from one to the other must not report a
        // change.
        ground.LayPatch(new ObstacleYawZone(), 220f, 260f);
        var player = ground.AddPlayer();
        List<bool> changes = [];
        player.Body.OnYawZoneChanged += changes.Add;
        ground.GetUpToSpeed(player);
        ground.RunUntil(() => player.Meters > 192f);
        // A left turn of 0.1 s covers 4 m and ends before the ice at 200 m, with the bike still
        // turning, which gives the spin its negative sign.
        ground.Drag(-300f, 0.1f);
        ground.RunUntil(() => player.Body.HasActiveYawZones);

        // Half a second to reach 180 degrees a second, and half a second at it.
        ground.Run(1f);
        // 45 degrees while speeding up, at an average of 90 a second, plus 90 at the full rate.
        Assert.Equal(-135f, player.Body.ExternalSpinAngle, 2f);

        ground.Run(7f);
        Assert.Equal(0f, player.Body.ExternalSpinAngle);
        Assert.Equal([true, false], changes);
    }

    [Theory]
    [InlineData(0.3f, 28f)]
    [InlineData(7f, 5f)]
    public void PropsTakeAShareOfTheSpeedDownToTheFloor(float share, float left)
    {
        using var ground = new ProvingGround();
        var bot = ground.AddBot();
        ground.GetUpToSpeed(bot);
        var reported = 0f;
        bot.Speed.OnPenaltySpeed += taken => reported = taken;

        // The share is capped at 1, which is what listeners hear, and the speed left is held at 5
        // or more: a share of 7 would otherwise take everything.
        bot.Speed.ApplySpeedPercentagePenalty(share);
        Assert.Equal(left, bot.Speed.TargetSpeed, 0.001f);
        Assert.Equal(MathF.Min(share, 1f), reported);
    }

    [Fact]
    public void TheFinishPutsNitroOutAndEasesToAStop()
    {
        using var ground = new ProvingGround();
        var bot = ground.AddBot();
        ground.GetUpToSpeed(bot);
        bot.Nitro.ForceActivate();

        bot.Machine.TransitionTo<FinishState>();
        Assert.False(bot.Nitro.IsActive);
        var line = bot.Meters;
        ground.Run(4f);

        // An ease over one to three seconds averages half the speed.
        Assert.Equal(0f, bot.Body.CurrentSpeed);
        // At 40 m/s, half the speed over 1 to 3 s gives 20 to 60 m, with a metre of slack below.
        Assert.InRange(bot.Meters - line, 19f, 60f);
    }
}
