/*
 * Bakes the sampled terrain into meshes in two passes. The first merges chunks into blocks of
 * drawn land, with colour, shade and normals fixed in the vertices; the second goes chunk by
 * chunk, adding colliders near the road and water in the hollows. Sheet serves all three kinds of
 * mesh, turning a chunk's own cells into terrain grid points. Shade must be added to the terrain
 * before Build, since later changes do not reach the finished meshes.
 */
using static Veldrun.Content.World.MapMaths;

namespace Veldrun.Content.World;

/// <summary>Turns the terrain into meshes with their colour and shade baked in, and fills its hollows with water.</summary>
internal sealed class TerrainMesher(Grounds grounds)
{
    private const float TurfTile = 11f;

    /// <summary>As far from the road as a thrown rider can tumble.</summary>
    private const float SolidRange = 55f;

    private readonly Terrain _terrain = grounds.Terrain;
    private readonly WorldTheme _theme = grounds.Theme;

    public void Build()
    {
        // Whole-number division finds the block: at step 4 a block is 64 cells wide, so column 80
        // falls in block 1. Step is part of the key, so chunks of different coarseness never share
        // a mesh.
        foreach (var block in _terrain.Chunks.GroupBy(chunk => (chunk.Step, chunk.Column / BlockCells(chunk), chunk.Row / BlockCells(chunk))))
        {
            var land = new MeshBuilder();
            foreach (var chunk in block)
                land.Add(Sheet(chunk, (column, row) => LandPoint(column, row, chunk.Step)));
            grounds.Scenery.Add("Terrain", land.Build(), WorldMaterials.Turf);
        }

        foreach (var chunk in _terrain.Chunks)
        {
            if (chunk.Step == 1)
                AddCollider(chunk);
            if (grounds.Landform.Hollows.Any(hollow => hollow.WaterLevel is not null && Reaches(hollow, chunk)))
                AddWater(chunk);
        }
    }

    /// <summary>
    /// Coarse chunks are drawn in squares of as many as they are coarse, so that every draw holds about as many triangles as
    /// a fine one: a software renderer pays as much for each draw call as for a few hundred triangles, and fine chunks, which
    /// lie along the road, are still culled one by one.
    /// </summary>
    private static int BlockCells(TerrainChunk chunk) => Terrain.ChunkCells * chunk.Step;

    /// <summary>
    /// Both callbacks receive terrain grid indices, not cell numbers: at step 4, x = 3 means the
    /// chunk's column plus 12. A cell is judged by its least corner, and without hasCell all are
    /// kept.
    /// </summary>
    private static Mesh Sheet(TerrainChunk chunk, Func<int, int, GridPoint> pointAt, Func<int, int, bool>? hasCell = null)
    {
        var cells = Terrain.ChunkCells / chunk.Step;
        return GridMesh.Build(cells, cells,
            (x, z) => pointAt(chunk.Column + x * chunk.Step, chunk.Row + z * chunk.Step),
            (x, z) => hasCell?.Invoke(chunk.Column + x * chunk.Step, chunk.Row + z * chunk.Step) ?? true);
    }

    /// <summary>
    /// Measures from the chunk's least corner, so the 120 m allowance has to exceed a chunk's
    /// diagonal of 113 m. It may let in a chunk without water, which AddWater then drops as an
    /// empty mesh.
    /// </summary>
    private bool Reaches(Hollow hollow, TerrainChunk chunk) =>
        Vector2.Distance(hollow.Centre, _terrain.PointAt(chunk.Column, chunk.Row).OnMap) < hollow.Radii.Length() + 1.5f * Terrain.ChunkSize;

    private void AddCollider(TerrainChunk chunk)
    {
        var mesh = Sheet(chunk, (column, row) => new(_terrain.PointAt(column, row), Color.White),
            (column, row) => _terrain.BearingAt(column, row).Away < SolidRange);
        if (mesh.TriangleCount > 0)
            grounds.Scenery.AddGround(mesh);
    }

    private void AddWater(TerrainChunk chunk)
    {
        float? LevelAt(int column, int row) => grounds.WaterLevelAt(_terrain.PointAt(column, row).OnMap);
        // Where there is no water level the comparison with null is false, so the point counts as
        // dry.
        bool IsWet(int column, int row) => _terrain.PointAt(column, row).Y < LevelAt(column, row);
        (int Column, int Row)[] Corners(int column, int row) =>
            [(column, row), (column + chunk.Step, row), (column, row + chunk.Step), (column + chunk.Step, row + chunk.Step)];

        // One wet corner is enough, so the surface runs on into the bank and the land itself draws
        // the shoreline. All four need a level, or the sheet would bend up to the bed where
        // WaterPoint has none to use.
        var mesh = Sheet(chunk, (column, row) => WaterPoint(_terrain.PointAt(column, row), LevelAt(column, row)), (column, row) =>
            Corners(column, row).Any(corner => IsWet(corner.Column, corner.Row))
            && Corners(column, row).All(corner => LevelAt(corner.Column, corner.Row) is not null));
        if (mesh.TriangleCount > 0)
            grounds.Scenery.Add("Water", mesh, WorldMaterials.Water);
    }

    private GridPoint WaterPoint(Vector3 bed, float? level)
    {
        var surface = bed.WithY(level ?? bed.Y);
        var shallows = Color.Lerp(_theme.Water, Color.Hex(0xB8FFF0), 0.55f).WithAlpha(0.6f);
        return new(surface, Color.Lerp(shallows, _theme.Water, Ease(0f, 3.5f, surface.Y - bed.Y)), bed.OnMap / TurfTile, Vector3.Up);
    }

    private GridPoint LandPoint(int column, int row, int step)
    {
        var position = _terrain.PointAt(column, row);
        var normal = _terrain.NormalAt(column, row, step);
        // Shade adds up as things are placed, hence the cap. Shade of 0.5 on a point sunk 4 m
        // gives 1 - 0.36 - 0.14 = 0.5; a raised point in the open can reach 1.06.
        var openSky = 1f - MathF.Min(_terrain.ShadeAt(column, row), 0.36f) - Maths.Clamp(0.035f * _terrain.SunkenAt(column, row), -0.06f, 0.2f);
        return new(position, LandColor(position, normal) * openSky, position.OnMap / TurfTile, normal);
    }

    private Color LandColor(Vector3 position, Vector3 normal)
    {
        var place = position.OnMap;
        var patches = place.Mottle(70f, grounds.Seed + 20) + 0.5f * place.Mottle(13f, grounds.Seed + 22, octaves: 1);
        var color = Color.Lerp(_theme.Turf, _theme.DryTurf, Ease(-0.5f, 0.9f, patches));
        if (grounds.WaterLevelAt(place) is { } level)
            color = Color.Lerp(color, Color.Lerp(_theme.Dirt, Paints.White, 0.35f), Ease(1.6f, 0.4f, position.Y - level));

        // Rock goes on last, so it covers turf and shore alike on steep ground, coming in between
        // slopes of about 33 and 44 degrees. Its colour is picked by height alone, which makes
        // level bands.
        return Color.Lerp(color, _theme.Rock.At(position.Y / 4f), Ease(0.84f, 0.72f, normal.Y + 0.04f * patches));
    }
}
