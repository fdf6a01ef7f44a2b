namespace Veldrun.SplineVehicle;

/// <summary>Finds the track parameter nearest to a position by sampling, keeping the best over any number of passes.</summary>
internal struct NearestPointSearch(SplineContainer track, Vector3 position, bool wraps)
{
    private float _bestDistanceSquared = float.PositiveInfinity;

    public float BestT { get; private set; }

    public readonly float BestDistance => MathF.Sqrt(_bestDistanceSquared);

    /// <summary>Tries one parameter. Of two that are equally near, the earlier stays.</summary>
    public void Sample(float t)
    {
        t = TrackGeometry.Confine(t, wraps);
        var distanceSquared = Vector3.DistanceSquared(track.Position(t), position);
        if (distanceSquared < _bestDistanceSquared)
            (BestT, _bestDistanceSquared) = (t, distanceSquared);
    }

    /// <summary>Samples a span at even intervals, both ends included.</summary>
    public void Scan(float from, float to, int intervals)
    {
        for (var i = 0; i <= intervals; i++)
            Sample(Maths.Lerp(from, to, (float)i / intervals));
    }

    /// <summary>Scans around the best parameter so far, halving the window after each pass.</summary>
    public void Refine(float halfWidth, int intervals, int passes)
    {
        for (var pass = 0; pass < passes; pass++, halfWidth *= 0.5f)
            Scan(BestT - halfWidth, BestT + halfWidth, intervals);
    }
}
