using Jitter2.Collision.Shapes;

namespace Veldrun.Engine;

/// <summary>A ball; an uneven scale counts at its largest.</summary>
public sealed class SphereCollider : ShapeCollider
{
    public float Radius { get; init; } = 0.5f;

    internal override Vector3 Core => Vector3.Zero;

    internal override float Rounding => Radius * MathF.Max(Scale.X, MathF.Max(Scale.Y, Scale.Z));

    internal override RigidBodyShape NewShape() => new SphereShape(Rounding);
}
