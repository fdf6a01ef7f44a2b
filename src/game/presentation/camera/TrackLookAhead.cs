namespace Veldrun.SplineVehicle;

/// <summary>Finds where the track is heading some way in front of a vehicle, averaged so that a kink does not jerk the camera.</summary>
public sealed record TrackLookAhead
{
    private const float ShortestSpline = 0.01f;

    private const float Negligible = 0.001f;

    public int TangentSamples { get; init; } = 7;

    /// <summary>Metres covered by the samples, centred on the look-ahead point.</summary>
    public float SamplingSpan { get; init; } = 15f;

    /// <summary>How much of the track's slope is left out of the direction, 0..1.</summary>
    public float HorizontalBias { get; init; } = 0.5f;

    /// <summary>Lowers a direction that climbs more steeply than the limit. Straight up, it takes the heading of <paramref name="facing"/>.</summary>
    public static Vector3 ClampUpwardPitch(Vector3 direction, float maxDegrees, Vector3 facing)
    {
        if (MathF.Asin(Maths.Clamp(direction.Y, -1f, 1f)) * Maths.RadToDeg <= maxDegrees)
            return direction;

        var heading = direction.Flat.Normalized;
        if (heading.LengthSquared() < Negligible)
            heading = facing.Flat.Normalized;

        var (rise, run) = MathF.SinCos(maxDegrees * Maths.DegToRad);
        return (heading * run).WithY(rise).Normalized;
    }

    public Vector3 Direction(SplineProgressTracker tracker, float metres)
    {
        if (tracker.SplineContainer is not { Length: > ShortestSpline } track)
            return tracker.TangentWorld;

        if (TangentSamples < 2)
            return Flatten(TangentAt(metres));

        var sum = Vector3.Zero;
        for (var i = 0; i < TangentSamples; i++)
        {
            var fromCentre = 2f * i / (TangentSamples - 1) - 1f;
            sum += TangentAt(MathF.Max(0f, metres + SamplingSpan / 2f * fromCentre)) * MathF.Exp(-fromCentre * fromCentre);
        }

        return Flatten(sum.Normalized);

        Vector3 TangentAt(float ahead) => track.Tangent(tracker.ClampSplineT(tracker.SplineT + ahead / track.Length));
    }

    private Vector3 Flatten(Vector3 direction)
    {
        var heading = direction.Flat.Normalized;
        return HorizontalBias <= Negligible || heading.LengthSquared() < Negligible
            ? direction
            : heading.WithY(direction.Y * (1f - HorizontalBias)).Normalized;
    }
}
