/*
 * Checks how the suspension tilts, dips and carries wheels, on the plain racer and with the
 * shipped bike and quad set-ups. A test fits a suspension with Fit, lays a road on the Ground
 * layer where wheels or probes need one, and then drives or lands. RideOnWheel does all of this
 * for a bike with one real wheel and returns it at top speed. Negative pitch means nose up
 * throughout.
 */
using static Veldrun.Game.Tests.Vehicle.ProvingGround;

namespace Veldrun.Game.Tests.Vehicle;

public sealed class SuspensionTests
{
    private const float WheelRadius = 0.35f;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABikeLeansIntoATurnAndAQuadRollsOutOfItWithTheirWheelsOnTheGround(bool twoWheeler)
    {
        using var ground = new ProvingGround();
        var player = ground.AddPlayer(shipped: true);
        var hub = player.Node.AddChild("Hub", new Vector3(twoWheeler ? 0f : 0.5f, 0f, 0.87f)).Transform;
        var suspension = (twoWheeler ? VehicleTuning.Motorcycle : VehicleTuning.Atv).AddSuspension(player.Node, [hub]);
        Fit(player, suspension);
        // A slab 0.1 m thick and centred 0.05 m down has its top at y = 0, level with the floor
        // but on the Ground layer. At 4000 m around the grid it covers the whole track.
        var road = ground.Lay(new BoxCollider { Size = new Vector3(40f, 0.1f, 4000f), Center = Vector3.Down * 0.05f }, Grid);
        road.Node.Layer = Layer.Ground;
        ground.GetUpToSpeed(player);

        ground.Drag(600f, 0.4f);
        // The drag steers right. An up vector tipping toward +x leans into that turn, as the bike
        // does; the quad tips the other way.
        Assert.Equal(twoWheeler ? 1f : -1f, Maths.Sign(player.Transform.Up.X));
        Assert.Equal(suspension.MaxLeanAngle, MathF.Abs(suspension.CurrentLeanAngle), 0.1f * suspension.MaxLeanAngle);
        Assert.Equal(0f, hub.Position.Y, 0.04f);

        // Steering goes on for another second, so the roll has to vanish because the suspension is
        // off and not because the turn ended.
        suspension.SetSuspensionActive(false);
        ground.Drag(600f, 1f);
        Assert.Equal(0f, player.Body.CurrentRoll, 0.01f);
        Assert.Equal(0f, hub.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void TheNoseRisesUnderPowerAndDipsWhenCoasting()
    {
        using var ground = new ProvingGround();
        var player = ground.AddPlayer();
        var suspension = Fit(player, player.Node.Add(new WheelSuspension()));

        ground.GetUpToSpeed(player);
        Assert.Equal(-5f, suspension.CurrentAccelPitch, 0.2f);
        // Four seconds at constant top speed: with no acceleration left the pitch returns to zero,
        // while turbulence is at its full value of 1.
        ground.Run(4f);
        Assert.Equal((0f, 1f), (MathF.Round(suspension.CurrentAccelPitch), suspension.TurbulenceIntensity));
        ground.Host.Pointer.Release();
        ground.Run(2f);
        Assert.Equal(8f, suspension.CurrentAccelPitch, 0.3f);
    }

    [Fact]
    public void TheShippedProbesLiftTheNoseOverRisingGround()
    {
        using var ground = new ProvingGround();
        var player = ground.AddPlayer(shipped: true);
        // No wheels are given, so the ground is read by the probes alone.
        var suspension = Fit(player, VehicleTuning.Motorcycle.AddSuspension(player.Node, []));
        var slab = ground.Lay(new BoxCollider { Size = new Vector3(10f, 0.1f, 10f), Center = Vector3.Down * 0.05f }, Grid);
        slab.Node.Layer = Layer.Ground;
        // Turned after laying, since Lay gives the slab the pose of the track. It now rises by 5°
        // ahead of the standing racer.
        slab.Transform.Rotation = Quaternion.Euler(-5f, 0f, 0f);

        ground.Run(4f);
        Assert.True(suspension.AllWheelsGrounded);
        // The nose follows part of the 5° slope and has come to rest there.
        Assert.InRange(suspension.CurrentTerrainPitch, -3f, -1f);
        Assert.Equal(0f, suspension.TerrainPitchVelocity, 0.01f);
    }

    /// <summary>
    /// Impact 7.5 compresses by 0.25 m. In proportion 30 would give 1 m, but the compression stops
    /// at half a metre.
    /// </summary>
    [Theory]
    [InlineData(7.5f, -0.25f)]
    [InlineData(30f, -0.5f)]
    public void ALandingCompressesByItsImpactAndSettles(float impact, float depth)
    {
        using var ground = new ProvingGround();
        var player = ground.AddPlayer();
        player.Body.StartLandingBounce(impact);
        // Read before any frame runs, so the full depth is there at once. After 3 s the offset is
        // compared with zero without a tolerance: it has to end at rest, not just come near it.
        Assert.Equal(depth, player.Suspension.HeightBounceOffset);

        ground.Run(3f);
        Assert.Equal(0f, player.Suspension.HeightBounceOffset);
    }

    [Fact]
    public void SwitchedOffTheWheelsStopAndGlideBackUntilTheyAreAlmostAtRest()
    {
        var (ground, player, suspension, wheel) = RideOnWheel();
        var joint = wheel.Node.Require<WheelJoint>();
        var body = wheel.Node.Require<Rigidbody>();
        // The wheel began as a bare node; fitting the suspension gave it a body and a joint to the
        // racer.
        Assert.Same(player.Body.Rb, joint.ConnectedBody);
        Assert.False(body.IsKinematic);

        suspension.SetSuspensionActive(false);
        Assert.True(body.IsKinematic);

        // The hub's local place as RideOnWheel set it, which is what the wheel should glide back
        // to.
        var rest = (LocalPosition: new Vector3(0f, WheelRadius, 0.87f), LocalRotation: Quaternion.Identity);
        wheel.LocalPosition += new Vector3(0.1f, -0.05f, 0f);
        wheel.LocalRotation *= Quaternion.Euler(30f, 0f, 0f);
        // After 0.2 s the 11 cm offset must have shrunk to between 1 and 10 mm, so the wheel
        // neither jumps home nor lags behind.
        ground.Run(0.2f);
        Assert.InRange(Vector3.Distance(wheel.LocalPosition, rest.LocalPosition), 0.001f, 0.01f);

        // It stops short: once within a millimetre and half a degree, it is left where it is.
        ground.Run(1f);
        var stopped = (wheel.LocalPosition, wheel.LocalRotation);
        ground.Run(0.2f);
        Assert.Equal(stopped, (wheel.LocalPosition, wheel.LocalRotation));
        Assert.InRange(Vector3.Distance(wheel.LocalPosition, rest.LocalPosition), 1e-4f, 0.001f);
        Assert.InRange(Quaternion.Angle(wheel.LocalRotation, rest.LocalRotation), 0f, 0.5f);
    }

    [Fact]
    public void SwitchedOnTheWheelsRideTheGroundThroughALanding()
    {
        var (ground, player, suspension, wheel) = RideOnWheel();
        var body = wheel.Node.Require<Rigidbody>();
        suspension.SetSuspensionActive(false);
        // Moved while the wheel is held, so that switching on has to take over from a displaced
        // wheel.
        wheel.LocalPosition += Vector3.Down * 0.1f;
        suspension.SetSuspensionActive(true);
        Assert.False(body.IsKinematic);

        // Switching on while on lets go of a wheel that something else held.
        body.IsKinematic = true;
        suspension.SetSuspensionActive(true);
        Assert.False(body.IsKinematic);

        player.Body.StartLandingBounce(30f);
        // The shipped racer's root rides near y = 0, so this records how far the chassis dips
        // below it.
        var deepest = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            ground.Run(Step);
            // The wheel's centre has to stay one radius above the road in each of the 60 frames,
            // while the chassis sinks 10 to 17 cm.
            Assert.Equal(WheelRadius, body.Position.Y, 0.02f);
            deepest = MathF.Min(deepest, player.Transform.Position.Y);
        }

        Assert.InRange(deepest, -0.17f, -0.1f);
    }

    /// <summary>
    /// Links both ways: the body gets the suspension, and the suspension gets the body and the
    /// steering input, which AddPlayer leaves out of its own binding.
    /// </summary>
    private static WheelSuspension Fit(TestRacer racer, WheelSuspension suspension)
    {
        racer.Body.WheelSuspension = suspension;
        suspension.Bind(racer.Body, racer.Input);
        return suspension;
    }

    private static (ProvingGround Ground, TestRacer Player, WheelSuspension Suspension, Transform Wheel) RideOnWheel()
    {
        var ground = new ProvingGround();
        var player = ground.AddPlayer(shipped: true);
        // Hung one radius above the racer's root, so the tyre just touches the road at y = 0.
        var wheel = player.Node.AddChild("Hub", new Vector3(0f, WheelRadius, 0.87f)).Transform;
        var suspension = Fit(player, VehicleTuning.Motorcycle.AddSuspension(player.Node, [wheel]));
        var road = ground.Lay(new BoxCollider { Size = new Vector3(40f, 0.1f, 4000f), Center = Vector3.Down * 0.05f }, Grid);
        road.Node.Layer = Layer.Ground;
        // The button stays held, so callers get a racer that keeps its speed.
        ground.GetUpToSpeed(player);
        return (ground, player, suspension, wheel);
    }
}
