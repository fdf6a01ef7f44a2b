using Jitter2.Collision.Shapes;

namespace Veldrun.Engine;

/// <summary>A rod with round ends. Its node must be scaled evenly.</summary>
public sealed class CapsuleCollider : ShapeCollider
{
    public float Radius { get; init; } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; init; } = 2f;

    /// <summary>The direction it lies along, in the node's space.</summary>
    public Vector3 Axis { get; init; } = Vector3.Up;

    internal override Vector3 Core => Vector3.Up * MathF.Max(Height / 2f - Radius, 0f) * Scale.Y;

    internal override float Rounding => Radius * Scale.Y;

    private protected override Quaternion Orientation => Quaternion.FromTo(Vector3.Up, Axis);

    internal override RigidBodyShape NewShape() => new CapsuleShape(Rounding, Core.Y * 2f);
}
