namespace Veldrun.SplineVehicle;

/// <summary>Turns a flying bike from the way it took off to the slope on which it will land.</summary>
internal sealed class FlightAttitude
{
    private const float DegenerateLengthSquared = 0.001f;

    private Vector3 _heading;
    private Vector3 _takeoffUp;

    /// <summary>Degrees above the horizon.</summary>
    public float TakeoffPitch { get; private set; }

    public float Pitch { get; private set; }

    public void TakeOff(Quaternion rotation)
    {
        var forward = rotation * Vector3.Forward;
        _heading = forward.Flat.LengthSquared() < DegenerateLengthSquared ? Vector3.Forward : forward.Flat.Normalized;
        _takeoffUp = rotation * Vector3.Up;
        Pitch = TakeoffPitch = Elevation(forward);
    }

    /// <summary>The rotation at a share of the flight. Without a usable curve the nose keeps its takeoff pitch.</summary>
    public Quaternion Project(TrackFrame landing, Curve? projection, float progress, float trickYaw)
    {
        var blend = progress;
        if (projection is { Keys.Count: > 1 })
        {
            blend = Maths.Clamp01(projection.Evaluate(progress));
            Pitch = Maths.Lerp(TakeoffPitch, Elevation(landing.Forward), blend);
        }

        var (sin, cos) = MathF.SinCos(Pitch * Maths.DegToRad);
        var forward = _heading * cos + Vector3.Up * sin;
        var up = Vector3.Slerp(_takeoffUp, landing.Up, blend).Normalized;
        return VehicleRotationBuilder.From(forward, up).WithYaw(trickYaw).Build();
    }

    private static float Elevation(Vector3 direction) => MathF.Asin(Maths.Clamp(direction.Y, -1f, 1f)) * Maths.RadToDeg;
}
