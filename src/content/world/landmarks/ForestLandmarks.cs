/*
 * Builds the forest's landmarks from forms put together in code, each by a delegate that runs once
 * a Plot is handed to it. Still parts go through Plot.Add, one call for each material, and parts
 * that turn, sail or ride go through Plot.Animate with a function from seconds to pose. Those
 * functions keep no state, so time alone decides where a part is. Positions are in the plot's
 * space, and pairs are made by building the +x half and mirroring it.
 */
using static Veldrun.Content.World.Buildings;
using static Veldrun.Content.World.Meshes;

namespace Veldrun.Content.World;

/// <summary>The sights of the forest levels.</summary>
public static class ForestLandmarks
{
    private static readonly Color BarnRed = Color.Hex(0xC23B2E);
    private static readonly Color Slate = Color.Hex(0x4B5568);
    private static readonly Color Masonry = Color.Hex(0xC4BBA8);

    public static Landmark Windmill { get; } = new(44f, plot =>
    {
        // The 22.5 degrees, half of one side's 45, bring a flat side of the octagon round to -z.
        // At the ground the wall's radius is 8.8, so that side lies 8.8 * cos(22.5) = 8.1 out,
        // which is where the door is put.
        plot.Add(
            Shapes.Lathe([new(9f, -2f), new(8.2f, 6f), new(5.2f, 28f)], 8).Rotate(0f, 22.5f, 0f).Flat().Paint(Paints.White).Grounded(12f, 0.75f),
            Shapes.Lathe([new(8f, 8f), new(10.5f, 8.6f), new(10.5f, 9.6f), new(7f, 9.6f)], 8).Rotate(0f, 22.5f, 0f).Flat().Paint(Paints.DarkTimber),
            Shapes.Lathe([new(0f, 27.5f), new(6.4f, 27.5f), new(5.2f, 32f), new(0f, 35.5f)], 8).Flat().Paint(BarnRed),
            Opening(3f, 5f, Paints.DarkTimber).Move(0f, 0f, -8.1f),
            Opening(1.6f, 2.2f, Glass).Move(0f, 14f, -6.6f),
            House(15f, 8f, 20f, BarnRed, Slate).Rotate(0f, -20f, 0f).Move(-23f, 0f, 8f),
            Shapes.Lathe([new(4f, -2f), new(4f, 16f), new(2.8f, 18.6f), new(0f, 19.8f)], 10).Paint(Paints.Steel).Grounded(10f).Move(20f, 0f, 12f));

        // The cloth has six rows of 2.5 m between y = 4 and 19, and the stripes are counted by the
        // same 2.5, so a row gets a single colour.
        var sail = Beam(Vector3.Zero, new(0f, 19f, 0f), 0.6f, Paints.DarkTimber)
            .Append(Shapes.Surface(1, 6, (u, v) => new(0.3f + 4.2f * u, 4f + 15f * v, 0.8f * u))
                .PaintFaces(face => (int)((face.Centre.Y - 4f) / 2.5f) % 2 == 0 ? Paints.White : BarnRed));
        // The sails are modelled round the hub at their origin, and the pose carries that to the
        // cap. Each arm turns its own clone, so that no quarter turn carries over to the next.
        plot.Animate(seconds => new(new(0f, 29f, -9f), Quaternion.AngleAxis(28f * seconds, Vector3.Forward)),
            [Shapes.Cylinder(new(0f, 0f, -0.8f), new(0f, 0f, 5f), 1f).Paint(Slate), .. Enumerable.Range(0, 4).Select(i => sail.Clone().Rotate(0f, 0f, 90f * i))]);
    })
    {
        Scale = 1.35f,
    };

    /// <summary>Stands on a rock in the lake under a bridge, with boats sailing round it.</summary>
    public static Landmark Lighthouse { get; } = new(8f, plot =>
    {
        // The plot's ground is up at y = 0, so the water lies below it by the bridge's clearance.
        const float LakeLevel = -Landform.BridgeClearance;
        plot.Add(
            Rocks.Stack(plot.Theme, 12f, 9f, seed: 2, layers: 2).Move(0f, -6f, 0f),
            Shapes.Lathe([.. Enumerable.Range(0, 7).Select(i => new Vector2(4.6f - 0.28f * i, 2f + 4.5f * i))], 12)
                .PaintFaces(face => (int)((face.Centre.Y - 2f) / 4.5f) % 2 == 0 ? Paints.White : Paints.Red),
            Shapes.Lathe([new(2.9f, 28.4f), new(4.4f, 29f), new(4.4f, 30.2f), new(0f, 30.2f)], 12).Paint(Slate),
            Shapes.Lathe([new(0f, 33.4f), new(3.4f, 33.4f), new(0f, 37f)], 12).Paint(Paints.Red));
        plot.Add(WorldMaterials.Glow, Shapes.Lathe([new(2.3f, 30.2f), new(2.3f, 33.4f)], 8).Paint(Color.Hex(0xFFF0A0)));

        for (var i = 0; i < 3; i++)
        {
            // The boats start 120 degrees apart on circles of 17, 20 and 23. Position and yaw
            // share one angle, so a hull turns as it goes round; at 5 degrees a second a lap takes
            // 72 seconds.
            var (phase, range) = (120f * i, 17f + 3f * i);
            plot.Animate(
                seconds => new(Around(phase + 5f * seconds, range, LakeLevel), Quaternion.Euler(5f * MathF.Sin(seconds), phase + 5f * seconds, 0f)),
                Shapes.Extrude([new(-2.8f, -0.3f), new(2.2f, -0.3f), new(3.8f, 1f), new(-3.2f, 1f)], 2f, bevel: 0.25f).Paint(Paints.White),
                Shapes.Triangle(new(0.3f, 1.5f, 0f), new(0.3f, 10f, 0f), new(-3.4f, 1.6f, 0.8f)).Paint(Paints.Festive[i]),
                Shapes.Triangle(new(0.6f, 1.3f, 0.5f), new(0.5f, 9f, 0f), new(3.6f, 1.2f, 0f)).Paint(Paints.White));
        }
    });

    public static Landmark CoveredBridge { get; } = new(20f, plot =>
    {
        const float Half = 9.6f;
        const float Length = 36f;
        var frame = Enumerable.Range(0, 7).Select(i => 6f * i - Length / 2f).Select(z =>
            Beam(new(Half, -2f, z), new(Half, 9f, z), 0.8f, BarnRed).Append(Beam(new(Half, 6f, z), new(Half - 3f, 9f, z), 0.5f, Paints.White))
                .Append(Beam(new(0f, 9f, z), new(Half, 9f, z), 0.6f, Paints.DarkTimber)).Symmetric());
        // The gable is moved to its end before it is cloned, so that half a turn about the plot's
        // middle takes the copy to the other end, with its window facing outwards.
        var gable = Shapes.Extrude([new(-Half - 0.5f, 8.6f), new(Half + 0.5f, 8.6f), new(0f, 14.6f)], 0.9f).Paint(BarnRed)
            .Append(Opening(2f, 2f, Glass).Move(0f, 10f, -0.5f)).Move(0f, 0f, -Length / 2f);
        plot.Add([.. frame, gable, gable.Clone().Rotate(0f, 180f, 0f), Roof(Half + 0.5f, 8.6f, 14.6f, Length, Slate),
            Block(0.4f, 4.6f, Length, BarnRed).Move(Half, -2f, 0f).Symmetric()]);
    });

    public static Landmark CastleGate { get; } = new(34f, plot =>
    {
        // Sets a merlon every 3.4 m for as long as its centre stays within the range: 22 to 44
        // gives (int)6.47 + 1 = 7, the last at 42.4. The row over the gate starts at 1.7, half a
        // pitch, so that its mirror image carries on the same spacing across the middle.
        Form Merlons(float from, float to, float height) => Enumerable.Range(0, (int)((to - from) / 3.4f) + 1)
            .Aggregate(new Form(), (row, i) => row.Append(Block(2f, 1.8f, 1f, Masonry).Move(from + 3.4f * i, height, -2.5f)));
        // The wall's block is 15 high from y = -3, so its top is at 12, the height given to its
        // merlons.
        var wing = Tower(5.5f, 25f, plot.Theme.Livery).Move(15.5f, 0f, -1f)
            .Append(Block(26f, 15f, 6f, Masonry * 0.9f).Move(32f, -3f, 0f).Grounded(10f)).Append(Merlons(22f, 44f, 12f))
            .Append(Tower(4.2f, 18f, plot.Theme.Livery).Move(46f, 0f, 0f)).Append(Merlons(1.7f, 10f, 18f));
        plot.Add(Gateway(12f, 18f, 6f, 9.2f, 6f).Paint(Masonry).Grounded(14f), wing.Symmetric(),
            Block(16f, 38f, 16f, Masonry * 0.92f).Move(-33f, -3f, 22f).Grounded(20f), Tower(6f, 44f, plot.Theme.Livery).Move(-26f, 0f, 15f));
        plot.Add(Signs.Title, Panel(14f, 3.5f).Move(0f, 13.4f, -3.1f));
    });

    public static Landmark Waterfall { get; } = new(52f, plot =>
    {
        const float Height = 68f;
        plot.Add(
            Rocks.Stack(plot.Theme, 46f, Height + 1f, seed: 1, layers: 8).Move(0f, 0f, 68f),
            Rocks.Stack(plot.Theme, 27f, 80f, seed: 2, layers: 8).Move(-38f, 0f, 38f),
            Rocks.Stack(plot.Theme, 27f, 74f, seed: 3, layers: 8).Move(39f, 0f, 38f),
            Rocks.Stack(plot.Theme, 24f, 44f, seed: 4).Move(-68f, 0f, 30f),
            Rocks.Stack(plot.Theme, 24f, 38f, seed: 5).Move(70f, 0f, 32f));
        // The cliffs stand as far back as z = 68, beyond the plot's radius of 52. This second
        // circle reaches z = 120 and keeps plants out of them.
        plot.Reserve(new(0f, 0f, 50f), 70f);

        // The noise has far more cells across than down (22 to 3, 50 to 9), which draws it out
        // into streaks along the fall.
        var streaks = Texture.Paint(128, 128, (u, v) => Color.Lerp(Color.Hex(0x7CCBEA), Color.White,
            0.55f + 0.6f * GroundTextures.Tiled(u, v, 22, 3, 1) + 0.3f * GroundTextures.Tiled(u, v, 50, 9, 2)));
        var falling = new Material(ShaderKind.Unlit) { Texture = streaks, Tiling = new(1f, 2f), Scroll = new(0f, 0.55f) };
        // v runs from the foot to the brink. The fourth power keeps the sheet nearly upright for
        // most of its height and then bends it back over the cliff: z is 14 at the foot, 15.75 at
        // v = 0.5 and 42 at the top, while the width shrinks from 30 to 22.
        plot.Add(falling, Shapes.Surface(3, 10, (u, v) =>
            new((u - 0.5f) * (30f - 8f * v), (Height + 2f) * MathF.Sin(0.5f * MathF.PI * v) - 2f, 14f + 28f * v * v * v * v)).Flip());

        for (var i = 0; i < 7; i++)
        {
            var (x, phase) = (5f * i - 15f, 2.1f * i);
            plot.Animate(seconds => new(new(x, MathF.Sin(2.2f * seconds + phase), 12f), Quaternion.Euler(70f * seconds, 40f * phase, 0f)),
                (Of(Shapes.Icosphere(4.5f + i % 3, 1).Displace(1f, 0.4f, i)).LitFromAbove(), WorldMaterials.Matt));
        }
    })
    {
        PondRadius = 44f,
    };

    /// <summary>A fallen giant that the road runs through.</summary>
    public static Landmark HollowLog { get; } = new(22f, plot =>
    {
        const int Sides = 18;
        const float Length = 40f;
        // The ragged edge depends on the point's index and on z but not on the radius, so rings at
        // the same z share it and neighbouring bands meet without a gap. Sides must stay even for
        // the 3% bulge of every other point to alternate across the seam.
        Vector3[] Ring(float radius, float z) => [.. Outlines.Circle(radius, Sides).Select((point, i) =>
            new Vector3(point * (1f + 0.03f * (i % 2)), z + 1.6f * Noise.Hash(i, (int)z, 0)) + Vector3.Up * 2.5f)];
        // Repeats each ring's first point at its end, which closes the sheet round the log.
        Form Band(Color color, params Vector3[][] rings) => Shapes.Sheet([.. rings.Select(ring => (Vector3[])[.. ring, ring[0]])]).Flat().Paint(color);

        const float End = Length / 2f;
        // The bands follow one loop: outwards over the near end, along the bark, inwards over the
        // far end and back through the hollow. Keep the order of their rings, since it decides
        // which way the faces turn.
        plot.Add(WorldMaterials.Sheet,
            Band(Color.Hex(0x7E4429), Ring(13f, -End), Ring(12.6f, 0f), Ring(13f, End)).Topped(plot.Theme.Turf, 0.85f).Dappled(0.14f),
            Band(Paints.Timber * 1.3f, Ring(10.4f, -End), Ring(11.1f, -End)),
            Band(Paints.Timber * 1.05f, Ring(11.1f, -End), Ring(11.5f, -End)),
            Band(Paints.Timber * 1.25f, Ring(11.5f, -End), Ring(12.2f, -End)),
            Band(Color.Hex(0x5E3220), Ring(12.2f, -End), Ring(13f, -End)),
            Band(Paints.Timber * 1.15f, Ring(13f, End), Ring(10.4f, End)),
            Band(Paints.Timber, Ring(10.4f, End), Ring(10.4f, 0f), Ring(10.4f, -End)).Dappled(0.14f),
            Shapes.Cone(new(7f, 12f, -6f), new(15f, 23f, -3f), 2.4f, 1.5f, 6).Flat().Paint(Color.Hex(0x7E4429)));
    });

    public static Landmark CableCar { get; } = new(6f, plot =>
    {
        // A straight climb from y = 24 to 32 less a sag of 14 * share * (1 - share), which is 0 at
        // the ends and 3.5 halfway, where y is 24.5. Towers, cables and cabins all use it and so
        // stay together.
        static Vector3 Cable(float share, float z) => new(92f * share - 46f, 24f + 8f * share - 14f * share * (1f - share), z);
        foreach (var end in (float[])[0f, 1f])
        {
            var top = Cable(end, 0f);
            plot.Add(Structures.Truss(top.WithY(-45f), top, 16, Paints.Red, width: 3f), Block(7f, 5f, 12f, Slate, bevel: 0.5f).Move(top - Vector3.Up * 4.5f));
        }

        foreach (var direction in (float[])[-1f, 1f])
        {
            plot.Add(Shapes.Tube([.. Enumerable.Range(0, 11).Select(i => Cable(i / 10f, 3.5f * direction))], 0.14f, 3).Paint(Paints.Ink));
            foreach (var phase in (float[])[0f, 0.33f, 0.67f])
            {
                // Repeat wraps the share, so a cabin that reaches one end starts again at the
                // other after 25 seconds of travel. The jump falls inside the slate blocks at the
                // towers, which cover most of the cabin. The sign of direction makes the two
                // cables run opposite ways.
                plot.Animate(seconds => new(Cable(Maths.Repeat(phase + 0.04f * direction * seconds, 1f), 3.5f * direction), Quaternion.Identity),
                    Beam(Vector3.Zero, new(0f, -2f, 0f), 0.25f, Paints.Ink),
                    Block(4f, 3.4f, 3f, direction > 0f ? Paints.Red : Paints.Yellow, bevel: 0.5f).Move(0f, -5.4f, 0f),
                    Block(3f, 1.2f, 3.1f, Glass).Move(0f, -3.8f, 0f));
            }
        }
    });

    public static Landmark Snowman { get; } = new(36f, plot =>
    {
        Form Ball(float radius, float y) => Shapes.Ellipsoid(new Vector3(radius), 14, 9).Move(0f, y, 0f);
        // The caller must give a point on a ball's surface. The button at (0, 26, -8.2) is 8.7
        // from the middle ball's centre at y = 23, whose radius is 8.8, so it is half sunk.
        Form Coal(float x, float y, float z) => Shapes.Icosphere(0.8f, 0).Move(x, y, z).Paint(Paints.Ink);
        plot.Add(
            Ball(12f, 8f), Ball(8.8f, 23f), Ball(6.2f, 35f),
            Shapes.Torus(5.6f, 1.5f, 12, 5).Move(0f, 30.4f, 0f).Paint(Paints.Red),
            Block(2.6f, 9f, 0.9f, Paints.Red).Rotate(22f, 0f, 8f).Move(3.6f, 22f, -9f),
            Shapes.Lathe([new(0f, 39.6f), new(7f, 39.6f), new(7f, 40.4f), new(4.2f, 40.4f), new(4.6f, 47f), new(0f, 47f)], 12).Paint(Paints.Ink * 1.6f),
            Shapes.Cone(new(0f, 35f, -5.6f), new(0.8f, 34.4f, -12f), 1.2f, 0.1f).Paint(Paints.Orange),
            Coal(2.2f, 37f, -5.3f).Symmetric(), Coal(0f, 26f, -8.2f), Coal(0f, 22.5f, -8.7f), Coal(0f, 12f, -11.2f),
            Shapes.Tube([new(7f, 25f, 0f), new(15f, 28f, -1f), new(19f, 35f, -2f)], t => 0.8f - 0.5f * t).Paint(Paints.DarkTimber).Symmetric(),
            House(12f, 6f, 14f, Paints.DarkTimber * 1.3f, Color.White).Rotate(0f, 25f, 0f).Move(24f, 0f, 4f));
    })
    {
        Scale = 1.2f,
    };

    /// <summary>
    /// The profile must rise from point to point, which needs 0.3 * height to stay below height -
    /// 4, a height above about 5.7. The roof is wider than the parapet (1.38 to 1.2 radii), and the
    /// pennant starts 0.2 radii below its tip so that the pole is rooted in it.
    /// </summary>
    private static Form Tower(float radius, float height, Color roof) =>
        Shapes.Lathe([new(1.12f * radius, -3f), new(radius, 0.3f * height), new(radius, height - 4f), new(1.2f * radius, height - 2.6f), new(1.2f * radius, height)], 10)
            .Flat().Paint(Masonry).Dappled(0.05f).Grounded(0.6f * height)
            .Append(Shapes.Lathe([new(0f, height), new(1.38f * radius, height), new(0f, height + 2.2f * radius)], 10).Paint(roof))
            .Append(Block(1.1f, 3f, 1f, Glass).Move(0f, 0.55f * height, 0.3f - radius))
            .Append(Pennant(new(0f, height + 2f * radius, 0f), Paints.Yellow));
}
