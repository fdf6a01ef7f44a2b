namespace Veldrun.Content.World;

/// <summary>
/// The landform sampled on a grid, in square chunks that grow coarser away from the road. Points that a coarse chunk skips
/// are filled in from its triangles, so neighbours meet without cracks and whatever stands on the grid stands on the mesh.
/// </summary>
internal sealed class Terrain
{
    public const float CellSize = 5f;
    public const int ChunkCells = 16;
    public const float ChunkSize = CellSize * ChunkCells;

    private const float Margin = 400f;

    private readonly float[,] _heights;
    private readonly float[,] _shade;
    private readonly Bearing[,] _bearings;

    public Terrain(Landform landform)
    {
        Origin = landform.Survey.Min - new Vector2(Margin);
        var wanted = (landform.Survey.Max + new Vector2(Margin) - Origin) / ChunkSize;
        (Columns, Rows) = (Maths.CeilToInt(wanted.X) * ChunkCells, Maths.CeilToInt(wanted.Y) * ChunkCells);
        _heights = new float[Columns + 1, Rows + 1];
        _shade = new float[Columns + 1, Rows + 1];
        _bearings = new Bearing[Columns + 1, Rows + 1];

        Chunks = [.. PlanChunks(landform.Survey).OrderBy(chunk => chunk.Step)];
        foreach (var chunk in Chunks)
            Sample(chunk, landform);
    }

    public Vector2 Origin { get; }

    public int Columns { get; }

    public int Rows { get; }

    public Vector2 Size => new Vector2(Columns, Rows) * CellSize;

    public IReadOnlyList<TerrainChunk> Chunks { get; }

    public Vector3 PointAt(int column, int row) => PlaceOf(column, row).AtHeight(Height(column, row));

    public Vector3 NormalAt(int column, int row, int step = 1) => new Vector3(
        Height(column - step, row) - Height(column + step, row),
        2f * step * CellSize,
        Height(column, row - step) - Height(column, row + step)).Normalized;

    /// <summary>How far a grid point lies below the ground round about it, in metres.</summary>
    public float SunkenAt(int column, int row)
    {
        const int Reach = 4;
        return 0.25f * (Height(column - Reach, row) + Height(column + Reach, row) + Height(column, row - Reach) + Height(column, row + Reach))
            - Height(column, row);
    }

    public float ShadeAt(int column, int row) => _shade[column, row];

    public Bearing BearingAt(int column, int row) => _bearings[column, row];

    /// <summary>The bearing of the nearest grid point.</summary>
    public Bearing BearingNear(Vector2 place)
    {
        var (column, row) = Nearest(place);
        return _bearings[column, row];
    }

    public Vector3 NormalNear(Vector2 place)
    {
        var (column, row) = Nearest(place);
        return NormalAt(column, row);
    }

    /// <summary>The point of the ground straight above or below a position.</summary>
    public Vector3 Ground(Vector3 position)
    {
        var cell = (position.OnMap - Origin) / CellSize;
        var (column, row) = (Maths.FloorToInt(cell.X), Maths.FloorToInt(cell.Y));
        return position.WithY(Interpolate(column, row, 1, cell.X - column, cell.Y - row));
    }

    /// <summary>Darkens the ground under something that keeps the sky's light off it.</summary>
    public void AddShade(Vector2 place, float amount)
    {
        var (column, row) = Nearest(place);
        for (var x = Math.Max(column - 1, 0); x <= Math.Min(column + 1, Columns); x++)
            for (var z = Math.Max(row - 1, 0); z <= Math.Min(row + 1, Rows); z++)
                _shade[x, z] += amount * Maths.Clamp01(1f - Vector2.Distance(place, PlaceOf(x, z)) / (1.6f * CellSize));
    }

    private Vector2 PlaceOf(int column, int row) => Origin + new Vector2(column, row) * CellSize;

    private float Height(int column, int row) => _heights[Math.Clamp(column, 0, Columns), Math.Clamp(row, 0, Rows)];

    private (int Column, int Row) Nearest(Vector2 place)
    {
        var cell = (place - Origin) / CellSize;
        return (Math.Clamp(Maths.RoundToInt(cell.X), 0, Columns), Math.Clamp(Maths.RoundToInt(cell.Y), 0, Rows));
    }

    private IEnumerable<TerrainChunk> PlanChunks(RoadSurvey survey)
    {
        for (var row = 0; row < Rows; row += ChunkCells)
        {
            for (var column = 0; column < Columns; column += ChunkCells)
            {
                var away = survey.BearingOf(PlaceOf(column + ChunkCells / 2, row + ChunkCells / 2)).Away;
                yield return new TerrainChunk(column, row, Step: away < 80f ? 1 : away < 190f ? 2 : 4);
            }
        }
    }

    private void Sample(TerrainChunk chunk, Landform landform)
    {
        var step = chunk.Step;
        for (var column = chunk.Column; column <= chunk.Column + ChunkCells; column += step)
        {
            for (var row = chunk.Row; row <= chunk.Row + ChunkCells; row += step)
            {
                var bearing = _bearings[column, row] = landform.Survey.BearingOf(PlaceOf(column, row));
                _heights[column, row] = landform.HeightAt(PlaceOf(column, row), bearing);
            }
        }

        for (var column = chunk.Column; column <= chunk.Column + ChunkCells && step > 1; column++)
        {
            for (var row = chunk.Row; row <= chunk.Row + ChunkCells; row++)
            {
                var (x, z) = (column % step, row % step);
                _heights[column, row] = Interpolate(column - x, row - z, step, x / (float)step, z / (float)step);
                _bearings[column, row] = _bearings[column - x, row - z];
            }
        }
    }

    // Follows the diagonal along which GridMesh splits a cell.
    private float Interpolate(int column, int row, int step, float x, float z)
    {
        var (near, far) = (Height(column, row), Height(column + step, row + step));
        var corner = x > z ? Height(column + step, row) : Height(column, row + step);
        return near + (corner - near) * MathF.Max(x, z) + (far - corner) * MathF.Min(x, z);
    }
}

/// <summary>A square of the terrain from its least column and row, meshed at every <paramref name="Step"/>th grid point.</summary>
internal readonly record struct TerrainChunk(int Column, int Row, int Step);
