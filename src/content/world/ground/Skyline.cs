/*
 * Surrounds the terrain with scenery that is only looked at. Build makes four forms from
 * consecutive seeds, and Range sets them out twice on ellipses around the terrain's centre, the
 * farther range being larger. A ring of plain then fills the ground out to the horizon.
 */
namespace Veldrun.Content.World;

/// <summary>Rings a level with two ranges of mountains or mesas, on a plain that runs out to the haze.</summary>
internal static class Skyline
{
    private const float PlainRadius = 2600f;

    public static void Build(Grounds grounds)
    {
        var level = grounds.Layout.Stretches.Min(stretch => stretch.Origin.Y);
        var centre = (grounds.Terrain.Origin + grounds.Terrain.Size / 2f).AtHeight(level);
        var forms = Enumerable.Range(0, 4)
            .Select(seed => new Model(Meshes.Of(grounds.Theme.Skyline(grounds.Theme, grounds.Seed + seed)), WorldMaterials.Skyline)
            {
                MaxDistance = float.PositiveInfinity,
                CastsShadows = false,
            })
            .ToArray();

        Range(grounds, forms, centre, beyond: 130f, size: 1f);
        Range(grounds, forms, centre, beyond: 520f, size: 1.7f);

        // The inner rim lies at 45% of the shorter side, inside the terrain's edge at 50%, and 60
        // m down, so the plain starts beneath the land and leaves no gap around it.
        var plain = Shapes.Lathe([new(PlainRadius, 0f), new(0.45f * MathF.Min(grounds.Terrain.Size.X, grounds.Terrain.Size.Y), -60f)], 12);
        grounds.Scenery.Add("Plain", Meshes.Of(plain.Paint(grounds.Theme.Turf).Move(centre)), WorldMaterials.Matt);
    }

    private static void Range(Grounds grounds, Model[] forms, Vector3 centre, float beyond, float size)
    {
        var random = grounds.Random;
        var radii = grounds.Terrain.Size / 2f + new Vector2(beyond);
        // Approximate circumference over the spacing: radii of 1000 and 800 with a scaled height
        // of 100 give 5655 / 170, so 34 mountains.
        var count = Maths.CeilToInt(MathF.PI * (radii.X + radii.Y) / (1.7f * size * grounds.Theme.SkylineHeight));
        foreach (var direction in Outlines.Circle(1f, count))
        {
            var position = centre + (direction * radii + random.InsideUnitCircle * 50f).AtHeight(-10f);
            var radius = size * grounds.Theme.SkylineHeight * random.Range(1.45f, 1.85f);
            var scale = new Vector3(radius, size * grounds.Theme.SkylineHeight * random.Range(0.75f, 1.25f), radius);
            grounds.Scenery.Place(random.Pick(forms),
                new MeshInstance(position, Quaternion.AngleAxis(random.Range(0f, 360f), Vector3.Up), scale, Color.White));
        }
    }
}
