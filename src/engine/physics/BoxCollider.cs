/*
 * Derives a box shape from Size and Scale, reshaping whenever Size is set.
 */
using Jitter2.Collision.Shapes;

namespace Veldrun.Engine;

/// <summary>A box along its node's axes.</summary>
public sealed class BoxCollider : ShapeCollider
{
    private const float ThinnestHalf = 0.001f;

    public Vector3 Size
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    } = Vector3.One;

    /// <summary>
    /// Size (-2, 0, 4) at scale 1 gives half extents (1, 0.001, 2).
    /// </summary>
    internal override Vector3 Core => Vector3.Max(Vector3.Abs(Size) * Scale / 2f, new Vector3(ThinnestHalf));

    internal override float Rounding => 0f;

    internal override RigidBodyShape NewShape() => new BoxShape(Core * 2f);
}
