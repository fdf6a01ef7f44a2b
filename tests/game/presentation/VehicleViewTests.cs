/*
 * Checks what a racer shows of its vehicle: the view it rides, its colour, its mud, the roll and
 * stance of its wheels and its tumble after a crash. Every test has its own race of the player and
 * one bot, and Player and Bot find the bridge anew on each use. A test switches vehicles, feeds in
 * a value or holds the pointer down to ride, then advances the host and measures materials or
 * transforms. Wheel and body heights are measured from the ground at zero.
 */
using Veldrun.Game.Tests.Race;

namespace Veldrun.Game.Tests.Presentation;

public sealed class VehicleViewTests : IDisposable
{
    private readonly RingRace _race = RingRace.Started(new() { Bots = 1 });

    private VehicleBridge Player => _race.Player.Require<VehicleBridge>();

    private VehicleBridge Bot => _race.Bots[0].Require<VehicleBridge>();

    public void Dispose() => _race.Dispose();

    /// <summary>
    /// The lookup is a check as well: a racer with no view, or with an old one beside the new,
    /// fails here.
    /// </summary>
    private static VehicleView ViewOf(Component racer) => Assert.Single(racer.FindAllInChildren<VehicleView>());

    private static Material LiveryOf(Component racer) => racer.FindInChildren<VehicleSkinVew>()!.LiveryMRs[0].Material!;

    [Fact]
    public void SwitchingReplacesTheViewAndItsTuningButNotTheColours()
    {
        var bike = ViewOf(Bot);
        // None of these three switches may touch the view: the first names no vehicle, the second
        // the one already ridden, and the third one that is not configured, which must be logged
        // exactly once.
        Bot.SwitchToVehicle(VehicleType.None);
        Bot.SwitchToVehicle(VehicleType.MOTORCYCLE);
        Bot.SwitchToVehicle(VehicleType.SNOWBIKE);
        Assert.Same(bike, ViewOf(Bot));
        Assert.Single(_race.Host.Logs, line => $"{line}".Contains("[VehicleBridge] Vehicle type SNOWBIKE is not configured."));

        Bot.SwitchToVehicle(VehicleType.ATV);
        _race.Host.Frame();

        Assert.False(bike.IsAlive);
        Assert.Equal(VehicleType.ATV, Bot.CurrentVehicleType.CurrentValue);
        Assert.Equal(VehicleTuning.Atv.Handling.DriftYawOffset, Bot.VehicleController.DriftYawOffset);
        Assert.Equal(("Green", "Red"), (LiveryOf(Bot).Name, LiveryOf(Player).Name));
    }

    [Fact]
    public void TheSpaceKeyCyclesEveryRacerOnFromWhatItRides()
    {
        // Puts the two racers on different vehicles first. One tap then has to move each on from
        // its own, the player to the ATV and the bot back to the motorcycle, instead of giving
        // both the same.
        Bot.SwitchToVehicle(VehicleType.ATV);

        _race.Host.Keyboard.Tap(Key.Space);
        _race.Host.Frames(2);

        Assert.Equal(("ATV", "Motorcycle"), (ViewOf(Player).Name, ViewOf(Bot).Name));
        Assert.Empty(_race.Host.Errors);
    }

    [Fact]
    public void MudThickensInStepsOnEachRacerAlone()
    {
        // Stands in for the race's own progress, so the test can set any value at once.
        var progress = new ReactiveProperty<float>();
        Player.FindInChildren<VehicleDirtController>()!.Init(progress, LevelBiom.Desert);
        (float Progress, float Mud)[] steps =
            [(0.149f, 0f), (0.15f, 0.25f), (0.3f, 0.5f), (0.449f, 0.5f), (0.45f, 0.75f), (0.6f, 1f), (2f, 1f)];

        // Mud grows by 0.25 at each 0.15 of progress and stops at 1. Just below a border the lower
        // step holds: 0.449 still gives 0.5, while 0.45 gives 0.75.
        foreach (var step in steps)
        {
            progress.Value = step.Progress;
            Assert.Equal(step, (step.Progress, LiveryOf(Player).GetFloat(ShaderProperty.MudValue)));
        }

        // The bot stays clean and the catalogue's material keeps its plain shader, so the mud is
        // written to materials that belong to one racer.
        Assert.Equal(0f, LiveryOf(Bot).GetFloat(ShaderProperty.MudValue));
        Assert.Equal(ShaderKind.Lit, SkinCatalogues.Vehicles.GetSkinData(VehicleSkinSet.Red)!.BodyMaterial!.Shader);
    }

    [Fact]
    public void ANewColourBuildsNewDirtMaterialsAndLetsTheReplacedOnesGo()
    {
        var dirt = Player.FindInChildren<VehicleDirtController>()!;
        var replaced = WeakMaterialsOf(dirt);
        // Without this, an empty list would let the check for materials still alive pass
        // unnoticed.
        Assert.NotEmpty(replaced);

        Player.FindInChildren<VehicleSkinVew>()!.ApplySkinSet(VehicleSkinSet.Green);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.DoesNotContain(replaced, material => material.IsAlive);
        Assert.All(WeakMaterialsOf(dirt), material => Assert.Equal(ShaderKind.Dirt, ((Material)material.Target!).Shader));

        // Kept apart, so that no reference to the first build outlives it in this frame.
        static List<WeakReference> WeakMaterialsOf(VehicleDirtController dirt) =>
        [
            .. new[] { dirt.Discs, dirt.Livery, dirt.Tires, dirt.Technics }
                .SelectMany(group => group.SelectMany(part => part.MeshRenderers).SelectMany(renderer => renderer.Materials))
                .Distinct()
                .Select(material => new WeakReference(material)),
        ];
    }

    [Fact]
    public void WheelsRollForwardAtTheSpeedOfTheGround()
    {
        _race.Host.Pointer.Press(Screen.Size / 2f);
        _race.Host.Run(4f);
        var rotator = Player.FindInChildren<WheelVisualRotator>()!;
        // Follows one spoke of the wheel: the up direction as the wheel's rotation turns it.
        var before = rotator.RearLeftWheel!.LocalRotation * Vector3.Up;

        // The frame is short because a signed angle cannot tell more than half a turn. At a speed
        // of 30 and a radius of 0.3, 5 milliseconds turn the wheel by 0.5 radians, about 29
        // degrees.
        _race.Host.Frame(0.005f);

        var turned = Vector3.SignedAngle(before, rotator.RearLeftWheel.LocalRotation * Vector3.Up, Vector3.Right);
        // Degrees become radians, radians times radius the length rolled, and that over the frame
        // time a speed. Its sign counts: a wheel turning backwards gives a negative ratio and
        // falls out of the range.
        var rolled = turned * Maths.DegToRad * rotator.WheelRadius / 0.005f;
        Assert.InRange(rolled / Player.VehicleController.CurrentSpeed, 0.85f, 1.1f);
        Assert.Equal(rotator.WheelRadius, rotator.RearLeftWheel.Position.Y, 0.08f);
    }

    [Fact]
    public void TheWheelsStayUnderTheBikeAndOnTheGroundInEveryFrame()
    {
        _race.Host.Pointer.Press(Screen.Size / 2f);
        _race.Host.Run(4f);
        var wheels = Player.FindInChildren<WheelSuspension>()!.WheelAttachPoints;
        var racer = Player.Transform;
        // Each wheel's place beneath the racer, in the racer's own space and without its height,
        // is the mark for all later frames.
        var under = wheels.Select(wheel => racer.InverseTransformPoint(wheel.Position).WithY(0f)).ToList();

        // Half a second in 72 frames, checked after each one, so a wheel that lags or jumps for a
        // single frame is caught.
        for (var frame = 0; frame < 72; frame++)
        {
            _race.Host.Frame(1f / 144f);
            for (var i = 0; i < wheels.Count; i++)
            {
                Assert.Equal(wheels[i].Node.Require<WheelJoint>().Radius, wheels[i].Position.Y, 0.02f);
                Assert.InRange(Vector3.Distance(under[i], racer.InverseTransformPoint(wheels[i].Position).WithY(0f)), 0f, 0.05f);
            }
        }
    }

    [Fact]
    public void AThrownBikeTumblesWithItsWheelsOnItAndOutOfTheGround()
    {
        _race.Host.Pointer.Press(Screen.Size / 2f);
        _race.Host.Run(3f);
        var bike = Player.VehicleController;
        var wheels = Player.FindInChildren<WheelSuspension>()!.WheelAttachPoints;
        // Kept in the space of each wheel's parent, so the tumbling of the whole bike does not
        // count as a slide of the wheel.
        var rest = wheels.Select(wheel => wheel.Parent!.InverseTransformPoint(wheel.Position)).ToList();
        bike.TriggerCrash(bike.Transform.Right, bike.Transform.Position + bike.Transform.Forward * 2f, respawnOffsetMeters: 10f);

        var (highest, tumbled, bodySink, sunkFrames) = (0f, 0f, 0f, 0);
        // The condition is also the measuring: it runs once for each frame, gathers the extremes
        // and only then says whether the crash is over.
        _race.Host.RunUntil(() =>
        {
            var sink = 0f;
            for (var i = 0; i < wheels.Count; i++)
            {
                var joint = wheels[i].Node.Require<WheelJoint>();
                // Measured from where it rode, so it may be a whole travel from either end; but only along its fork or frame.
                var slid = (wheels[i].Parent!.InverseTransformPoint(wheels[i].Position) - rest[i]) * wheels[i].Parent!.WorldScale.Y;
                Assert.InRange(slid.WithY(0f).Length(), 0f, 0.05f);
                Assert.InRange(MathF.Abs(slid.Y), 0f, 2f * joint.Travel + 0.05f);
                sink = MathF.Max(sink, joint.Radius - wheels[i].Position.Y);
            }

            var box = bike.Get<BoxCollider>()!;
            for (var corner = 0; corner < 8; corner++)
            {
                // The three bits of the number choose the signs of a corner. Corner 5 has bits 1
                // and 4 and gives (1, -1, 1); the eight numbers give each combination once.
                var sign = new Vector3((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1);
                bodySink = MathF.Max(bodySink, -bike.Transform.TransformPoint(box.Center + box.Size * sign / 2f).Y);
            }

            sunkFrames += sink > 0.05f ? 1 : 0;

            (highest, tumbled) = (MathF.Max(highest, bike.Transform.Position.Y), MathF.Max(tumbled, Vector3.Angle(bike.Transform.Up, Vector3.Up)));
            // Both must hold: the body is out of the hands of physics again and the racer is back
            // in its normal state.
            return bike.Rb.IsKinematic && Player.VehicleStateMachine.CurrentState is NormalState;
        }, 10f, 1f / 60f);

        // The lower bounds prove that the bike really left the ground and tipped over; without
        // them a crash that moved nothing would pass.
        Assert.InRange(highest, 0.5f, 30f);
        Assert.InRange(tumbled, 30f, 180f);

        // Hard landings press the bike's corners into the ground a little, and the wheels no further. Only while the bike
        // stands where it was put back past the prop, its wheels still hanging as they flew, are they in the ground.
        Assert.InRange(bodySink, 0f, 0.05f);
        // Turns the delay after the reset into frames of 1/60 second, rounded up, with two to
        // spare.
        Assert.InRange(sunkFrames, 0, MathF.Ceiling(MishapTuning.Crash.PostResetDelay * 60f) + 2);
        Assert.Empty(_race.Host.Errors);
    }
}
