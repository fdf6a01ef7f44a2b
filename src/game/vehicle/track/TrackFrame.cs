namespace Veldrun.SplineVehicle;

/// <summary>A point on the track's centre line with the track's axes there, in world space.</summary>
public readonly record struct TrackFrame(Vector3 Point, Vector3 Forward, Vector3 Up, Vector3 Right)
{
    private const float DegenerateLengthSquared = 1e-4f;

    /// <summary>Completes a frame, letting the world's up stand in where the track's own is of no use.</summary>
    public static TrackFrame From(Vector3 point, Vector3 tangent, Vector3 up)
    {
        var forward = tangent.Normalized;
        up = up.LengthSquared() > DegenerateLengthSquared ? up.Normalized : Vector3.Up;

        var right = Vector3.Cross(up, forward);
        if (right.LengthSquared() < DegenerateLengthSquared)
            right = Vector3.Cross(Vector3.Up, forward);

        return new TrackFrame(point, forward, up, right.Normalized);
    }

    /// <summary>How far a position lies to the right of the centre line.</summary>
    public float LateralOffsetOf(Vector3 position) => Vector3.Dot(position - Point, Right);
}
