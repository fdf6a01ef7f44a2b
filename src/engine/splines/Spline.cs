namespace Veldrun.Engine;

/// <summary>A smooth path through knots. Its parameter is the fraction of its length, clamped to 0..1.</summary>
public sealed class Spline
{
    private const float MetresPerStation = 0.5f;
    private const int MinStationsPerSpan = 16;

    // Stretches of the path, each listing where its stations begin, so that finding a place looks through a few stations
    // and does not search all of a long track's thousands.
    private const float StretchesPerMetre = 1f / 4f;

    private readonly Span[] _spans;

    // Distance along the path at stations whose curve parameter (span index + fraction) is known.
    private readonly float[] _stationDistances;
    private readonly double[] _stationParameters;

    // The first station of each stretch, and one past the last; null when two stations share a distance, where only a
    // search of all of them is sure to give the station it always gave.
    private readonly int[]? _stretchStarts;

    public Spline(IReadOnlyList<SplineKnot> knots, bool closed)
    {
        if (knots.Count < 2)
            throw new ArgumentException("A spline needs at least two knots.", nameof(knots));

        Knots = [.. knots];
        Closed = closed;
        _spans = [.. Enumerable.Range(0, closed ? knots.Count : knots.Count - 1).Select(SpanFrom)];
        (_stationDistances, _stationParameters) = Measure(_spans);
        Length = _stationDistances[^1];
        _stretchStarts = StretchStarts(_stationDistances);
    }

    public IReadOnlyList<SplineKnot> Knots { get; }

    public bool Closed { get; }

    public float Length { get; }

    public Vector3 Position(float t) => Locate(t, out var u).Position(u);

    public Vector3 Tangent(float t) => Locate(t, out var u).Tangent(u);

    public Vector3 Up(float t) => Evaluate(t).Up;

    public SplineSample Evaluate(float t)
    {
        ref readonly var span = ref Locate(t, out var u);
        var tangent = span.Tangent(u);
        return new SplineSample(span.Position(u), tangent, Vector3.LerpUnclamped(span.StartUp, span.EndUp, u).ProjectOnPlane(tangent).Normalized);
    }

    private static (float[] Distances, double[] Parameters) Measure(Span[] spans)
    {
        List<float> distances = [0f];
        List<double> parameters = [0.0];
        var distance = 0.0;
        for (var i = 0; i < spans.Length; i++)
        {
            var chord = spans[i].Offset(1f).Length();
            var stations = Math.Max(MinStationsPerSpan, Maths.CeilToInt(chord / MetresPerStation));
            for (var station = 1; station <= stations; station++)
            {
                distance += spans[i].Velocity((station - 0.5f) / stations).Length() / stations;
                distances.Add((float)distance);
                parameters.Add(i + (double)station / stations);
            }
        }

        return ([.. distances], [.. parameters]);
    }

    /// <summary>
    /// The stretch that a distance falls in. It never decreases as the distance grows, so every station of an earlier
    /// stretch lies before the distance and every station of a later one beyond it.
    /// </summary>
    private static int StretchOf(float distance, int stretches) => Math.Clamp((int)(distance * StretchesPerMetre), 0, stretches - 1);

    private static int[]? StretchStarts(float[] distances)
    {
        for (var i = 1; i < distances.Length; i++)
        {
            if (!(distances[i] > distances[i - 1]))
                return null;
        }

        var stretches = StretchOf(distances[^1], int.MaxValue) + 1;
        var starts = new int[stretches + 1];
        var station = 0;
        for (var stretch = 0; stretch <= stretches; stretch++)
        {
            while (station < distances.Length && StretchOf(distances[station], stretches) < stretch)
                station++;
            starts[stretch] = station;
        }

        return starts;
    }

    /// <summary>As a search of all the stations would find it: the stations increase, so the answer is the same.</summary>
    private int FindStation(float distance)
    {
        if (_stretchStarts is not { } starts || !(distance >= 0f))
            return _stationDistances.AsSpan().BinarySearch(distance);

        // A stretch holds about eight stations, which a plain walk goes through faster than a search.
        var stretch = StretchOf(distance, starts.Length - 1);
        var (station, end) = (starts[stretch], starts[stretch + 1]);
        while (station < end && _stationDistances[station] < distance)
            station++;
        return station < end && _stationDistances[station] == distance ? station : ~station;
    }

    private ref readonly Span Locate(float t, out float u)
    {
        var distance = Maths.Clamp01(t) * Length;
        var found = FindStation(distance);
        var after = Math.Clamp(found < 0 ? ~found : found, 1, _stationDistances.Length - 1);
        var fraction = Maths.InverseLerp(_stationDistances[after - 1], _stationDistances[after], distance);
        var parameter = double.Lerp(_stationParameters[after - 1], _stationParameters[after], fraction);
        var index = Math.Min((int)parameter, _spans.Length - 1);
        u = (float)(parameter - index);
        return ref _spans[index];
    }

    private Span SpanFrom(int index)
    {
        var (start, end) = (Knot(index), Knot(index + 1));
        var chord = end.Position - start.Position;
        var leaving = Heading(index) * chord.Length();
        var arriving = Heading(index + 1) * chord.Length();
        return new Span(start.Position, leaving, 3f * chord - 2f * leaving - arriving, leaving + arriving - 2f * chord, start.Up, end.Up);
    }

    // The nearer neighbour counts for more, so that unevenly spaced knots do not make the path bulge.
    private Vector3 Heading(int index)
    {
        var before = Knot(index).Position - Knot(index - 1).Position;
        var after = Knot(index + 1).Position - Knot(index).Position;
        var blend = (before.Normalized * after.Length() + after.Normalized * before.Length()).Normalized;
        return blend == Vector3.Zero ? (before + after).Normalized : blend;
    }

    private SplineKnot Knot(int index) => Knots[Closed ? (index + Knots.Count) % Knots.Count : Math.Clamp(index, 0, Knots.Count - 1)];

    /// <summary>The cubic between two knots, as its polynomial's coefficients.</summary>
    private readonly record struct Span(Vector3 Start, Vector3 Linear, Vector3 Square, Vector3 Cube, Vector3 StartUp, Vector3 EndUp)
    {
        public Vector3 Offset(float u) => u * (Linear + u * (Square + u * Cube));

        public Vector3 Position(float u) => Start + Offset(u);

        public Vector3 Velocity(float u) => Linear + u * (2f * Square + 3f * u * Cube);

        public Vector3 Tangent(float u) => Velocity(u).Normalized;
    }
}
