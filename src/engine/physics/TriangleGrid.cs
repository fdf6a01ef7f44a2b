namespace Veldrun.Engine;

/// <summary>Triangles sorted into columns seen from above, so that a ray tests only the few beneath it.</summary>
internal sealed class TriangleGrid
{
    private const float SmallestCell = 2f;
    private const int MostCellsAcross = 256;

    // Rays along the seam of two triangles must not slip between them.
    private const float EdgeTolerance = 1e-4f;

    private readonly Triangle[] _triangles;
    private readonly ColumnGrid _columns;

    public TriangleGrid(Vector3[] points, int[] indices)
    {
        _triangles = new Triangle[indices.Length / 3];
        var bounds = new Bounds[_triangles.Length];
        for (var triangle = 0; triangle < _triangles.Length; triangle++)
        {
            var (a, b, c) = (points[indices[3 * triangle]], points[indices[3 * triangle + 1]], points[indices[3 * triangle + 2]]);
            _triangles[triangle] = new Triangle(a, b, c);
            bounds[triangle] = Bounds.Around([a, b, c]);
        }

        var tight = Bounds.Around(points);
        Bounds = tight with { Size = tight.Size + new Vector3(0.01f) };
        _columns = new ColumnGrid(Bounds, SmallestCell, MostCellsAcross, bounds);
    }

    public Bounds Bounds { get; }

    /// <summary>The normal faces the ray's origin.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var whole = Bounds.Between(origin, origin + direction * maxDistance);
        if (Bounds.Intersects(whole))
            return RaycastMet(whole, origin, direction, maxDistance, out distance, out normal);

        (distance, normal) = (maxDistance, Vector3.Zero);
        return false;
    }

    /// <summary>The same for a ray whose stretch up to <paramref name="maxDistance"/>, <paramref name="whole"/>, meets the bounds.</summary>
    public bool RaycastMet(Bounds whole, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        (distance, normal) = (maxDistance, Vector3.Zero);

        // A slanted ray is taken a cell's width at a time, and ends with the stretch that holds its hit. A steep one,
        // such as every ray that looks for the ground, is a single stretch.
        var stretch = _columns.CellSize / MathF.Max(direction.Flat.Length(), 1e-6f);
        if (maxDistance > 0f && stretch >= maxDistance)
        {
            RaycastCells(whole, origin, direction, ref distance, ref normal);
        }
        else
        {
            for (var from = 0f; from < distance; from += stretch)
            {
                var piece = Bounds.Between(origin + direction * from, origin + direction * MathF.Min(from + stretch, distance));
                if (piece.Intersects(Bounds))
                    RaycastCells(piece, origin, direction, ref distance, ref normal);
            }
        }

        normal = normal.Normalized;
        return normal != Vector3.Zero;
    }

    private void RaycastCells(Bounds area, Vector3 origin, Vector3 direction, ref float distance, ref Vector3 normal)
    {
        var (first, last) = (_columns.CellAt(area.Min), _columns.CellAt(area.Max));
        for (var row = first.Row; row <= last.Row; row++)
        {
            // Each cell lists its triangles the last first.
            var triangles = _columns.Along(row, first.Column, last.Column);
            if (direction == Vector3.Down)
            {
                foreach (var triangle in triangles)
                    _triangles[triangle].RaycastDown(origin, ref distance, ref normal);
            }
            else
            {
                foreach (var triangle in triangles)
                    _triangles[triangle].Raycast(origin, direction, ref distance, ref normal);
            }
        }
    }

    /// <summary>Its sides and face are worked out once, as every ray over it would otherwise work them out again.</summary>
    private readonly struct Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        private readonly Vector3 _corner = a;
        private readonly Vector3 _sideU = b - a;
        private readonly Vector3 _sideV = c - a;
        private readonly Vector3 _face = Vector3.Cross(b - a, c - a);

        /// <summary>Most triangles under a ray miss it, so each test gives up as soon as it fails.</summary>
        public void Raycast(Vector3 origin, Vector3 direction, ref float distance, ref Vector3 normal)
        {
            var facing = -Vector3.Dot(direction, _face);
            if (MathF.Abs(facing) < 1e-9f)
                return;

            var offset = origin - _corner;
            var twist = Vector3.Cross(offset, direction);
            var u = Vector3.Dot(_sideV, twist) / facing;
            if (!(u >= -EdgeTolerance))
                return;

            var v = -Vector3.Dot(_sideU, twist) / facing;
            if (!(v >= -EdgeTolerance && u + v <= 1f + EdgeTolerance))
                return;

            Meet(offset, facing, ref distance, ref normal);
        }

        /// <summary>
        /// The same test for a ray straight down, where the zeros of the direction drop out of each sum without
        /// changing its result, so that the ground is found exactly where <see cref="Raycast"/> finds it.
        /// </summary>
        public void RaycastDown(Vector3 origin, ref float distance, ref Vector3 normal)
        {
            var facing = _face.Y;
            if (MathF.Abs(facing) < 1e-9f)
                return;

            var offset = origin - _corner;
            var u = (_sideV.X * offset.Z - _sideV.Z * offset.X) / facing;
            if (!(u >= -EdgeTolerance))
                return;

            var v = -(_sideU.X * offset.Z - _sideU.Z * offset.X) / facing;
            if (!(v >= -EdgeTolerance && u + v <= 1f + EdgeTolerance))
                return;

            Meet(offset, facing, ref distance, ref normal);
        }

        /// <summary>Where the ray crosses the plane, kept if it is the nearest yet.</summary>
        private void Meet(Vector3 offset, float facing, ref float distance, ref Vector3 normal)
        {
            var along = Vector3.Dot(offset, _face) / facing;
            if (along >= 0f && along <= distance)
                (distance, normal) = (along, _face * Maths.Sign(facing));
        }
    }
}
