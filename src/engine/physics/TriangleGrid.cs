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
    private readonly float _cellSize;
    private readonly int _columns;
    private readonly int _rows;

    // The triangles of cell c, as offsets into the indices, are _members[_starts[c].._starts[c + 1]].
    private readonly int[] _starts;
    private readonly int[] _members;

    public TriangleGrid(Vector3[] points, int[] indices)
    {
        (_points, _indices) = (points, indices);
        var tight = Bounds.Around(points);
        Bounds = tight with { Size = tight.Size + new Vector3(0.01f) };
        _cellSize = MathF.Max(SmallestCell, MathF.Max(Bounds.Size.X, Bounds.Size.Z) / MostCellsAcross);
        _columns = (int)(Bounds.Size.X / _cellSize) + 1;
        _rows = (int)(Bounds.Size.Z / _cellSize) + 1;

        _starts = new int[_columns * _rows + 1];
        ForEachMembership((cell, _) => _starts[cell]++);
        for (var cell = 1; cell < _starts.Length; cell++)
            _starts[cell] += _starts[cell - 1];
        _members = new int[_starts[^1]];
        ForEachMembership((cell, triangle) => _members[--_starts[cell]] = triangle);
    }

    public Bounds Bounds { get; }

    /// <summary>The normal faces the ray's origin.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        (distance, normal) = (maxDistance, Vector3.Zero);
        if (!Bounds.Intersects(Bounds.Around([origin, origin + direction * maxDistance])))
            return false;

        // A slanted ray is taken a cell's width at a time, and ends with the stretch that holds its hit.
        var stretch = _cellSize / MathF.Max(direction.Flat.Length(), 1e-6f);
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
        var (first, last) = (CellAt(area.Min), CellAt(area.Max));
        for (var row = first.Row; row <= last.Row; row++)
        {
            var end = _starts[row * _columns + last.Column + 1];
            for (var member = _starts[row * _columns + first.Column]; member < end; member++)
                RaycastTriangle(_members[member], origin, direction, ref distance, ref normal);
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

    private void ForEachMembership(Action<int, int> visit)
    {
        for (var triangle = 0; triangle + 2 < _indices.Length; triangle += 3)
        {
            var area = Bounds.Around([_points[_indices[triangle]], _points[_indices[triangle + 1]], _points[_indices[triangle + 2]]]);
            var (first, last) = (CellAt(area.Min), CellAt(area.Max));
            for (var row = first.Row; row <= last.Row; row++)
            {
                for (var column = first.Column; column <= last.Column; column++)
                    visit(row * _columns + column, triangle);
            }
        }
    }

    private (int Column, int Row) CellAt(Vector3 point)
    {
        var cell = (point - Bounds.Min) / _cellSize;
        return (Math.Clamp((int)cell.X, 0, _columns - 1), Math.Clamp((int)cell.Z, 0, _rows - 1));
    }
}
