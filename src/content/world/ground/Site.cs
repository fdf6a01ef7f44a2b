namespace Veldrun.Content.World;

/// <summary>The spot where a landmark stands. Its forward axis points the way that the racers look when they see it.</summary>
internal sealed record Site(Landmark Landmark, float Distance, Vector3 Position, Quaternion Rotation, Vector3 Viewpoint)
{
    /// <summary>How far up the road trees are kept out of the line of sight, in metres.</summary>
    private const float ViewDistance = 110f;

    public Matrix4x4 ToWorld =>
        Matrix4x4.CreateScale(Landmark.Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);

    public static IEnumerable<Site> AllOf(TrackLayout layout) =>
        layout.Stretches.SelectMany(stretch => stretch.Piece.Sights.Select(sight => Of(layout, stretch, sight)));

    public Vector3 Point(float x, float y, float z) => Position + Rotation * new Vector3(x, y, z);

    /// <summary>Whether something tall at this place would stand in the landmark, or hide it.</summary>
    public bool IsBlockedFrom(Vector2 place) =>
        Vector2.Distance(place, Position.OnMap) < Landmark.Radius
        || place.DistanceToSegment(Viewpoint.OnMap, Position.OnMap) < 0.7f * Landmark.Radius;

    private static Site Of(TrackLayout layout, Stretch stretch, Sight sight)
    {
        var distance = stretch.Start + sight.Along * stretch.Piece.Length;
        var frame = layout.At(distance);
        var position = frame.Position + frame.Upright * new Vector3(sight.Right, sight.Landmark.Lift, sight.Ahead);
        return new Site(sight.Landmark, distance, position, frame.Upright, layout.At(distance - ViewDistance).Position);
    }
}
