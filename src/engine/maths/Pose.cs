/*
 * Converts points between local and world space by rotating then translating, and undoes that in
 * reverse order. The inverse uses the conjugate, so Rotation must be of unit length.
 */
namespace Veldrun.Engine;

/// <summary>A place and a facing.</summary>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public static Pose Identity => new(Vector3.Zero, Quaternion.Identity);

    public static Pose Lerp(Pose from, Pose to, float t) =>
        new(Vector3.LerpUnclamped(from.Position, to.Position, t), Quaternion.Normalize(Quaternion.Slerp(from.Rotation, to.Rotation, t)));

    public Vector3 TransformPoint(Vector3 local) => Position + Rotation * local;

    public Vector3 InverseTransformPoint(Vector3 world) => Rotation.Inverted * (world - Position);
}
