namespace Veldrun.Engine;

/// <summary>
/// The grounds sorted into columns seen from above, so that a short ray asks only the few around it. Each column keeps
/// its grounds in their world order, so that a tie between two grounds goes the same way as without the grid.
/// </summary>
internal sealed class GroundGrid
{
    private const float SmallestCell = 32f;
    private const int MostCellsAcross = 128;

    // Wider than any rounding in the bounds tests that the grounds make of a ray.
    private const float Margin = 0.01f;

    private readonly Vector3 _min;
    private readonly float _cellSize;
    private readonly int _columns;
    private readonly int _rows;

    // The grounds of cell c, as indices into the world's list, are _members[_starts[c].._starts[c + 1]].
    private readonly int[] _starts;
    private readonly int[] _members;

    public GroundGrid(IReadOnlyList<MeshCollider> grounds)
    {
        var bounds = new Bounds[grounds.Count];
        for (var ground = 0; ground < grounds.Count; ground++)
            bounds[ground] = grounds[ground].Bounds with { Size = grounds[ground].Bounds.Size + new Vector3(2f * Margin) };

        var all = bounds.Length == 0 ? default : bounds.Aggregate((sum, next) => sum.Union(next));
        _min = all.Min;
        _cellSize = MathF.Max(SmallestCell, MathF.Max(all.Size.X, all.Size.Z) / MostCellsAcross);
        _columns = (int)(all.Size.X / _cellSize) + 1;
        _rows = (int)(all.Size.Z / _cellSize) + 1;

        _starts = new int[_columns * _rows + 1];
        ForEachMembership(bounds, (cell, _) => _starts[cell]++);
        for (var cell = 1; cell < _starts.Length; cell++)
            _starts[cell] += _starts[cell - 1];
        _members = new int[_starts[^1]];

        // Filled from the back, so that each cell ends up in ascending order.
        for (var ground = bounds.Length - 1; ground >= 0; ground--)
            ForEachCell(bounds[ground], cell => _members[--_starts[cell]] = ground);
    }

    /// <summary>
    /// The grounds whose columns hold the stretch from <paramref name="from"/> to <paramref name="to"/>, in world order;
    /// false if the stretch crosses columns, when the caller asks every ground.
    /// </summary>
    public bool TryNear(Vector3 from, Vector3 to, out ReadOnlySpan<int> grounds)
    {
        var (first, last) = (CellAt(Vector3.Min(from, to)), CellAt(Vector3.Max(from, to)));
        grounds = default;
        if (first != last)
            return false;

        var cell = first.Row * _columns + first.Column;
        grounds = _members.AsSpan(_starts[cell], _starts[cell + 1] - _starts[cell]);
        return true;
    }

    private void ForEachMembership(Bounds[] bounds, Action<int, int> visit)
    {
        for (var ground = 0; ground < bounds.Length; ground++)
            ForEachCell(bounds[ground], cell => visit(cell, ground));
    }

    private void ForEachCell(Bounds area, Action<int> visit)
    {
        var (first, last) = (CellAt(area.Min), CellAt(area.Max));
        for (var row = first.Row; row <= last.Row; row++)
        {
            for (var column = first.Column; column <= last.Column; column++)
                visit(row * _columns + column);
        }
    }

    // Points beyond the grid fall into its edge cells, which hold every ground that reaches the edge.
    private (int Column, int Row) CellAt(Vector3 point)
    {
        var cell = (point - _min) / _cellSize;
        return (Math.Clamp((int)cell.X, 0, _columns - 1), Math.Clamp((int)cell.Z, 0, _rows - 1));
    }
}
