/*
 * Rides a ring race of the player and one bot and checks which particles and screen effects answer
 * to a drift, a crash, a smash, a prop and mud. The constructor presses the pointer, leaves it
 * down and runs until the player is in its normal state, so every test starts from there. Furnish
 * adds the drift zone and the mud to the scene. xUnit builds a new instance for each test, so no
 * race is shared, and Dispose ends it.
 */
using Veldrun.Game.Tests.Race;

namespace Veldrun.Game.Tests.Presentation;

public sealed class VehicleEffectTests : IDisposable
{
    private const float MudFrom = 700f, MudLength = 40f;

    private readonly RingRace _race = RingRace.Started(new() { Bots = 1, Furnish = Furnish });

    public VehicleEffectTests()
    {
        _race.Host.Pointer.Press(Screen.Size / 2f);
        RunUntil<NormalState>();
    }

    private SplineVehicleController Player => _race.Player.VehicleController;

    /// <summary>
    /// Read anew on each use, so it follows the pass that is current at that time.
    /// </summary>
    private static float Greyness => FullScreenPass.Current!.Material.GetFloat(ShaderProperty.Blend);

    public void Dispose() => _race.Dispose();

    [Fact]
    public void ADriftSwapsTheDustForThePlayersSmokeAndBack()
    {
        var (dust, drift) = (Effect<NormalDustVfx>(), Effect<DriftVfx>());
        RunUntil<DriftPrepareState>();
        // Steers sideways frame by frame and stops as soon as the preparation is over, so the
        // emitters are checked right at the start of what follows.
        while (_race.Player.StateMachine.CurrentState is DriftPrepareState)
        {
            _race.Host.Pointer.MoveBy(Vector2.UnitX * 12f);
            _race.Host.Frame();
        }

        Assert.Equal((false, true, false), (AnyRunning(dust.DustParticles), AnyRunning(drift.SmokeParticlesPlayer), AnyRunning(drift.SmokeParticlesBot)));

        RunUntil<NormalState>();
        Assert.Equal((true, false), (AnyRunning(dust.DustParticles), drift.IsEffectActive));
        // Smoke is to thin out rather than vanish: the emitter has stopped, yet particles are
        // still in the air.
        Assert.Contains(drift.SmokeParticlesPlayer, smoke => smoke is { IsEmitting: false, ParticleCount: > 0 });
    }

    [Fact]
    public void ACrashPutsOutFlameAndDustAndGreysTheScreenInRealTime()
    {
        var flame = Effect<NitroFlameVfx>();
        Player.Nitro!.AddFuel(100f);
        Player.Nitro.ForceActivate();
        Assert.True(AnyRunning(flame.FlameParticles) && AnyRunning(flame.BurstParticles));

        Player.TriggerCrash(Vector3.Forward, Player.Transform.Position, respawnOffsetMeters: 0f);
        Assert.False(AnyRunning(flame.FlameParticles) || AnyRunning(Effect<NormalDustVfx>().DustParticles));

        // With game time stopped the grey still reaches half in 0.25 seconds, so it blends by real
        // time, in 0.5 seconds altogether. The next 0.3 seconds bring the sum to 0.55 and the
        // blend to its full 1.
        Time.Scale = 0f;
        _race.Host.Run(0.25f);
        Assert.Equal(0.5f, Greyness, 0.01f);

        Time.Scale = 1f;
        _race.Host.Run(0.3f);
        Assert.Equal(1f, Greyness);

        RunUntil<NormalState>();
        _race.Host.Run(0.55f);
        Assert.Equal(0f, Greyness);
    }

    [Fact]
    public void ASmashedBotSparksOnTheStruckSideWithoutGreyingTheScreen()
    {
        var bot = _race.Bots[0];
        var impact = bot.FindInChildren<BotSmashImpactVfx>()!;

        bot.HandlePlayerSmashImpact(bot.Transform.Right);
        _race.Host.Frames(3);
        Assert.Same(impact.AnchorRight, impact.ImpactParticle.Transform.Parent);
        Assert.True(impact.ImpactParticle.ParticleCount > 0);
        Assert.Equal(0f, Greyness);
    }

    [Fact]
    public void APropImpactStaysWhereItHappened()
    {
        var sparks = Player.FindInChildren<PlayerPropImpactVfx>()!.ImpactParticle;
        // Both values are taken before the racer rides on. The contact lies one unit to its right
        // and one up, so sparks carried along with the racer would miss it after five frames.
        var (right, contact) = (Player.Transform.Right.Flat, Player.Transform.Position + Player.Transform.Right.Flat + Vector3.Up);

        Player.NotifyPropImpact(contact, Vector3.Forward);
        _race.Host.Frames(5);
        Assert.Equal(contact, sparks.Transform.Position);
        Assert.Equal(0f, Vector3.Angle(right, sparks.Transform.Forward), 0.5f);
    }

    [Fact]
    public void MudSpraysItsColoursOnlyWhileTheRacerIsInIt()
    {
        var spray = Player.Require<VehicleSurfaceVfxReceiver>().Particles[0];
        // Starts 30 short of the mud, so the spray has to be set off by riding in.
        RingRace.Move(Player, MudFrom - 30f);
        Assert.False(spray.IsEmitting);

        _race.Host.RunUntil(() => spray.IsEmitting);
        var entered = Player.Transform.Position;
        Assert.Equal(SurfacePalettes.Mud.ColorA, spray.StartColor.A);

        _race.Host.RunUntil(() => !spray.IsEmitting);
        // The way ridden while spraying must be at least the length of the mud and at most 8 more.
        Assert.InRange(Vector3.Distance(entered, Player.Transform.Position), MudLength, MudLength + 8f);
    }

    private static void Furnish(Scene scene)
    {
        RingRace.AddDriftZone(scene, 250f, 330f);
        // The zone is placed by its middle: 700 + 40 / 2 = 720, so the box covers 700 to 740.
        RingRace.Place(scene, new SurfaceZoneVfx { Palette = SurfacePalettes.Mud }, MudFrom + MudLength / 2f)
            .Node.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(30f, 4f, MudLength) });
    }

    private static bool AnyRunning(ParticleEmitter[] emitters) => emitters.Any(emitter => emitter.IsEmitting);

    private T Effect<T>() where T : VfxEffectBase => Player.FindInChildren<T>()!;

    /// <summary>
    /// Compares the exact type, so a state derived from T does not end the wait.
    /// </summary>
    private void RunUntil<T>() where T : VehicleState =>
        _race.Host.RunUntil(() => _race.Player.StateMachine.CurrentState?.GetType() == typeof(T));
}
