namespace Veldrun.Engine.Ui;

/// <summary>
/// A shape as a patch of the atlas that holds distances instead of coverage, so that one patch draws it sharp at any size,
/// fattened into an outline, or blurred into a shadow. It is baked the first time it is drawn, from distances that
/// <see cref="Prepare"/> may have measured ahead on another thread.
/// </summary>
public sealed class DistanceField(Shape shape, float texelsPerUnit)
{
    private const int ReachTexels = 14;

    private Vector2 _uvOrigin;
    private int _generation;
    private float[]? _measured;

    internal (Vector2 Min, Vector2 Max) Box { get; } = shape.Box;

    /// <summary>How far from the edge distances are known, in the shape's units: the limit of outlines and blurs.</summary>
    internal float Reach => ReachTexels / texelsPerUnit;

    private Vector2 Origin => Box.Min - new Vector2(Reach);

    private SampleGrid Grid
    {
        get
        {
            Vector2 texels = (Box.Max - Box.Min) * texelsPerUnit + new Vector2(2 * ReachTexels + 2);
            return new SampleGrid(Origin, 1f / texelsPerUnit, (int)texels.X, (int)texels.Y);
        }
    }

    /// <summary>Measures the distances ahead, on any thread, so that the first drawing only stores them in the atlas.</summary>
    public void Prepare()
    {
        if (Volatile.Read(ref _measured) is null)
            Volatile.Write(ref _measured, shape.Measure(Grid, Reach));
    }

    /// <summary>Where a point of the shape's plane lies in the atlas.</summary>
    internal Vector2 UvOf(Vector2 point)
    {
        if (_generation != FieldAtlas.Generation)
            Bake();

        return _uvOrigin + (point - Origin) * (texelsPerUnit / FieldAtlas.Size);
    }

    private void Bake()
    {
        var grid = Grid;
        var distances = Interlocked.Exchange(ref _measured, null) ?? shape.Measure(grid, Reach);
        _uvOrigin = FieldAtlas.Store(distances, grid.Width, gain: 0.5f / Reach);
        _generation = FieldAtlas.Generation;
    }
}
