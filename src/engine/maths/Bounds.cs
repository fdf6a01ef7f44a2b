/*
 * Stores an axis-aligned box as its centre and full size, and works out half-size and corners on
 * each read. Union, Between and Around all build through FromCorners, which does not sort its
 * arguments, so min must not exceed max on any axis. Contains and Intersects compare centre
 * distances with half-sizes, so both count the surface as inside.
 */
namespace Veldrun.Engine;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size / 2f;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public static Bounds FromCorners(Vector3 min, Vector3 max) => new((min + max) / 2f, max - min);

    /// <summary>The box of a segment; what <see cref="Around"/> gives for its two ends, without a span to walk.</summary>
    public static Bounds Between(Vector3 a, Vector3 b) => FromCorners(Vector3.Min(a, b), Vector3.Max(a, b));

    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        // No points gives a zero-size box at the origin rather than an "empty" marker, so a later
        // Union with it stretches to include the origin.
        if (points.IsEmpty)
            return default;

        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return FromCorners(min, max);
    }

    public Bounds Union(Bounds other) => FromCorners(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point - Center), Extents);

    /// <summary>
    /// Boxes that only touch count: with centres 2 apart and half-sizes of 1 each, 2 &lt;= 2 holds.
    /// </summary>
    public bool Intersects(Bounds other) => Vector3.LessThanOrEqualAll(Vector3.Abs(other.Center - Center), Extents + other.Extents);

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    /// <summary>The bounds of this box after a transform.</summary>
    public Bounds Transformed(in Matrix4x4 matrix) => new(
        Vector3.Transform(Center, matrix),
        Vector3.Abs(new Vector3(matrix.M11, matrix.M12, matrix.M13)) * Size.X
        + Vector3.Abs(new Vector3(matrix.M21, matrix.M22, matrix.M23)) * Size.Y
        + Vector3.Abs(new Vector3(matrix.M31, matrix.M32, matrix.M33)) * Size.Z);
}
