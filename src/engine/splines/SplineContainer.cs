namespace Veldrun.Engine;

/// <summary>Places a spline in the world. Everything here is in world space.</summary>
public sealed class SplineContainer : Component
{
    public required Spline Spline { get; init; }

    public bool Closed => Spline.Closed;

    /// <summary>Assumes that the node is scaled evenly.</summary>
    public float Length => Spline.Length * Transform.WorldScale.X;

    public Vector3 Position(float t) => Transform.TransformPoint(Spline.Position(t));

    public Vector3 Tangent(float t) => Transform.TransformDirection(Spline.Tangent(t));

    public Vector3 Up(float t) => Transform.TransformDirection(Spline.Up(t));

    public SplineSample Evaluate(float t)
    {
        var local = Spline.Evaluate(t);
        return new SplineSample(
            Transform.TransformPoint(local.Position),
            Transform.TransformDirection(local.Tangent),
            Transform.TransformDirection(local.Up));
    }
}
