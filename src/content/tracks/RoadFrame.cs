namespace Veldrun.Content.Tracks;

/// <summary>The road's centre and attitude at one point of the lap. Angles are in degrees.</summary>
public readonly struct RoadFrame(Vector3 position, float heading, float climb, float bank)
{
    public Vector3 Position { get; } = position;

    public float Heading { get; } = heading;

    public float Climb { get; } = climb;

    /// <summary>Positive when the right edge is the lower.</summary>
    public float Bank { get; } = bank;

    /// <summary>The attitude of something that lies on the road.</summary>
    public Quaternion Rotation { get; } =
        Quaternion.AngleAxis(heading, Vector3.Up) * Quaternion.AngleAxis(-climb, Vector3.Right) * Quaternion.AngleAxis(-bank, Vector3.Forward);

    /// <summary>The attitude of something that stands plumb beside the road.</summary>
    public Quaternion Upright => Quaternion.AngleAxis(Heading, Vector3.Up);

    public Vector3 Forward => Rotation * Vector3.Forward;

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    /// <summary>The point so many metres right of the centre line, and above the road's plane.</summary>
    public Vector3 Point(float offset, float height = 0f) => Position + Right * offset + Vector3.Up * height;
}
