/*
 * Holds the desert's scenery as recipes that run late: a property stores a radius and a delegate,
 * and the geometry is made when that delegate is called with a Plot. The delegate composes forms
 * in the plot's own space, where fronts face -z towards the oncoming racers. Still forms then go
 * to Plot.Add, moving ones to Plot.Animate and ready models to Plot.Stand. Many parts begin below
 * y = 0 so that they sink into the ground instead of ending on it. The private methods return
 * forms that a landmark still has to place.
 */
using static Veldrun.Content.World.Buildings;
using static Veldrun.Content.World.Meshes;

namespace Veldrun.Content.World;

/// <summary>The sights of the desert levels.</summary>
public static class DesertLandmarks
{
    private static readonly Color Sandstone = Color.Hex(0xEBC987);
    private static readonly Color Bone = Color.Hex(0xF3EAD2);
    private static readonly Color Iron = Color.Hex(0x343842);

    /// <summary>A main street of false fronts, with a water tower at its far end.</summary>
    public static Landmark FrontierTown { get; } = new(48f, plot =>
    {
        (string Trade, Color Walls)[] shops =
        [
            ("SALOON", Color.Hex(0xB8483A)), ("BANK", Color.Hex(0xD9B36C)), ("HOTEL", Color.Hex(0x4F93A3)),
            ("STORE", Color.Hex(0x6F9A5A)), ("SHERIFF", Color.Hex(0xA87B4F)), ("GARAGE", Color.Hex(0xD77B3B)),
        ];
        foreach (var (index, (trade, walls)) in shops.Index())
        {
            var (side, height) = (index % 2 == 0 ? -1f : 1f, 9f + 1.5f * (index % 3));
            // Turns the form about its own origin before moving it; the other way round it would
            // swing about the plot's middle. Shop and sign both pass through here, which keeps the
            // sign on its front.
            Form OnStreet(Form form) => form.Rotate(0f, 52f * side, 0f).Move(17.5f * side, 0f, 13f * index - 36f);
            plot.Add(OnStreet(Shop(height, walls)));
            plot.Add(Signs.Lettered(trade, Paints.White, Paints.DarkTimber), OnStreet(Panel(8f, 2f).Move(0f, height - 2.4f, -0.35f)));
        }

        // Each leg leans from radius 6 at y = -2 to 4 at y = 18, which makes it 5.8 at the ground
        // and 4.9 at y = 9. The braces use about these radii to meet the legs: from one foot up to
        // the next leg, then back to the first leg's top.
        var legs = Enumerable.Range(0, 4).Select(i => Beam(Around(45f + 90f * i, 6f, -2f), Around(45f + 90f * i, 4f, 18f), 0.6f, Paints.DarkTimber)
            .Append(Beam(Around(45f + 90f * i, 5.8f), Around(135f + 90f * i, 5f, 9f), 0.3f, Paints.Timber))
            .Append(Beam(Around(135f + 90f * i, 5f, 9f), Around(45f + 90f * i, 4f, 18f), 0.3f, Paints.Timber)));
        Form[] tank =
        [
            Shapes.Lathe([new(0f, 18f), new(5.6f, 18f), new(5.6f, 26f)], 14).Flat().Paint(Paints.Timber).Dappled(0.12f),
            Shapes.Lathe([new(0f, 26f), new(6.4f, 26f), new(0f, 29.6f)], 14).Paint(Paints.Red),
        ];
        plot.Add(legs.Concat(tank).Select(form => form.Move(-17f, 0f, 44f)));
        plot.Add(Signs.Title, Panel(10f, 2.5f).Move(-17f, 20.8f, 38.2f));
    });

    public static Landmark StoneArch { get; } = new(24f, plot =>
    {
        Vector3[] spine = [new(-25f, -8f, 2f), new(-23f, 12f, 0f), new(-13f, 28f, -1f), new(4f, 32f, 0f), new(19f, 23f, 1f), new(25f, 6f, 0f), new(26f, -8f, -2f)];
        // The tube's radius is 11.3 at both ends and 3.8 in the middle, where t = 0.5. Displace
        // comes before the painting because a face's colour is picked by its final height.
        plot.Add(
            Shapes.Tube(Paths.Smooth(spine, 4), t => 3.8f + 30f * MathF.Pow(t - 0.5f, 2f), 8).Displace(1.5f, 0.2f).Flat()
                .PaintFaces(face => plot.Theme.Rock.At(face.Centre.Y / 4f)).Dappled(0.06f).Grounded(14f, 0.8f),
            Rocks.Stack(plot.Theme, 15f, 25f, seed: 6).Move(-33f, 0f, 4f),
            Rocks.Stack(plot.Theme, 13f, 15f, seed: 7).Move(36f, 0f, -2f));
    });

    public static Landmark Pyramids { get; } = new(85f, plot =>
    {
        // Four sides give the square plan. Each course leans in by 0.6 of a step while it rises a
        // whole one, and a flat tread takes the other 0.4. With radius 82 and 16 courses a step is
        // 5.125 and a tread 2.05; the steps end at y = 82, under a cap that reaches 86.9.
        Form Pyramid(float radius, int courses) => Shapes.Lathe(
            [
                new(radius, -8f),
                .. Enumerable.Range(0, courses).SelectMany(i => new Vector2[]
                {
                    new(radius * (courses - i) / courses, radius * i / courses),
                    new(radius * (courses - i - 0.6f) / courses, radius * (i + 1f) / courses),
                }),
                new(0f, 1.06f * radius),
            ], 4)
            .Flat().PaintFaces(face => face.Centre.Y > 0.87f * radius ? Paints.Yellow : Sandstone * (0.95f + 0.05f * MathF.Sin(face.Centre.Y)))
            .Rotate(0f, 20f, 0f);
        plot.Add(Pyramid(82f, 16), Pyramid(46f, 10).Move(-88f, 0f, 30f), Pyramid(34f, 8).Move(78f, 0f, -16f));
    });

    /// <summary>An avenue of columns that leads to a gate.</summary>
    public static Landmark Temple { get; } = new(36f, plot =>
    {
        var turquoise = Color.Hex(0x2BB3B0);
        // The ring between y = 9 and 10 is the one whose face centres fall in that range, so it
        // alone turns turquoise. The move to x = 12 precedes Symmetric, which needs the column off
        // the centre line to make a pair.
        var columns = Enumerable.Range(0, 5).Select(i => Shapes
            .Lathe([new(2f, -2f), new(2f, 1f), new(1.4f, 1.4f), new(1.25f, 9f), new(1.3f, 10f), new(2.1f, 12f), new(0f, 12f)], 8).Flat()
            .PaintFaces(face => face.Centre.Y is > 9f and < 10f ? turquoise : Sandstone).Grounded(6f).Move(12f, 0f, 11f * i - 34f).Symmetric());
        // One half of the gate. The trim is appended after Paint, which would otherwise cover its
        // colours, and its strips are 7.3 deep against the wall's 7, so they stand 0.15 proud on
        // both faces.
        var pylon = Shapes.Extrude([new(9.5f, -2f), new(28f, -2f), new(25f, 22f), new(11f, 22f)], 7f).Paint(Sandstone).Grounded(14f)
            .Append(Block(16f, 1.6f, 8.4f, Sandstone * 1.05f).Move(18f, 22f, 0f)).Append(Block(14.4f, 1.4f, 7.3f, turquoise).Move(18f, 19.4f, 0f))
            .Append(Block(1.4f, 13f, 7.3f, Paints.Red * 0.8f).Move(15f, 3f, 0f)).Append(Block(1.4f, 13f, 7.3f, turquoise).Move(21f, 3f, 0f));
        var lintel = Block(24f, 4.5f, 6f, Sandstone).Move(0f, 12f, 0f)
            .Append(Shapes.Extrude([new(0f, 13.2f), new(8f, 15.4f), new(0f, 15.4f)], 6.3f).Paint(turquoise).Symmetric())
            .Append(Shapes.Cylinder(new(0f, 14.4f, -3.3f), new(0f, 14.4f, 3.3f), 1.5f, 12).Paint(Paints.Yellow));
        plot.Add([.. columns, pylon.Symmetric().Append(lintel).Move(0f, 0f, 26f)]);
    });

    public static Landmark Oasis { get; } = new(40f, plot =>
    {
        var (palm, reeds) = (DesertPlants.Palm(), Trees.Bush(Color.Hex(0x4FAE45), Paints.Pink));
        // 26 steps of 13.8 degrees make 358.8, just under a full ring. Plot.Stand skips spots too
        // near the road, so the ring opens by itself where the road passes.
        for (var i = 0; i < 26; i++)
        {
            // The hash takes the index and no random state, so the grove comes out the same at
            // each build. Stand ignores the height given here and asks the terrain for it.
            plot.Stand(palm, Around(13.8f * i, 43f + 5f * Noise.Hash(i, 0, 0)), 97f * i, 1.2f + 0.3f * Noise.Hash(i, 1, 0));
            plot.Stand(reeds, Around(13.8f * i + 6f, 40f), 53f * i, 1.4f);
        }
    })
    {
        PondRadius = 36f,
    };

    /// <summary>A railway that crosses high over the road, with a train on it.</summary>
    public static Landmark Trestle { get; } = new(10f, plot =>
    {
        const float Deck = 19f;
        const float Reach = 75f;
        // The bents stand at x = 11 to 65 and are mirrored, which leaves 22 m open for the road.
        // The truss added below spans just that gap, so its ends must change together with the 11
        // here.
        var bents = Enumerable.Range(0, 7).Select(i => 11f + 9f * i).Select(x =>
            Beam(new(x, -4f, -6f), new(x, Deck, -2f), 0.8f, Paints.DarkTimber).Append(Beam(new(x, -4f, 6f), new(x, Deck, 2f), 0.8f, Paints.DarkTimber))
                .Append(Beam(new(x, 1f, -5f), new(x + 9f, 10f, -3.5f), 0.45f, Paints.Timber))
                .Append(Beam(new(x + 9f, 10f, -3.5f), new(x, Deck, -2f), 0.45f, Paints.Timber))
                .Append(Beam(new(x, 10f, -3.5f), new(x + 9f, 10f, -3.5f), 0.45f, Paints.Timber)).Symmetric());
        plot.Add([.. bents, Block(2f * Reach, 0.9f, 5.5f, Paints.DarkTimber).Move(0f, Deck, 0f),
            Structures.Truss(new(-11f, Deck - 1.6f, 0f), new(11f, Deck - 1.6f, 0f), 8, Paints.Red * 0.8f, width: 3.2f),
            Rocks.Stack(plot.Theme, 32f, 38f, seed: 3).Move(Reach, 0f, 0f).Symmetric()]);

        // The train is shunting, so its engine is over the road whenever the racers come by.
        plot.Animate(seconds => new(new(18f + 12f * MathF.Sin(0.45f * seconds), Deck + 0.9f, 0f), Quaternion.Identity), Train());
    });

    /// <summary>The skeleton of a giant, whose ribs the road runs through.</summary>
    public static Landmark Fossil { get; } = new(36f, plot =>
    {
        static Vector3 Spine(float z) => new(0f, 19f - 0.0042f * z * z, z);
        // Symmetric doubles only the rib; the vertebra and the spike sit on the centre line and so
        // are appended after it. The rib tapers from 1.05 at the spine to 0.55 at its foot, which
        // ends below the ground.
        var ribs = Enumerable.Range(0, 9).Select(i => Spine(7f * i - 28f)).Select(top => Shapes
            .Tube(Paths.Smooth([top, top + new Vector3(7f, -0.8f, 0.5f), new(13.5f, 0.55f * top.Y, top.Z + 1.5f), new(11.5f, -1.5f, top.Z + 3f)], 3), t => 1.05f - 0.5f * t, 5)
            .Symmetric().Append(Shapes.Icosphere(2f, 0).Scale(1f, 0.9f, 1.7f).Move(top)).Append(Shapes.Cone(top, top + new Vector3(0f, 5f, 1.5f), 1.1f, 0.2f, 4)));
        var skull = Skull().Scale(1.15f).Rotate(-8f, 22f, 0f).Move(Spine(-36f) - Vector3.Up);
        // The skull arrives painted, and painting it again with the ribs would cover its dark
        // eyes.
        plot.Add([.. ribs.Select(bone => bone.Paint(Bone).Grounded(9f, 0.75f)), skull]);
    });

    public static Landmark OilField { get; } = new(30f, plot =>
    {
        foreach (var (index, at) in ((Vector3[])[new(-14f, 0f, 0f), new(15f, 0f, 14f)]).Index())
        {
            var frame = Beam(new(-3f, 0f, 0f), new(0f, 12f, 0f), 0.8f, Iron).Symmetric().Append(Block(20f, 2f, 5f, Paints.Steel).Move(0f, -1f, 0f));
            plot.Add(frame.Append(Beam(new(-10f, 0f, 0f), new(-10f, 9f, 0f), 0.3f, Paints.Steel)).Move(at));
            // The parts are modelled round a pivot at their origin, which the pose lifts to y =
            // 12, where the frame's two beams meet. They swing 13 degrees each way in about 3.9
            // seconds, and the index sets the second pump 2 radians ahead so that the two don't
            // nod together.
            plot.Animate(seconds => new(at + Vector3.Up * 12f, Quaternion.AngleAxis(13f * MathF.Sin(1.6f * seconds + 2f * index), Vector3.Forward)),
                Shapes.Box(18f, 1.3f, 1.1f).Paint(Paints.Yellow), Shapes.Box(3f, 3.5f, 2f, 0.3f).Move(8f, -1f, 0f).Paint(Iron),
                Shapes.Extrude([new(-8f, 1.5f), new(-9.6f, 2.8f), new(-10.8f, 0f), new(-10f, -4f), new(-8f, -1f)], 1.6f).Paint(Paints.Red));
        }

        plot.Add(Structures.Truss(new(-5f, -2f, 28f), new(-1f, 44f, 28f), 14, Paints.Red, width: 2.4f).Symmetric(),
            Block(7f, 2.5f, 5f, Paints.White).Move(0f, 43f, 28f), Block(10f, 1f, 6f, Paints.White).Move(0f, 22f, 28f));
    });

    /// <summary>
    /// The street front lies at z = 0 with the body behind it. The body's top is at height - 2.5,
    /// hidden by a false front that peaks at height + 1.6. The door is on the centre line, so it
    /// stays out of the Symmetric that pairs the windows.
    /// </summary>
    private static Form Shop(float height, Color walls) =>
        Block(10f, height - 1.5f, 10f, walls * 0.8f).Move(0f, -1f, 5f)
            .Append(Shapes.Extrude([new(-5.5f, -1f), new(5.5f, -1f), new(5.5f, height), new(3f, height), new(0f, height + 1.6f), new(-3f, height), new(-5.5f, height)], 0.5f).Paint(walls))
            .Grounded(6f)
            .Append(Shapes.Box(11.4f, 0.25f, 3.2f).Rotate(-12f, 0f, 0f).Move(0f, 4.3f, -1.6f).Paint(Paints.DarkTimber))
            .Append(Beam(new(5.2f, -1f, -2.8f), new(5.2f, 4f, -2.8f), 0.3f, Paints.White).Symmetric())
            .Append(Opening(1.8f, 1.8f, Glass).Move(3.2f, 1.2f, -0.25f).Append(Opening(1.3f, 1.2f, Glass).Move(2.6f, 5.1f, -0.25f)).Symmetric())
            .Append(Opening(1.8f, 3f, Paints.DarkTimber).Move(0f, 0f, -0.25f));

    private static IEnumerable<Form> Train()
    {
        // The engine's end of the train, towards -x. The caller's pose shifts everything by 6 to
        // 30, so this point travels between x = -18 and 6.
        const float Front = -24f;
        yield return Shapes.Cylinder(new(Front, 2.9f, 0f), new(Front + 7f, 2.9f, 0f), 1.5f, 10).Paint(Iron);
        yield return Shapes.Cone(new(Front + 1.4f, 4f, 0f), new(Front + 1.4f, 6.8f, 0f), 0.45f, 1.1f).Paint(Iron);
        yield return Shapes.Extrude([new(Front - 2.4f, 0.2f), new(Front + 1f, 0.2f), new(Front + 1f, 2f)], 3.2f).Paint(Paints.Red);
        yield return Block(3.6f, 4.6f, 3.6f, Paints.Red, bevel: 0.3f).Move(Front + 8.4f, 1.2f, 0f);
        yield return Block(1.8f, 1.4f, 3.7f, Glass).Move(Front + 8.4f, 3.7f, 0f);
        // Carriages 8.8 long at a pitch of 9.6 leave gaps of 0.8. Entries 1 to 4 of Festive are
        // used, so it must hold at least five colours.
        for (var i = 0; i < 4; i++)
            yield return Block(8.8f, 3.6f, 3.6f, Paints.Festive[i + 1] * 0.85f, bevel: 0.3f).Move(Front + 15.6f + 9.6f * i, 1.3f, 0f);
        for (var i = 0; i < 15; i++)
            yield return Shapes.Cylinder(new(Front + 2f + 3.2f * i, 0.85f, -1.7f), new(Front + 2f + 3.2f * i, 0.85f, 1.7f), 0.85f).Paint(Paints.Ink);
    }

    /// <summary>A horned skull that looks along -z.</summary>
    private static Form Skull()
    {
        var skull = Shapes.Icosphere(1f, 1).Scale(6f, 5.5f, 7f).Move(0f, 6f, 0f)
            .Append(Shapes.Icosphere(1f, 1).Scale(4f, 2.8f, 8f).Move(0f, 5.2f, -7.5f))
            .Append(Shapes.Icosphere(1f, 1).Scale(3.6f, 1.3f, 8.5f).Move(0f, 0.3f, -6f))
            .Append(Shapes.Tube(Paths.Smooth([new(4f, 9f, 0f), new(9f, 11f, -1f), new(10f, 17f, -4f)], 3), t => 1.6f - 1.5f * t, 5).Symmetric());
        // The result of Append is dropped, so the teeth rely on it growing skull in place. They
        // close in from x = 3.3 to 1.5 as the snout runs forward.
        for (var i = 0; i < 5; i++)
            skull.Append(Shapes.Cone(new(3.3f - 0.45f * i, 4f, -6f - 2f * i), new(3.3f - 0.45f * i, 1.4f, -6f - 2f * i), 0.65f, 0.05f, 4).Symmetric());
        return skull.Flat().Paint(Bone).Grounded(7f, 0.75f).Append(Shapes.Icosphere(1.8f, 0).Move(3.2f, 8.2f, -3.9f).Paint(Paints.Ink).Symmetric());
    }
}
