namespace Veldrun.Content.World;

/// <summary>A level's scenery while it is being made: what each of its makers reads, and where they put their work.</summary>
internal sealed class Grounds
{
    private readonly List<(Vector2 Centre, float Radius)> _taken = [];

    private Grounds(TrackLayout layout, WorldTheme theme, int seed)
    {
        (Layout, Theme, Seed) = (layout, theme, seed);
        Random = new SeededRandom(seed);
        Landform = new Landform(layout, theme, seed);
        Terrain = new Terrain(Landform);
        Flora = theme.Flora(theme);
        Dirt = new Material { Texture = DirtTexture.In(theme) };
    }

    public TrackLayout Layout { get; }

    public WorldTheme Theme { get; }

    public int Seed { get; }

    public SeededRandom Random { get; }

    public Landform Landform { get; }

    public Terrain Terrain { get; }

    public Flora Flora { get; }

    public Material Dirt { get; }

    public Scenery Scenery { get; } = new();

    /// <summary>Makes a level's scenery. It touches no node, so it may run on a worker thread.</summary>
    public static Scenery Build(TrackLayout layout, WorldTheme theme, int seed)
    {
        var grounds = new Grounds(layout, theme, seed);
        new RoadBuilder(grounds).Build();
        new VenueBuilder(grounds).Build();
        new SetPieceBuilder(grounds).Build();
        foreach (var site in grounds.Landform.Sites)
            site.Landmark.Build(new Plot(grounds, site));
        new Planter(grounds).Plant();
        Skyline.Build(grounds);

        // Last, because it takes in the shade of everything that stands on it.
        new TerrainMesher(grounds).Build();
        return grounds.Scenery;
    }

    /// <summary>The point of the terrain so many metres right of the road.</summary>
    public Vector3 Beside(float distance, float offset) => Terrain.Ground(Layout.At(distance).Point(offset));

    /// <summary>Keeps plants out of something that has been built.</summary>
    public void Reserve(Vector3 centre, float radius) => _taken.Add((centre.OnMap, radius));

    public bool IsReserved(Vector2 place)
    {
        foreach (var (centre, radius) in _taken)
        {
            if (Vector2.DistanceSquared(place, centre) < radius * radius)
                return true;
        }

        return false;
    }

    /// <summary>Whether a place belongs to a landmark.</summary>
    public bool IsOnPlot(Vector2 place) =>
        Array.Exists(Landform.Sites, site => Vector2.Distance(place, site.Position.OnMap) < site.Landmark.Radius);

    /// <summary>The height of the water that may lie at a place, or null where none can.</summary>
    public float? WaterLevelAt(Vector2 place)
    {
        const float Overlap = 12f;
        foreach (var hollow in Landform.Hollows)
        {
            if (hollow.WaterLevel is { } level && hollow.DepthInside(place) > -Overlap)
                return level;
        }

        return null;
    }

    /// <summary>Whether a point of the terrain is dry and level enough to stand something on.</summary>
    public bool IsFirm(Vector3 ground) => Terrain.NormalNear(ground.OnMap).Y > 0.8f && !(ground.Y < WaterLevelAt(ground.OnMap) + 0.4f);
}
