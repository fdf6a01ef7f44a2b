/*
 * Keeps a racer's track parameter and derives from it the frame, offsets, curvature and slope.
 * Each fixed step either searches for the parameter, seeded with the last one, or uses the one
 * given through SetExternalT, and then refreshes the rest. The public search methods return a
 * parameter without changing this state, so other code can look up any position. Searches sample
 * the track through NearestPointSearch, so their precision depends on the sample counts set here.
 */
namespace Veldrun.SplineVehicle;

/// <summary>
/// Publishes, every fixed step, where a racer stands on the track and what the track is like there. It searches for the
/// racer until the controller starts telling it the parameter.
/// </summary>
public sealed class SplineProgressTracker : Component
{
    private const float MinSampleDeltaT = 0.0001f;
    private const float MinTriangleSide = 0.0001f;
    private const float MinSlopeRun = 0.001f;

    private const float RangeLookBackT = 0.01f;
    private const float RangeSamplesPerMeter = 0.5f;
    private const int RangeMinIntervals = 100;
    private const int RangeRefineIntervals = 10;
    private const int RangeRefinePasses = 4;

    public SplineContainer? SplineContainer { get; set; }

    /// <summary>The track is a loop.</summary>
    public bool WrapSplineT { get; init; }

    public bool PreferLocalSplineSearch { get; init; } = true;
    public float LocalSearchRadiusT { get; init; } = 0.05f;
    public int LocalSearchSteps { get; init; } = 20;

    /// <summary>Metres from the nearest local sample beyond which the whole track is searched.</summary>
    public float GlobalSearchDistanceThreshold { get; init; } = 20f;
    public int GlobalSearchSamples { get; init; } = 80;
    public int GlobalRefineIterations { get; init; } = 3;
    public int GlobalRefineSteps { get; init; } = 12;

    public float CurvatureSampleDeltaT { get; init; } = 0.01f;
    public float CurvatureResponseSpeed { get; init; } = 20f;
    public float SlopeResponseSpeed { get; init; } = 15f;

    public bool UseExternalT { get; private set; }
    public float SplineT { get; private set; }
    public TrackFrame Frame { get; private set; }
    public Vector3 ClosestPointWorld => Frame.Point;
    public Vector3 TangentWorld => Frame.Forward;
    public Vector3 UpWorld => Frame.Up;
    public Vector3 RightWorld => Frame.Right;
    public float LateralOffsetWorld { get; private set; }
    public float DistanceToSpline { get; private set; }

    /// <summary>The smoothed inverse radius of the track, per metre.</summary>
    public float Curvature { get; private set; }

    /// <summary>The smoothed slope in degrees, positive uphill.</summary>
    public float SlopeAngle { get; private set; }
    public float SlopeNormalized => Maths.Clamp(SlopeAngle / 90f, -1f, 1f);

    public bool HasSpline => SplineContainer is not null;
    public float SplineLength => SplineContainer?.Length ?? 0f;

    public Spline? GetSpline() => SplineContainer?.Spline;

    public SplineContainer? GetSplineContainer() => SplineContainer;

    public void SetSplineContainer(SplineContainer? container) => SplineContainer = container;

    public float ClampSplineT(float t) => TrackGeometry.Confine(t, WrapSplineT);

    /// <summary>The parameter some metres further along the track.</summary>
    public float Advance(float t, float meters) =>
        SplineContainer is { IsDrivable: true } track ? ClampSplineT(t + meters / track.Length) : t;

    /// <summary>
    /// Only the parameter changes at once; Frame and the values derived from it follow at the next
    /// fixed step.
    /// </summary>
    public void SetExternalT(float t)
    {
        UseExternalT = true;
        SplineT = ClampSplineT(t);
    }

    /// <summary>
    /// The search resumes from the last external parameter, which is still in SplineT.
    /// </summary>
    public void DisableExternalT() => UseExternalT = false;

    /// <summary>Searches a stretch that begins just behind the seed and reaches some metres ahead of it.</summary>
    public float FindNearestTInRange(Vector3 worldPosition, float seedT, float searchRangeMeters)
    {
        if (SplineContainer is not { IsDrivable: true } track)
            return seedT;

        // The look-back is a share of the track, not a distance: on a 1000 m track the search
        // begins 10 m behind the seed.
        var from = seedT - RangeLookBackT;
        var to = seedT + searchRangeMeters / track.Length;
        var samples = searchRangeMeters * RangeSamplesPerMeter;
        // There is one interval for every two metres, but no fewer than 100: a range of 80 m asks
        // for 40 and gets 100, one of 300 m gets 150.
        var intervals = float.IsFinite(samples) ? Math.Max(RangeMinIntervals, Maths.CeilToInt(samples)) : RangeMinIntervals;

        var search = new NearestPointSearch(track, worldPosition, WrapSplineT);
        search.Scan(from, to, intervals);
        // The first window reaches one scan interval to each side of the best sample, where a
        // nearer point may lie between samples. Four passes of ten intervals, halving each time,
        // cut the spacing to a fortieth: 0.9 m becomes about 0.02 m.
        search.Refine((to - from) / intervals, RangeRefineIntervals, RangeRefinePasses);
        return search.BestT;
    }

    /// <summary>Searches around the seed, and the whole track when nothing there is near.</summary>
    public float FindClosestSplineT(Vector3 worldPosition, float seedT)
    {
        if (SplineContainer is not { } track)
            return ClampSplineT(seedT);

        var search = new NearestPointSearch(track, worldPosition, WrapSplineT);
        var radius = MathF.Max(LocalSearchRadiusT, MinSampleDeltaT);
        // With the default radius of 0.05 and 20 steps, the samples lie 0.005 apart, which is 5 m
        // on a 1000 m track.
        if (PreferLocalSplineSearch)
            search.Scan(seedT - radius, seedT + radius, Math.Max(2, LocalSearchSteps));
        else
            search.Sample(seedT);

        // The distance is measured in space, so height above the track and sideways offset count
        // towards the threshold too. The global result replaces the local one entirely.
        return search.BestDistance > GlobalSearchDistanceThreshold ? FindClosestSplineTGlobal(worldPosition) : search.BestT;
    }

    public float FindClosestSplineTGlobal(Vector3 worldPosition)
    {
        if (SplineContainer is not { } track)
            return 0f;

        var intervals = Math.Max(8, GlobalSearchSamples);
        var search = new NearestPointSearch(track, worldPosition, WrapSplineT);
        search.Scan(0f, 1f, intervals);
        // By default the scan has 80 intervals of 0.0125, and three passes of 12 steps narrow the
        // spacing to about 0.0005.
        search.Refine(1f / intervals, Math.Max(4, GlobalRefineSteps), GlobalRefineIterations);
        return search.BestT;
    }

    protected override void OnFixedStep(float dt)
    {
        if (SplineContainer is not { } track)
            return;

        var position = Transform.Position;
        if (!UseExternalT)
            SplineT = FindClosestSplineT(position, SplineT);

        // The frame must be refreshed before the lines below, since the offsets and the curvature
        // are measured from its point.
        Frame = track.FrameAt(SplineT);
        LateralOffsetWorld = Frame.LateralOffsetOf(position);
        DistanceToSpline = Vector3.Distance(position, Frame.Point);
        CalculateCurvatureAndSlope(track, dt);
    }

    private void CalculateCurvatureAndSlope(SplineContainer track, float dt)
    {
        // The floor keeps the samples behind and ahead apart even if the configured distance is
        // zero.
        var delta = MathF.Max(CurvatureSampleDeltaT, MinSampleDeltaT);
        var behind = track.Position(ClampSplineT(SplineT - delta));
        var ahead = track.Position(ClampSplineT(SplineT + delta));

        Curvature = Smooth.Value(Curvature, InverseCircumradius(behind, Frame.Point, ahead), CurvatureResponseSpeed, dt);
        SlopeAngle = Smooth.Value(SlopeAngle, Incline(ahead - behind), SlopeResponseSpeed, dt);
    }

    /// <summary>Four times a triangle's area over the product of its sides.</summary>
    private static float InverseCircumradius(Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, bc, ac) = (Vector3.Distance(a, b), Vector3.Distance(b, c), Vector3.Distance(a, c));
        // Samples that coincide would bring a division by zero; they count as a straight track.
        if (ab <= MinTriangleSide || bc <= MinTriangleSide || ac <= MinTriangleSide)
            return 0f;

        // The cross product's length is already twice the area, so a factor of 2 is enough. Points
        // (-10, 0), (0, 10) and (10, 0) on a circle of radius 10 give 2 * 200 / (200 * 20) = 0.1.
        // The result has no sign, so left and right bends look alike, and crests and dips count as
        // well.
        return 2f * Vector3.Cross(b - a, c - b).Length() / (ab * bc * ac);
    }

    private static float Incline(Vector3 chord)
    {
        var run = chord.Flat.Length();
        // A rise of 1 over a run of 10 gives about 5.7 degrees. A chord with almost no horizontal
        // run is reported as level.
        return run > MinSlopeRun ? MathF.Atan2(chord.Y, run) * Maths.RadToDeg : 0f;
    }
}
