namespace Veldrun.Content.Racers;

/// <summary>
/// Keeps the podium above the standings that the result screen lays over it. A field too long for the camera's own shot
/// backs it off, just far enough for the foot of the steps to clear the standings, with the top of the name tags left
/// where it was.
/// </summary>
public sealed class PodiumFraming : Component
{
    private IRaceTelemetryHub _hub = null!;

    /// <summary>The highest point of the podium, which stays where the camera's own shot puts it.</summary>
    public required Vector3 Top { get; init; }

    /// <summary>The point of the podium that comes lowest in the picture.</summary>
    public required Vector3 Foot { get; init; }

    /// <summary>For a field of so many racers, the fraction of the picture's height, from its bottom, to stay above.</summary>
    public required Func<int, float> Floor { get; init; }

    public void InjectDependencies(IRaceTelemetryHub hub) => _hub = hub;

    // Both points are held in a picture of the framed shape: a narrower window only adds room above and below.
    protected override void OnStart()
    {
        var camera = Node.Require<Camera>();
        var slope = MathF.Tan(camera.FieldOfView * Maths.DegToRad / 2f);
        var (top, foot) = (Seen(Top), Seen(Foot));
        var footSlope = (2f * Floor(_hub.RacerResultData.Count) - 1f) * slope;
        if (foot.Y >= footSlope * foot.Z)
            return;

        // Backing off by b along the view and rising by h turns a point's (y, z) into (y - h, z + b): the top keeps its
        // slope y / z, and the foot takes the floor's.
        var topSlope = top.Y / top.Z;
        var back = (footSlope * foot.Z - foot.Y) / (topSlope - footSlope);
        Transform.Position += Transform.Rotation * new Vector3(0f, -topSlope * back, -back);
    }

    private Vector3 Seen(Vector3 point) => Transform.Rotation.Inverted * (point - Transform.Position);
}
