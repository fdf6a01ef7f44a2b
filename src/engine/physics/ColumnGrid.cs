namespace Veldrun.Engine;

/// <summary>
/// Items sorted into the columns, seen from above, that their bounds reach into, so that a query near a point asks only
/// a few of them. Each column lists its items from the last to the first.
/// </summary>
internal sealed class ColumnGrid
{
    private readonly Vector3 _min;
    private readonly int _columns;
    private readonly int _rows;

    // The items of cell c are _members[_starts[c].._starts[c + 1]].
    private readonly int[] _starts;
    private readonly int[] _members;

    public ColumnGrid(Bounds area, float smallestCell, int mostCellsAcross, Bounds[] items)
    {
        _min = area.Min;
        CellSize = MathF.Max(smallestCell, MathF.Max(area.Size.X, area.Size.Z) / mostCellsAcross);
        _columns = (int)(area.Size.X / CellSize) + 1;
        _rows = (int)(area.Size.Z / CellSize) + 1;

        _starts = new int[_columns * _rows + 1];
        for (var item = 0; item < items.Length; item++)
            ForEachCell(items[item], new Count(_starts));
        for (var cell = 1; cell < _starts.Length; cell++)
            _starts[cell] += _starts[cell - 1];
        _members = new int[_starts[^1]];
        for (var item = 0; item < items.Length; item++)
            ForEachCell(items[item], new Fill(_starts, _members, item));
    }

    // What is done in each cell that an item reaches. Structs, not closures: a level's ground grid holds tens of thousands
    // of items, and a closure for each is garbage that the level's loading would have to make room for.
    private interface ICellVisit
    {
        void At(int cell);
    }

    public float CellSize { get; }

    /// <summary>Points beyond the grid fall into its edge cells, which hold every item that reaches the edge.</summary>
    public (int Column, int Row) CellAt(Vector3 point)
    {
        var cell = (point - _min) / CellSize;
        return (Math.Clamp((int)cell.X, 0, _columns - 1), Math.Clamp((int)cell.Z, 0, _rows - 1));
    }

    /// <summary>The items of the cells from <paramref name="first"/> to <paramref name="last"/> along a row, one cell after another.</summary>
    public ReadOnlySpan<int> Along(int row, int first, int last) =>
        _members.AsSpan(_starts[row * _columns + first], _starts[row * _columns + last + 1] - _starts[row * _columns + first]);

    private void ForEachCell<TVisit>(Bounds area, TVisit visit)
        where TVisit : struct, ICellVisit
    {
        var (first, last) = (CellAt(area.Min), CellAt(area.Max));
        for (var row = first.Row; row <= last.Row; row++)
        {
            for (var column = first.Column; column <= last.Column; column++)
                visit.At(row * _columns + column);
        }
    }

    /// <summary>Counts the item in each cell.</summary>
    private readonly struct Count(int[] starts) : ICellVisit
    {
        public void At(int cell) => starts[cell]++;
    }

    /// <summary>Lists the item in each cell, from the cell's end.</summary>
    private readonly struct Fill(int[] starts, int[] members, int item) : ICellVisit
    {
        public void At(int cell) => members[--starts[cell]] = item;
    }
}
