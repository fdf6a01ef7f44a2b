namespace Veldrun.Content.Tracks;

/// <summary>A track laid out as a closed lap. Everything in a level is placed by its distance round this.</summary>
public sealed class TrackLayout
{
    private const float KnotSpacing = 2f;

    private readonly Stretch[] _stretches;
    private readonly float[] _starts;

    private TrackLayout(Track track)
    {
        Track = track;
        _stretches = [.. Place(LoopCloser.Close(track))];
        _starts = [.. _stretches.Select(stretch => stretch.Start)];
    }

    public Track Track { get; }

    public IReadOnlyList<Stretch> Stretches => _stretches;

    /// <summary>The length of the lap in metres, measured on the level.</summary>
    public float Length => _stretches[^1].End;

    /// <summary>Lays a track out, or throws a <see cref="TrackException"/> that says why it cannot be raced.</summary>
    public static TrackLayout Of(Track track)
    {
        var layout = new TrackLayout(track);
        PlacementRules.Enforce(layout);
        return layout;
    }

    /// <summary>The pieces of one kind, each with its distance round the lap.</summary>
    public IEnumerable<(T Piece, float Start)> All<T>() where T : TrackPiece =>
        _stretches.Where(stretch => stretch.Piece is T).Select(stretch => ((T)stretch.Piece, stretch.Start));

    public Stretch StretchAt(float distance)
    {
        var found = Array.BinarySearch(_starts, Maths.Repeat(distance, Length));
        return _stretches[found >= 0 ? found : ~found - 1];
    }

    public RoadFrame At(float distance)
    {
        var stretch = StretchAt(distance);
        return stretch.FrameAt(Maths.Repeat(distance, Length) - stretch.Start);
    }

    /// <summary>Distances right round the lap, evenly spaced and about so far apart.</summary>
    public IEnumerable<float> Every(float spacing)
    {
        var count = Maths.RoundToInt(Length / spacing);
        return Enumerable.Range(0, count).Select(i => Length * i / count);
    }

    public Spline ToSpline() =>
        new([.. Every(KnotSpacing).Select(At).Select(frame => new SplineKnot(frame.Position, frame.Up))], closed: true);

    private static IEnumerable<Stretch> Place(TrackPiece[] pieces)
    {
        var (start, origin, heading) = (0f, Vector3.Zero, 0f);
        foreach (var (index, piece) in pieces.Index())
        {
            var stretch = new Stretch(index, piece, start, origin, heading);
            yield return stretch;
            (start, origin, heading) = (stretch.End, stretch.PositionAt(piece.Length), heading + piece.Turn);
        }
    }
}
