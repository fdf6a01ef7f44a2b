namespace Veldrun.SplineVehicle;

/// <summary>Turns a flying bike from the way it took off to the slope on which it will land.</summary>
internal sealed class FlightAttitude
{
    private const float DegenerateLengthSquared = 0.001f;

    /// <summary>The flat way the bike faced at takeoff; zero when it left straight up or down.</summary>
    private Vector3 _takeoffHeading;
    private Vector3 _takeoffUp;

    /// <summary>Degrees above the horizon.</summary>
    public float TakeoffPitch { get; private set; }

    public float Pitch { get; private set; }

    public void TakeOff(Quaternion rotation)
    {
        var forward = rotation * Vector3.Forward;
        _takeoffHeading = forward.Flat.Normalized;
        _takeoffUp = rotation * Vector3.Up;
        Pitch = TakeoffPitch = Elevation(forward);
    }

    /// <summary>
    /// The rotation at a share of the flight, from the body's rotation now. Without a usable curve the nose keeps its
    /// takeoff pitch.
    /// </summary>
    public Quaternion Project(TrackFrame landing, Curve? projection, float progress, float trickYaw, Quaternion current)
    {
        var blend = progress;
        if (projection is { Keys.Count: > 1 })
        {
            blend = Maths.Clamp01(projection.Evaluate(progress));
            Pitch = Maths.Lerp(TakeoffPitch, Elevation(landing.Forward), blend);
        }

        var (sin, cos) = MathF.SinCos(Pitch * Maths.DegToRad);
        var forward = Heading(current) * cos + Vector3.Up * sin;
        var up = Vector3.Slerp(_takeoffUp, landing.Up, blend).Normalized;
        return VehicleRotationBuilder.From(forward, up).WithYaw(trickYaw).Build();
    }

    // A bike that left straight up has no way it faced: it goes on the way it faces now, or else along the world.
    private Vector3 Heading(Quaternion current)
    {
        if (_takeoffHeading.LengthSquared() >= DegenerateLengthSquared)
            return _takeoffHeading;

        var now = (current * Vector3.Forward).Flat;
        return now.LengthSquared() >= DegenerateLengthSquared ? now.Normalized : Vector3.Forward;
    }

    private static float Elevation(Vector3 direction) => MathF.Asin(Maths.Clamp(direction.Y, -1f, 1f)) * Maths.RadToDeg;
}
