namespace Veldrun.Engine;

/// <summary>
/// The grounds sorted into columns seen from above, so that a short ray asks only the few around it. They are asked in
/// their world order, so that a tie between two grounds goes the same way as without the grid.
/// </summary>
internal sealed class GroundGrid
{
    private const float SmallestCell = 32f;
    private const int MostCellsAcross = 128;

    // Wider than any rounding in the bounds tests that the grounds make of a ray.
    private const float Margin = 0.01f;

    private readonly ColumnGrid _columns;

    public GroundGrid(IReadOnlyList<MeshCollider> grounds)
    {
        Bounds = [.. grounds.Select(ground => ground.Bounds)];
        var bounds = Array.ConvertAll(Bounds, tight => tight with { Size = tight.Size + new Vector3(2f * Margin) });

        var all = bounds.Length == 0 ? default : bounds.Aggregate((sum, next) => sum.Union(next));
        _columns = new ColumnGrid(all, SmallestCell, MostCellsAcross, bounds);
    }

    /// <summary>Each ground's own bounds, side by side, so that a ray can pass most of them without touching them.</summary>
    public Bounds[] Bounds { get; }

    /// <summary>
    /// The grounds whose column holds the stretch from <paramref name="from"/> to <paramref name="to"/>, last first;
    /// false if the stretch crosses columns, when the caller asks every ground.
    /// </summary>
    public bool TryNear(Vector3 from, Vector3 to, out ReadOnlySpan<int> lastFirst)
    {
        var (first, last) = (_columns.CellAt(Vector3.Min(from, to)), _columns.CellAt(Vector3.Max(from, to)));
        lastFirst = first == last ? _columns.Along(first.Row, first.Column, first.Column) : default;
        return first == last;
    }
}
