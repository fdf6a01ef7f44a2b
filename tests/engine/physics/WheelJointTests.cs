/*
 * Runs a WheelJoint in a headless host under three loads: beneath a kinematic vehicle driven up a
 * slope, on a thrown dynamic one, and with its wheel placed by hand. Each test builds the same
 * one-wheeled vehicle with AddVehicle, steps the host and checks the wheel's centre over the
 * ground or in the vehicle's space. xUnit makes a new instance for each case, so a host serves one
 * case and is disposed after it.
 */
namespace Veldrun.Engine.Tests;

public sealed class WheelJointTests : IDisposable
{
    private const float Radius = 0.35f;
    private const float Travel = 0.16f;
    private const float Speed = 30f;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>The vehicle rides at a height over the ground; its wheel's centre should end up where the ground and travel allow.</summary>
    [Theory]
    [InlineData(0f, Radius)]
    [InlineData(-0.1f, Radius)]
    [InlineData(0.1f, Radius)]
    [InlineData(0.3f, 0.3f + Radius - Travel)]
    [InlineData(-0.3f, -0.3f + Radius + Travel)]
    public void AKinematicVehiclesWheelRidesTheGroundWithinItsTravel(float height, float expected)
    {
        // Placed by its wheel, which is a metre ahead on the slope.
        SlopedGround.Add(slope: 0.1f);
        var (vehicle, wheel) = AddVehicle();
        // The ground under the wheel is at (z + 1) * 0.1, so height is the gap beneath an unsprung
        // wheel. With height 0.1 and z 0 the vehicle is at 0.2 and the hub at 0.55, which is 0.45
        // over ground at 0.1; the joint must drop the wheel 0.1, within its 0.16 of travel.
        Vector3 Place(float z) => new(0f, (z + 1f) * 0.1f + height, z);
        vehicle.Transform.Position = Place(0f);
        vehicle.Add(new Probe { Stepping = _ => vehicle.Require<Rigidbody>().MovePosition(Place(vehicle.Transform.Position.Z + Speed * Time.FixedDelta)) });

        _host.Frames(3);
        for (var frame = 0; frame < 60; frame++)
        {
            _host.Frame();
            var ground = wheel.Transform.Position.Z * 0.1f;
            // The floor is the lower of the settled height and a wheel just touching, less 1 cm.
            // For height 0.3 that is 0.34, though the wheel settles at 0.49; for -0.3 it is 0.20,
            // as a kinematic vehicle is not pushed up and its wheel stays sunk.
            Assert.InRange(wheel.Transform.Position.Y - ground, MathF.Min(expected, Radius) - 0.01f, 2f);
        }

        Assert.Equal(expected, wheel.Transform.Position.Y - wheel.Transform.Position.Z * 0.1f, 0.01f);
        // With y dropped, what remains is drift sideways or lengthways, which the joint must hold
        // to 2 cm.
        Near.Equal(new Vector3(0f, 0f, 1f), vehicle.Transform.InverseTransformPoint(wheel.Transform.Position).WithY(0f), 0.02f);
    }

    [Fact]
    public void AThrownVehicleTumblesWithItsWheelOnItsJointAndOutOfTheGround()
    {
        SlopedGround.Add(slope: 0f);
        var (vehicle, wheel) = AddVehicle();
        var body = vehicle.Require<Rigidbody>();
        _host.Frames(3);

        body.IsKinematic = false;
        // On 300 kg this is 5 m/s up and 20 m/s forward, before the joint shares it with the 8 kg
        // wheel.
        body.AddForce(new Vector3(0f, 1500f, 6000f), ForceMode.Impulse);
        body.AddTorque(new Vector3(300f, 0f, 800f), ForceMode.Impulse);
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            _host.Frame();
            var onVehicle = new Pose(body.Position, body.Rotation).InverseTransformPoint(wheel.Position);
            // Setting y to Radius hides the travel axis, so this judges the other two; travel is
            // checked next, with 6 cm to spare beyond each stop.
            Near.Equal(new Vector3(0f, Radius, 1f), onVehicle.WithY(Radius), 0.02f);
            Assert.InRange(onVehicle.Y - Radius, -Travel - 0.06f, Travel + 0.06f);
            Assert.InRange(wheel.Transform.Position.Y, Radius - 0.05f, 10f);
        }

        Assert.InRange(body.Position.Z, 5f, 100f);
        // After six seconds both bodies must have come to rest, so a joint that keeps feeding in
        // energy fails here.
        Assert.InRange(body.Velocity.Length() + wheel.Velocity.Length(), 0f, 0.2f);
        Assert.Empty(_host.Errors);
    }

    /// <summary>A wheel set somewhere by hand, as the suspension does when it glides a wheel home, is carried on from there.</summary>
    [Fact]
    public void ACarriedWheelThatIsMovedByHandGoesOnFromWhereItWasPut()
    {
        var (vehicle, wheel) = AddVehicle();
        vehicle.Transform.Position = Vector3.Up * 10f;
        _host.Run(0.5f);
        var hub = wheel.Transform;
        // With no ground in reach the wheel hangs at its lower stop, 0.35 - 0.16 = 0.19.
        Assert.Equal(Radius - Travel, hub.LocalPosition.Y, 0.001f);

        // From there it falls under its weight and preload, by about 1.6 cm in the first step and 3.3 cm in the next.
        hub.LocalPosition = new Vector3(0f, Radius + 0.1f, 1f);
        _host.Frames(3, Time.FixedDelta);
        // Between 0.20 and 0.44: neither snapped back to the stop at 0.19 nor stuck at the 0.45
        // where it was put.
        Assert.InRange(hub.LocalPosition.Y, Radius - Travel + 0.01f, Radius + 0.09f);
        Near.Equal(new Vector3(0f, 0f, 1f), hub.LocalPosition.WithY(0f), 0.001f);
    }

    /// <summary>
    /// The vehicle starts kinematic, and a test that wants it thrown switches that off. The hub
    /// sits Radius above the vehicle's origin and 1 m ahead, so the tyre's lowest point is level
    /// with that origin. GroundLayers must include the layer that SlopedGround sets, or the wheel
    /// would find no ground.
    /// </summary>
    private static (Node Vehicle, Rigidbody Wheel) AddVehicle()
    {
        var vehicle = Node.Create("Vehicle");
        var body = vehicle.Add(new Rigidbody { IsKinematic = true, Interpolate = true, Mass = 300f });
        vehicle.Add(new BoxCollider { Size = new Vector3(1f, 1f, 3f), Center = Vector3.Up * 0.5f });
        var hub = vehicle.AddChild("Hub", new Vector3(0f, Radius, 1f));
        var wheel = hub.Add(new Rigidbody { Mass = 8f, Interpolate = true });
        hub.Add(new WheelJoint { ConnectedBody = body, Travel = Travel, Radius = Radius, Preload = 250f, GroundLayers = LayerMask.Of(Layer.Ground) });
        return (vehicle, wheel);
    }
}
