namespace Veldrun.Content.World;

/// <summary>Where a point of the map lies from the nearest road, and what that road asks of the land there.</summary>
/// <param name="Distance">How far round the lap the nearest road is.</param>
/// <param name="Offset">Metres from its centre line, positive to the right.</param>
/// <param name="Level">The height of the roads round about, smoothly blended.</param>
/// <param name="Relief">How far the hillside stands above that.</param>
/// <param name="Wildness">From 0, where the land should be level, to 1.</param>
internal readonly record struct Bearing(float Distance, float Offset, float Level, float Relief, float Wildness)
{
    public float Away => MathF.Abs(Offset);
}

/// <summary>Posts along the lap, from which any point of the map takes its <see cref="Bearing"/>.</summary>
internal sealed class RoadSurvey
{
    private const float PostSpacing = 16f;
    private const float BlendRadius = 22f;
    private const float ExactRange = 90f;
    private const float HillsideWavelength = 190f;

    private readonly TrackLayout _layout;
    private readonly Post[] _posts;

    public RoadSurvey(TrackLayout layout, int seed)
    {
        _layout = layout;
        _posts = [.. layout.Every(PostSpacing).Select(distance => PostAt(distance, seed))];
        Min = _posts.Select(post => post.Place).Aggregate(Vector2.Min);
        Max = _posts.Select(post => post.Place).Aggregate(Vector2.Max);
    }

    public Vector2 Min { get; }

    public Vector2 Max { get; }

    public Bearing BearingOf(Vector2 place)
    {
        var (nearest, nearestSquared) = (0, float.MaxValue);
        var sum = Vector4.Zero;
        for (var i = 0; i < _posts.Length; i++)
        {
            ref readonly var post = ref _posts[i];
            var away = place - post.Place;
            var squared = away.LengthSquared();
            if (squared < nearestSquared)
                (nearest, nearestSquared) = (i, squared);

            var closeness = 1f / (squared + BlendRadius * BlendRadius);
            var rightness = 0.5f + 0.5f * Vector2.Dot(away, post.Right) * MathF.Sqrt(closeness);
            var relief = post.LeftRelief + (post.RightRelief - post.LeftRelief) * rightness;
            sum += new Vector4(post.Height, relief, post.Wildness, 1f) * (closeness * closeness);
        }

        var (distance, offset) = Project(place, _posts[nearest], MathF.Sqrt(nearestSquared));
        return new Bearing(distance, offset, sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W);
    }

    private (float Distance, float Offset) Project(Vector2 place, Post post, float away)
    {
        var fromPost = place - post.Place;
        if (away > ExactRange)
            return (post.Distance, MathF.CopySign(away, Vector2.Dot(fromPost, post.Right)));

        var distance = post.Distance + Vector2.Dot(fromPost, new Vector2(-post.Right.Y, post.Right.X));
        var frame = _layout.At(distance);
        var local = frame.Upright.Inverted * (place.AtHeight(0f) - frame.Position.Flat);
        return (Maths.Repeat(distance + local.Z, _layout.Length), local.X);
    }

    private Post PostAt(float distance, int seed)
    {
        float Hillside(Side side) => 5f + 20f * Noise.Value(new Vector3(distance / HillsideWavelength, (int)side * 3f, 0f), seed);

        var frame = _layout.At(distance);
        var (left, right, wildness) = _layout.StretchAt(distance).Piece.Setting switch
        {
            Setting.Wild => (Hillside(Side.Left), Hillside(Side.Right), 1f),
            Setting.Grove => (5f, 5f, 0.7f),
            Setting.Canyon => (20f, 20f, 0.6f),
            Setting.Ridge => (-34f, -34f, 0.3f),
            Setting.Open => (-1f, -1f, 0.25f),
            _ => (0f, 0f, 0f),
        };
        return new Post(distance, frame.Position.OnMap, (frame.Upright * Vector3.Right).OnMap, frame.Position.Y, left, right, wildness);
    }

    private readonly record struct Post(
        float Distance, Vector2 Place, Vector2 Right, float Height, float LeftRelief, float RightRelief, float Wildness);
}
