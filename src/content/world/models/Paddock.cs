using static Veldrun.Content.World.Meshes;

namespace Veldrun.Content.World;

/// <summary>The spectators and what they have brought. Everything here faces -z.</summary>
internal static class Paddock
{
    public const float StandLength = 20f;

    private static readonly Color[] Skins = [Color.Hex(0xF2C29B), Color.Hex(0xD99E6E), Color.Hex(0x9A6540), Color.Hex(0xF7D4B5)];
    private static readonly Color[] Trousers = [Color.Hex(0x2F4A7D), Color.Hex(0x33363F), Color.Hex(0x7B6A4B)];

    public static Model Spectators(int seed)
    {
        Mesh Build(bool fine)
        {
            var random = new SeededRandom(seed);
            return Of(Enumerable.Range(0, 6).Select(i => Person(random, standing: true, fine)
                .Rotate(0f, random.Range(-30f, 30f), 0f).Move(0.95f * i - 2.4f, -0.1f, random.Range(-0.7f, 0.7f))));
        }

        return new(Build(fine: true), WorldMaterials.Crowd) { FarMesh = Build(fine: false), FarDistance = 55f, MaxDistance = 220f, IsScatter = true };
    }

    public static Model Grandstand(Color color)
    {
        const int Rows = 5;
        const int Seats = 17;
        static Vector3 Tier(int row) => new(0f, 1.4f + 0.95f * row, 1.3f * row);

        var random = new SeededRandom(5);
        var tiers = Enumerable.Range(0, Rows).Select(row =>
            Block(StandLength, Tier(row).Y + 1f, 1.3f, Paints.Steel * (row % 2 == 0 ? 1f : 0.85f)).Move(0f, -1f, Tier(row).Z).Grounded(3f));
        var roof = Shapes.Surface(10, 3, (u, v) => new((u - 0.5f) * (StandLength + 1f), 9.2f + 3.4f * v * (0.75f - v), 8.5f * v - 2.2f))
            .PaintFaces(face => Maths.FloorToInt(face.Centre.X / 2.1f) % 2 == 0 ? color : Paints.White);
        var posts = Beam(new(9.8f, 0f, 5.8f), new(9.8f, 8.5f, 5.8f), 0.3f, Paints.White)
            .Append(Beam(new(9.8f, 0f, -0.5f), new(9.8f, 9.5f, -0.5f), 0.22f, Paints.White)).Symmetric();
        var people = Enumerable.Range(0, Rows * Seats).Where(_ => random.Chance(0.8f)).Select(seat =>
            Person(random, standing: false, fine: false).Move(Tier(seat / Seats) + new Vector3(1.14f * (seat % Seats) - 9.1f, -0.75f, 0f)));

        return new(Of([.. tiers, roof, posts]), WorldMaterials.Sheet)
        {
            MaxDistance = 600f,
            Companion = new(Of(people), WorldMaterials.Tree) { CastsShadows = false, MaxDistance = 260f },
        };
    }

    public static Model Tent(Color color)
    {
        var roof = Shapes.Lathe([new(3.5f, 2.2f), new(3.5f, 2.7f), new(1.1f, 3.7f), new(0f, 5f)], 4).Rotate(0f, 45f, 0f).Flat()
            .PaintFaces(face => face.Centre.Y < 2.7f ? Paints.White : color);
        var legs = Enumerable.Range(0, 4).Select(i => Beam(Around(45f + 90f * i, 3.4f, -0.8f), Around(45f + 90f * i, 3.4f, 2.3f), 0.12f, Paints.Steel));
        return new(Of([roof, .. legs, Block(2.6f, 1.1f, 0.9f, color * 0.7f).Move(0f, -0.2f, 1.2f)]), WorldMaterials.Sheet);
    }

    public static Model Van(Color color)
    {
        Vector2[] side = [new(-3.2f, 0.4f), new(3.2f, 0.4f), new(3.2f, 1.45f), new(2.6f, 1.7f), new(1.8f, 2.9f), new(-3.2f, 2.9f)];
        var body = Shapes.Extrude(side, 2.4f, bevel: 0.12f).Cut(new(0f, 1f, 0f), Vector3.Up).Cut(new(0f, 1.6f, 0f), Vector3.Up)
            .PaintFaces(face => face.Centre.Y is > 1f and < 1.6f ? color : Paints.White);
        var glass = Color.Hex(0x2A4257);
        Form Wheel(float x) => Shapes.Cylinder(new(x, 0.42f, -1.25f), new(x, 0.42f, 1.25f), 0.5f).Paint(Paints.Ink);
        var cab = Shapes.Extrude([new(0.9f, 1.8f), new(2.58f, 1.8f), new(2.02f, 2.65f), new(0.9f, 2.65f)], 2.44f).Paint(glass);
        return new(Of(body, cab, Block(2.6f, 0.7f, 2.44f, glass).Move(-1.3f, 1.9f, 0f), Wheel(-2f), Wheel(2f)), WorldMaterials.Matt);
    }

    public static Model Floodlight()
    {
        var mast = Shapes.Cone(new(0f, -1f, 0f), new(0f, 17f, 0f), 0.32f, 0.16f, 5, capped: false).Paint(Paints.Steel);
        var lamps = Enumerable.Range(0, 6).Select(i => Panel(0.95f, 0.8f).Move(1.15f * (i % 3 - 1), 16.2f + i / 3, -0.3f).Paint(Color.Hex(0xFFF8D8)));
        return new(Of(mast, Block(3.7f, 2.2f, 0.4f, Paints.Ink * 2f).Move(0f, 16f, 0f)), WorldMaterials.Matt)
        {
            MaxDistance = 600f,
            Companion = new(Of(lamps), WorldMaterials.Glow) { MaxDistance = 600f, CastsShadows = false },
        };
    }

    private static Form Person(SeededRandom random, bool standing, bool fine)
    {
        var (shirt, skin, trousers) = (random.Pick(Paints.Festive), random.Pick(Skins), random.Pick(Trousers));
        var (hair, cheering, size) = (random.Chance(0.4f) ? random.Pick(Paints.Festive) : Paints.DarkTimber * 0.6f, random.Value, random.Range(0.95f, 1.15f));
        var person = Shapes.Lathe([new(0.24f, 0.8f), new(0.34f, 1.42f), new(0f, 1.56f)], fine ? 6 : 3).Scale(1f, 1f, 0.7f).Paint(shirt)
            .Append((fine ? Shapes.Icosphere(0.21f, 0) : Gem(0.26f, 3)).Move(0f, 1.72f, 0f).PaintFaces(face => fine && face.Centre.Y > 1.8f ? hair : skin));
        if (fine)
        {
            Form Limb(Vector3 from, Vector3 to, float radius, Color color) => Shapes.Cone(from, to, radius, 0.7f * radius, 3, capped: false).Paint(color);
            Form Arm(bool raised) => Limb(new(0.28f, 1.38f, 0f), raised ? new(0.55f, 2.05f, -0.1f) : new(0.42f, 0.78f, -0.08f), 0.1f, skin);
            person.Append(Limb(new(0.11f, 0.85f, 0f), new(0.16f, -0.3f, 0f), 0.15f, trousers).Symmetric())
                .Append(Arm(cheering > 0.3f)).Append(Arm(cheering > 0.6f).Mirror());
        }
        else if (standing)
        {
            person.Append(Shapes.Lathe([new(0.16f, -0.3f), new(0.24f, 0.8f)], 3).Paint(trousers));
        }

        return person.Scale(size);
    }
}
