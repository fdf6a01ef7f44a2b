/*
 * Works out the terrain's height at a place by laying one shape over another: countryside, level
 * plots for landmarks, the road's bed, and last the hollows. Each step blends over the height so
 * far, so a later one wins where they meet. HeightAt relies on a bearing that belongs to the same
 * place, since the distance from the road decides how much each shape counts. The constructor
 * prepares the survey, sites and hollows that the heights are drawn from.
 */
using static Veldrun.Content.World.MapMaths;

namespace Veldrun.Content.World;

/// <summary>The lie of the land as a function: level with the road beside it, hills behind, and a rim that hides the edge.</summary>
internal sealed class Landform
{
    /// <summary>The metres from a lake up to the deck of its bridge.</summary>
    public const float BridgeClearance = 2.6f;

    /// <summary>Deep enough that the coarse terrain never shows through the road.</summary>
    private const float RoadBedDepth = 0.45f;

    /// <summary>Keeps the terrain under any floor that a landmark lays.</summary>
    private const float PlotSink = 0.06f;

    private const float RavineDepth = 12f;
    private const float TerraceHeight = 13f;

    private readonly TrackLayout _layout;
    private readonly WorldTheme _theme;
    private readonly int _seed;

    /// <summary>
    /// The order matters: the hollows are listed at once, and finding them reads the layout, the
    /// theme and the sites.
    /// </summary>
    public Landform(TrackLayout layout, WorldTheme theme, int seed)
    {
        (_layout, _theme, _seed) = (layout, theme, seed);
        Survey = new RoadSurvey(layout, seed);
        Sites = [.. Site.AllOf(layout)];
        Hollows = [.. Ravines(), .. Lakes(), .. Ponds()];
    }

    public RoadSurvey Survey { get; }

    public Site[] Sites { get; }

    public Hollow[] Hollows { get; }

    public float HeightAt(Vector2 place, Bearing bearing)
    {
        var height = Countryside(place, bearing);
        foreach (var site in Sites)
        {
            var radius = site.Landmark.Radius;
            // The plot is level around a line that runs from the landmark 40% of the way to its
            // viewpoint, and not just around a point, which keeps the near part of the view open.
            var away = place.DistanceToSegment(site.Position.OnMap, Vector2.LerpUnclamped(site.Position.OnMap, site.Viewpoint.OnMap, 0.4f));
            // With a radius of 20 m the ground is level up to 20 m from that line and back to
            // countryside at 65 m.
            height = float.Lerp(height, site.Position.Y - PlotSink, Ease(radius + 45f, radius, away));
        }

        // Within 11 m of the road the bed alone counts, and from 52 m on it has no say. Coming
        // after the sites, it overrules a plot that reaches the road.
        var freedom = Ease(11f, 52f, bearing.Away);
        if (freedom < 1f)
            height = float.Lerp(RoadBed(bearing), height, freedom);

        // Hollows come last because a ravine or lake has to cut through the bed just laid.
        foreach (var hollow in Hollows)
            height = hollow.Carve(place, bearing, height);
        return height;
    }

    /// <summary>
    /// The offset is held at the berm's foot, so that a banked road's slope does not run on into
    /// the land. The bed lies its full depth under the road up to 10 m away and comes level by 16
    /// m.
    /// </summary>
    private float RoadBed(Bearing bearing) =>
        _layout.At(bearing.Distance).Point(Maths.Clamp(bearing.Offset, -Road.BermFoot, Road.BermFoot)).Y
        - RoadBedDepth * Ease(16f, 10f, bearing.Away);

    private float Countryside(Vector2 place, Bearing bearing)
    {
        var hillside = bearing.Relief * Ease(240f, 80f, bearing.Away);
        var hills = (0.25f + place.Mottle(170f, _seed, octaves: 3)) * Ease(25f, 150f, bearing.Away) * bearing.Wildness;
        // The noise is about -1 to 1, so adding 1.5 keeps the rim above the land all round, at
        // roughly 0.5 to 2.5 times the hill height.
        var rim = (1.5f + place.Mottle(260f, _seed + 5, octaves: 3)) * Ease(150f, 400f, bearing.Away);
        var knolls = 2.2f * place.Mottle(28f, _seed + 9) * bearing.Wildness;
        return bearing.Level + Terraced(hillside + (hills + rim) * _theme.HillHeight) + knolls;
    }

    /// <summary>
    /// Flattens heights into steps with a short slope between them. At full terracing 16.9 m, which
    /// is 1.3 steps, drops to 13 m, and 22.1 m, or 1.7 steps, rises to 26 m; at half, 16.9 m
    /// becomes 14.95 m. Floor keeps the steps even below zero.
    /// </summary>
    private float Terraced(float height)
    {
        var steps = height / TerraceHeight;
        var stepped = (MathF.Floor(steps) + Ease(0.35f, 0.65f, steps - MathF.Floor(steps))) * TerraceHeight;
        return float.Lerp(height, stepped, _theme.Terracing);
    }

    private IEnumerable<Hollow> Ravines()
    {
        foreach (var (jump, start) in _layout.All<JumpPiece>().Where(found => found.Piece.Gap > 0f))
        {
            var (lip, landing) = (start + jump.Lip, start + jump.Lip + jump.Gap);
            var middle = _layout.At(0.5f * (lip + landing));
            var floor = _layout.At(landing).Position.Y - RavineDepth;
            float? water = _theme.HasRivers ? floor + 6f : null;
            // The pit reaches 3 m under the road at both ends of the gap, and the crossing 10 m,
            // so that the road's bed does not hold up its banks.
            yield return new Hollow(middle.Position.OnMap, middle.Heading, new(95f, 0.5f * jump.Gap + 3f), 7f, floor, water)
            {
                Crossing = (lip - 10f, landing + 10f),
            };
        }
    }

    private IEnumerable<Hollow> Lakes()
    {
        foreach (var bridge in _layout.Stretches.Where(stretch => stretch.Piece.Setting == Setting.Bridge))
        {
            var middle = bridge.FrameAt(0.5f * bridge.Piece.Length);
            // A bridge that descends is measured from its lower end: from 10 m with a rise of -3,
            // the water lies at 10 - 3 - 2.6 = 4.4 m.
            var level = bridge.Origin.Y + MathF.Min(bridge.Piece.Rise, 0f) - BridgeClearance;
            yield return new Hollow(middle.Position.OnMap, middle.Heading, new(150f, 0.5f * bridge.Piece.Length), 24f, level - 5f, level)
            {
                Crossing = (bridge.Start, bridge.End),
            };
        }
    }

    /// <summary>
    /// Ponds are round, so their heading does not matter, and a landmark with a pond radius of 0
    /// has none.
    /// </summary>
    private IEnumerable<Hollow> Ponds() =>
        from site in Sites
        let radius = site.Landmark.PondRadius
        where radius > 0f
        let level = site.Position.Y - Landmark.PondSink
        select new Hollow(site.Position.OnMap, 0f, new Vector2(radius), 14f, level - 3f, level);
}
