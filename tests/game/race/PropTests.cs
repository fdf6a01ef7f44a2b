/*
 * Checks what props on the track do to a racer that touches them: slow it, crash it, fly off or
 * break apart. Place puts a trigger prop into the scene and NewRacer a racer far behind it; Brush
 * then moves the racer in and out again while the host runs physics frames. DummyRacer writes down
 * the calls it receives as text, which the tests compare in order.
 */
namespace Veldrun.Game.Tests.Race;

public sealed class PropTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EachRacerIsSlowedAtMostOnceInTheCooldown()
    {
        Place(new ContactProp());
        var (first, second) = (NewRacer(), NewRacer());

        Brush(first);
        Brush(second);
        _host.Run(1f);
        // About a second after the first contact the cooldown still holds, so this one adds no
        // events.
        Brush(first);
        Assert.Equal(["slow 0.3", "impact -1"], first.Events);
        // The second racer was slowed right after the first, so the cooldown is kept per racer and
        // not per prop.
        Assert.Equal(first.Events, second.Events);

        _host.Run(1f);
        Brush(first);
        // Each counted contact adds two events, so four means that the prop works again after the
        // cooldown.
        Assert.Equal(4, first.Events.Count);
    }

    /// <summary>
    /// A racer at -1 is thrown back, away from the prop at 0. At 0 there is no direction between
    /// them, so it is thrown ahead, as 1. In Collision mode the trigger does nothing, not even slow
    /// it.
    /// </summary>
    [Theory]
    [InlineData(CrashContactMode.Trigger, -1f, new[] { "slow 0.3", "crash -1 8" })]
    [InlineData(CrashContactMode.Trigger, 0f, new[] { "slow 0.3", "crash 1 8" })]
    [InlineData(CrashContactMode.Collision, -1f, new string[0])]
    public void ACrashPropThrowsTheRacerAwayFromItselfOrElseAhead(CrashContactMode mode, float z, string[] events)
    {
        Place(new CrashProp { VfxImpactEnebled = false });
        var racer = NewRacer(mode);

        Brush(racer, z);

        Assert.Equal(events, racer.Events);
    }

    [Fact]
    public void AKnockedPropFliesAheadOnceAndIsClearedAway()
    {
        int knocks = 0;
        var prop = Place(new KnockableProp { OnContactEvent = () => knocks++ }, new Rigidbody { Mass = 25f });

        Brush(NewRacer());
        // A second racer must not knock the prop again, so the count stays at one.
        Brush(NewRacer());

        Assert.Equal(1, knocks);
        Assert.True(prop.Transform.Position is { Z: > 1f, Y: > 0.3f });
        _host.Run(5f);
        Assert.False(prop.IsAlive);
    }

    /// <summary>
    /// With a lifetime of 5 the prop and its debris are gone after the 6 seconds run below; a
    /// lifetime of 0 means they stay.
    /// </summary>
    [Theory]
    [InlineData(5f, false)]
    [InlineData(0f, true)]
    public void ABrokenPropScattersItsDebris(float lifetime, bool remains)
    {
        var visual = new Node("Whole");
        // The plank starts inactive and kinematic, so the velocity checked below can only come
        // from the break.
        var plank = new Node("Plank") { Active = false };
        plank.Add(new BoxCollider { Size = new Vector3(0.3f) });
        var body = plank.Add(new Rigidbody { Mass = 30f, IsKinematic = true });
        var prop = Place(new DestroyableProp { MainVisual = visual, DebrisBodies = [body], DebrisLifetime = lifetime });
        prop.Node.Attach(visual);
        prop.Node.Attach(plank);

        Brush(NewRacer());

        Assert.False(visual.Active);
        Assert.True(body.Velocity is { Z: > 2f, Y: > 2f });
        _host.Run(6f);
        Assert.Equal((remains, remains), (prop.IsAlive, plank.IsAlive));
    }

    private static T Place<T>(T prop, params Component[] others) where T : ContactProp => Spawn(prop, isTrigger: true, others);

    private static DummyRacer NewRacer(CrashContactMode mode = CrashContactMode.Trigger)
    {
        var racer = Spawn(new DummyRacer(mode), isTrigger: false, new Rigidbody { IsKinematic = true });
        // Parks the racer 50 metres back before any frame runs, so that it does not touch the prop
        // until Brush moves it.
        racer.Require<Rigidbody>().Position = Vector3.Back * 50f;
        return racer;
    }

    /// <summary>
    /// The component is added last, when the collider and the other components are already on the
    /// node.
    /// </summary>
    private static T Spawn<T>(T component, bool isTrigger, params Component[] others) where T : Component => new Template<T>(() =>
    {
        var node = new Node(typeof(T).Name);
        node.Add(new BoxCollider { Size = new Vector3(1.5f), IsTrigger = isTrigger });
        foreach (var other in others)
            node.Add(other);
        return node.Add(component);
    }).Instantiate();

    private void Brush(DummyRacer racer, float z = -1f)
    {
        // Four frames at each place let physics notice the contact and then its end, so the next
        // Brush counts as a new contact.
        foreach (float position in (float[])[z, -50f])
        {
            racer.Require<Rigidbody>().Position = Vector3.Forward * position;
            _host.Frames(4);
        }
    }

    /// <summary>
    /// Implements the three receiver interfaces the props call, and keeps the calls in order, so a
    /// test sees both what happened and what came first.
    /// </summary>
    private sealed class DummyRacer(CrashContactMode mode)
        : Component, IObstaclePenaltyReceiver, IPropImpactReceiver, IVehicleCrashReceiver
    {
        public List<string> Events { get; } = [];

        public CrashContactMode CrashContactMode => mode;

        public void ApplySpeedPercentagePenalty(float percent01) => Events.Add($"slow {percent01}");

        public void NotifyPropImpact(Vector3 worldContactPoint, Vector3 worldHitDirection) =>
            Events.Add($"impact {worldHitDirection.Z}");

        public void TriggerCrash(Vector3 worldHitDirection, Vector3 propWorldPosition, float respawnOffsetMeters) =>
            Events.Add($"crash {worldHitDirection.Z} {respawnOffsetMeters}");
    }
}
