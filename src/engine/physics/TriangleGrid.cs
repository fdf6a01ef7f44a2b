namespace Veldrun.Engine;

/// <summary>Triangles sorted into columns seen from above, so that a ray tests only the few beneath it.</summary>
internal sealed class TriangleGrid
{
    private const float SmallestCell = 4f;
    private const int MostCellsAcross = 256;

    // Rays along the seam of two triangles must not slip between them.
    private const float EdgeTolerance = 1e-4f;

    private readonly Vector3[] _points;
    private readonly int[] _indices;
    private readonly ColumnGrid _columns;

    public TriangleGrid(Vector3[] points, int[] indices)
    {
        (_points, _indices) = (points, indices);
        var tight = Bounds.Around(points);
        Bounds = tight with { Size = tight.Size + new Vector3(0.01f) };
        _columns = new ColumnGrid(Bounds, SmallestCell, MostCellsAcross, TriangleBounds());
    }

    public Bounds Bounds { get; }

    /// <summary>The normal faces the ray's origin.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        (distance, normal) = (maxDistance, Vector3.Zero);
        if (!Bounds.Intersects(Bounds.Around([origin, origin + direction * maxDistance])))
            return false;

        // A slanted ray is taken a cell's width at a time, and ends with the stretch that holds its hit.
        var stretch = _columns.CellSize / MathF.Max(direction.Flat.Length(), 1e-6f);
        for (var from = 0f; from < distance; from += stretch)
        {
            var piece = Bounds.Around([origin + direction * from, origin + direction * MathF.Min(from + stretch, distance)]);
            if (piece.Intersects(Bounds))
                RaycastCells(piece, origin, direction, ref distance, ref normal);
        }

        normal = normal.Normalized;
        return normal != Vector3.Zero;
    }

    private void RaycastCells(Bounds area, Vector3 origin, Vector3 direction, ref float distance, ref Vector3 normal)
    {
        var (first, last) = (_columns.CellAt(area.Min), _columns.CellAt(area.Max));
        for (var row = first.Row; row <= last.Row; row++)
        {
            // Each cell's triangles are offsets into the indices, the last first.
            foreach (var triangle in _columns.Along(row, first.Column, last.Column))
                RaycastTriangle(triangle * 3, origin, direction, ref distance, ref normal);
        }
    }

    private void RaycastTriangle(int triangle, Vector3 origin, Vector3 direction, ref float distance, ref Vector3 normal)
    {
        var corner = _points[_indices[triangle]];
        var sideU = _points[_indices[triangle + 1]] - corner;
        var sideV = _points[_indices[triangle + 2]] - corner;
        var face = Vector3.Cross(sideU, sideV);
        var facing = -Vector3.Dot(direction, face);
        if (MathF.Abs(facing) < 1e-9f)
            return;

        var offset = origin - corner;
        var twist = Vector3.Cross(offset, direction);
        var u = Vector3.Dot(sideV, twist) / facing;
        var v = -Vector3.Dot(sideU, twist) / facing;
        var along = Vector3.Dot(offset, face) / facing;
        if (u >= -EdgeTolerance && v >= -EdgeTolerance && u + v <= 1f + EdgeTolerance && along >= 0f && along <= distance)
            (distance, normal) = (along, face * Maths.Sign(facing));
    }

    private Bounds[] TriangleBounds()
    {
        var bounds = new Bounds[_indices.Length / 3];
        for (var triangle = 0; triangle < bounds.Length; triangle++)
        {
            var corner = triangle * 3;
            bounds[triangle] = Bounds.Around([_points[_indices[corner]], _points[_indices[corner + 1]], _points[_indices[corner + 2]]]);
        }

        return bounds;
    }
}
