/*
 * Looks for failures that long or random riding brings out. One test runs 24 seeded races of 90 s
 * on a hilly circle full of zones, jumps and ramps, forces random input, crashes and failed tricks
 * on the racers, and checks them after each frame. The other lets eight racers ride through mud
 * and measures memory. The seed drives both the ground and the input and is named on failure, so
 * that a race can be repeated.
 */
using static Veldrun.Game.Tests.Vehicle.ProvingGround;

namespace Veldrun.Game.Tests.Vehicle;

public sealed class EnduranceTests
{
    /// <summary>The slowest way through any state is a drift zone at the speed floor.</summary>
    private const float LongestStaySeconds = 25f;

    [Fact]
    public void RandomInputReachesEveryStateAndNeverBreaksARacer()
    {
        HashSet<string> reached = [];
        for (var seed = 1; seed <= 24; seed++)
            RaceAtRandom(seed, reached);

        // The set is shared by all 24 races, so a single race may miss a state. The count is
        // exact, so a further state that is reached changes it too.
        Assert.Equal(14, reached.Count);
    }

    [Fact]
    public void ASteadyStepAllocatesNothing()
    {
        using var ground = new ProvingGround();
        ground.LayPatch(new ObstacleSlowdownZone { TargetSpeedRatio = 0.9f }, 50f, 1500f);
        var player = ground.AddPlayer(Grid + 60f, shipped: true);
        Transform[] wheels = [.. new[] { 0.87f, -0.87f }.Select(z => player.Node.AddChild("Hub", new Vector3(0f, 0.35f, z)).Transform)];
        var suspension = player.Body.WheelSuspension = VehicleTuning.Motorcycle.AddSuspension(player.Node, wheels);
        suspension.Bind(player.Body, player.Input);
        for (var i = 1; i <= 7; i++)
            ground.AddBot(Grid + 10f + 2f * i, offset: i - 4f, shipped: true);
        ground.Host.Pointer.Press();
        // Lets set-up and first-time allocations happen before the counting begins.
        ground.Run(4f);

        // The counter covers the calling thread only, and any allocation on it in the next 10 s
        // fails the test.
        var before = GC.GetAllocatedBytesForCurrentThread();
        ground.Run(10f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void RaceAtRandom(int seed, HashSet<string> reached)
    {
        using var ground = new ProvingGround(Circle(radius: 200f, hills: 6f), seed);
        LayEverything(ground);
        var random = new SeededRandom(seed);
        TestRacer[] racers = [ground.AddPlayer(shipped: true), ground.AddBot(Grid + 8f, 1f, true), ground.AddBot(Grid + 12f, -2f, true)];
        var enteredAt = racers.ToDictionary(racer => racer, _ => 0f);
        foreach (var racer in racers)
        {
            racer.Machine.EnsureBurnoutSettings(new VehicleBurnoutStateSettingsSO());
            racer.Machine.OnStateChanged += (_, _) => enteredAt[racer] = Time.Now;
        }

        var dragSpeed = 0f;
        while (Time.Now < 90f)
        {
            if (random.Chance(0.05f))
                dragSpeed = random.Range(-900f, 900f);

            Meddle(ground.Host, random.Pick(racers), random);
            // Frames last from 7 to 50 ms against a step of 20 ms, so some hold no step and some
            // two or three.
            var frame = random.Range(1f / 144f, 1f / 20f);
            ground.Drag(dragSpeed, frame, frame);
            foreach (var racer in racers)
            {
                reached.Add(racer.Machine.CurrentStateName);
                AssertSound(racer, Time.Now - enteredAt[racer], seed);
            }
        }

        // Finishing from whatever state the race broke off in, even while thrown, must leave the
        // rider on the bike.
        racers[0].Machine.TransitionTo<FinishState>();
        ground.Run(4f);
        Assert.Equal(0, racers[0].RidersOff);
        reached.Add(racers[0].Machine.CurrentStateName);
    }

    private static void LayEverything(ProvingGround ground)
    {
        ground.LayDriftZone(180f, 280f, DriftSide.Right);
        ground.Lay(new JumpTrigger { JumpAngle = 22f }, 340f);
        ground.LayGap(350f, 394f);
        ground.LayDriftZone(400f, 480f, DriftSide.Left);
        ground.Lay(new RampTrigger { HeightProfile = Curve.Linear(0f, 0f, 1f, 1f) }, 560f);
        ground.Lay(new RampTrigger(), 610f);
        ground.LayPatch(new ObstacleYawZone(), 720f, 750f);
        ground.LayPatch(new ObstacleSlowdownZone(), 740f, 770f);
        ground.LayDriftZone(850f, 950f, DriftSide.Left);
        // Lies inside the drift zone from 850 to 950 m, so that a jump and a drift meet.
        ground.Lay(new JumpTrigger(), 920f);
        // A flight of up to 50 m from 20 m before the seam can land on the next lap.
        ground.Lay(new JumpTrigger { MaxFlightDistance = 50f }, ground.Track.Length - 20f);
    }

    /// <summary>
    /// The odds are per frame. At about 28 ms a frame, 90 s hold some 3,200 frames, so a chance of
    /// 0.001 comes up about three times a race. The checks draw from one generator, so adding or
    /// reordering them changes what a seed replays.
    /// </summary>
    private static void Meddle(HeadlessHost host, TestRacer racer, SeededRandom random)
    {
        if (random.Chance(0.02f))
            host.Pointer.Release();
        if (random.Chance(0.15f))
            host.Pointer.Press();
        if (random.Chance(0.01f))
            host.Keyboard.Tap(Key.N);
        if (random.Chance(0.002f))
            racer.Nitro.AddFuel(60f);
        if (random.Chance(0.001f))
            racer.Body.TriggerCrash(random.OnUnitSphere, racer.Position, random.Pick([0f, 15f]));
        if (random.Chance(0.001f))
            racer.Machine.TransitionTo<FailState>();
    }

    private static void AssertSound(TestRacer racer, float secondsInState, int seed)
    {
        void Check(bool holds, string fault)
        {
            if (!holds)
                Assert.Fail($"Seed {seed}: {fault} in {racer.Machine.CurrentStateName} at {racer.Meters:F0} m, {Time.Now:F2} s.");
        }

        var pose = racer.Transform.Pose;
        // NaN or infinity in any part carries through the sum, so one check covers them all.
        Check(float.IsFinite(pose.Position.Length() + pose.Rotation.Length() + racer.Body.CurrentSpeed), "not a number");
        // Only plain riding may go on without limit. The longest drift zone is 100 m, which takes
        // 20 s at a floor of 5 m/s and leaves 5 s to spare.
        Check(racer.State.GetType() == typeof(NormalState) || secondsInState < LongestStaySeconds, "stuck");
        Check(racer.RidersOff == 0 || (racer.RidersOff == 1 && racer.State is RagdollEjectionState), "riderless");

        // A thrown bike goes where it likes, and is put back by the first step after that.
        if (racer.State is not RagdollEjectionState && secondsInState > 0.1f)
            Check(MathF.Abs(racer.Position.Flat.Length() - 200f) < 5.1f, "off the track");
    }
}
