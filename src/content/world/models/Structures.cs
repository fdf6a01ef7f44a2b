using static Veldrun.Content.World.Meshes;

namespace Veldrun.Content.World;

/// <summary>What is built over and under the road. Each is centred on the road and looks along z.</summary>
internal static class Structures
{
    public const float ArchTop = 12.05f;

    private const float LegOffset = 9.6f;
    private const float Headroom = 7.4f;
    private const float FarView = 700f;

    /// <summary>The box of a gantry's board, in metres: its middle above the road, and its size.</summary>
    public static readonly (Vector3 Centre, Vector3 Size) GantryBoard = (new(0f, Headroom + 1.65f, 0f), new(12.3f, 3.3f, 1.2f));

    /// <summary>The box of an arch's board, in metres: its middle above the road, and its size.</summary>
    public static readonly (Vector3 Centre, Vector3 Size) ArchBoard = (new(0f, (ArchTop + 8.4f) / 2f, 0f), new(13.4f, ArchTop - 8.4f, 3.1f));

    /// <summary>A steel truss over the road with a banner on it.</summary>
    public static Model Gantry(Material banner, Color color)
    {
        const float Top = Headroom + 1.7f;
        var frame = Truss(new(LegOffset, -1.5f, 0f), new(LegOffset, Top + 0.55f, 0f), 7, color)
            .Append(Block(2f, 2.2f, 2f, Paints.White, bevel: 0.15f).Move(LegOffset, -1.2f, 0f))
            .Append(Truss(new(5.5f, Top, 0f), new(LegOffset, Top, 0f), 3, color))
            .Symmetric();
        return Bannered(Of(frame, Board(GantryBoard)), banner, 12f, new(0f, Headroom + 0.15f, -0.7f));
    }

    /// <summary>An inflated arch of two alternating colours with a banner on it, and on its back the same or <paramref name="back"/>.</summary>
    public static Model Arch(Material banner, Color first, Color second, Material? back = null)
    {
        const int Sides = 8;
        Vector3[] corners = [new(-10.6f, -1.5f, 0f), new(-10.6f, 5f, 0f), new(-7.5f, 9.8f, 0f), new(0f, 10.6f, 0f)];
        var half = Paths.Smooth(corners, 4);
        var index = 0;
        var tube = Shapes.Tube(half, 1.35f, Sides, capped: false).PaintFaces(_ =>
        {
            var cell = index++ / 2;
            return (cell / Sides + cell % Sides) % 2 == 0 ? first : second;
        });
        var board = Board(ArchBoard, bevel: 0.15f);
        return Bannered(Of(tube.Symmetric(), board), banner, 13f, new(0f, 8.6f, -1.65f), back);
    }

    /// <summary>A string of pennants between two poles.</summary>
    public static Model Bunting()
    {
        const int Pennants = 20;
        static Vector3 Line(float share) => new(LegOffset * (2f * share - 1f), 8.6f - 5.5f * share * (1f - share), 0f);
        var pennants = Enumerable.Range(0, Pennants).Select(i => Shapes
            .Triangle(Line(i / (float)Pennants), Line((i + 1f) / Pennants), Line((i + 0.5f) / Pennants) + new Vector3(0f, -1.05f, 0.15f))
            .Paint(Paints.Festive[i % 5]));
        var poles = Beam(new(LegOffset, -2f, 0f), new(LegOffset, 9f, 0f), 0.22f, Paints.White).Symmetric();
        return new(Of([poles, .. pennants]).LitFromAbove(), WorldMaterials.Sheet);
    }

    /// <summary>Holds up the end of the road at a gap. Its face looks along -z and its top is level with the road.</summary>
    public static Model LogWall()
    {
        var logs = Enumerable.Range(0, 11).Select(i => Shapes
            .Cylinder(new(-10f, -1.25f - 1.05f * i, 0.1f), new(10f, -1.25f - 1.05f * i, 0.1f), 0.62f, 6)
            .Paint(Paints.DarkTimber * (1.15f + 0.2f * Noise.Hash(i, 0, 0) - 0.03f * i)));
        var posts = Enumerable.Range(0, 4).Select(i => Beam(new(6f * i - 9f, -13f, -0.6f), new(6f * i - 9f, -0.6f, -0.6f), 0.7f, Paints.Timber));
        var sill = Enumerable.Range(0, 14).Select(i =>
            Block(1.4f, 0.8f, 1f, i % 2 == 0 ? Paints.Yellow : Paints.Ink).Move(1.4f * i - 9.1f, -0.77f, -0.2f));
        var shoulders = Block(3.2f, 1.1f, 1f, Paints.DarkTimber).Move(8.3f, -0.4f, 0f).Symmetric();
        return new(Of([.. logs, .. posts, .. sill, shoulders]), WorldMaterials.Matt);
    }

    /// <summary>The cheeks, kerbs and back of a ramp whose foot is at the origin.</summary>
    public static Model RampFrame(float width)
    {
        const int Steps = 8;
        static Vector3 Edge(float x, float progress) =>
            new(x, RampPiece.Height * RampPiece.Profile.Evaluate(progress), progress * RampPiece.RampLength);

        var half = width / 2f;
        var cheek = Shapes.Surface(1, Steps, (u, v) => Edge(half, v) * new Vector3(1f, u, 1f)).Paint(Paints.Timber).Grounded(2f);
        foreach (var i in Enumerable.Range(0, Steps))
        {
            var (from, to) = (Edge(half, i / (float)Steps), Edge(half, (i + 1f) / Steps));
            cheek.Append(Beam(from, to, 0.34f, i % 2 == 0 ? Paints.Yellow : Paints.White)).Append(Beam(to.WithY(0f), to, 0.22f, Paints.DarkTimber));
        }

        var back = Block(width, RampPiece.Height - 0.05f, 0.2f, Paints.DarkTimber).Move(0f, 0f, RampPiece.RampLength);
        return new(Of(cheek.Symmetric(), back), WorldMaterials.Matt);
    }

    /// <summary>One bay of a bridge, without its deck: piles, and a braced railing on each side.</summary>
    public static Model BridgeBay(float halfWidth, float length, Color color)
    {
        const float Rail = 1.15f;
        Vector3 At(float y, float z) => new(halfWidth, y, z * length);
        var side = Beam(At(-11f, 0f), At(Rail + 0.3f, 0f), 0.36f, Paints.DarkTimber)
            .Append(Gem(0.3f).Move(At(Rail + 0.45f, 0f)).Paint(Paints.White))
            .Append(Beam(At(Rail, 0f), At(Rail, 1f), 0.18f, color))
            .Append(Beam(At(-0.1f, 0f), At(-0.1f, 1f), 0.45f, Paints.DarkTimber))
            .Append(Beam(At(0f, 0f), At(Rail, 0.5f), 0.1f, Paints.White))
            .Append(Beam(At(Rail, 0.5f), At(0f, 1f), 0.1f, Paints.White))
            .Append(Beam(At(-5f, 0f), At(-0.3f, 0.5f), 0.3f, Paints.Timber));
        return new(Of(side.Symmetric()), WorldMaterials.Matt) { MaxDistance = FarView };
    }

    /// <summary>Four chords with zigzag bracing between two points that share a z.</summary>
    public static Form Truss(Vector3 from, Vector3 to, int bays, Color color, float width = 1.1f)
    {
        var across = Vector3.Cross((to - from).Normalized, Vector3.Forward) * width / 2f;
        var truss = new Form();
        foreach (var depth in (Vector3[])[Vector3.Forward * width / 2f, Vector3.Back * width / 2f])
        {
            Vector3 Joint(int bay) => Vector3.LerpUnclamped(from, to, bay / (float)bays) + depth + (bay % 2 == 0 ? across : -across);
            truss.Append(Beam(from + depth + across, to + depth + across, 0.16f * width, color));
            truss.Append(Beam(from + depth - across, to + depth - across, 0.16f * width, color));
            for (var bay = 0; bay < bays; bay++)
                truss.Append(Beam(Joint(bay), Joint(bay + 1), 0.1f * width, color));
        }

        return truss;
    }

    private static Form Board((Vector3 Centre, Vector3 Size) box, float bevel = 0f) =>
        Block(box.Size.X, box.Size.Y, box.Size.Z, Paints.Ink, bevel).Move(box.Centre - new Vector3(0f, box.Size.Y / 2f, 0f));

    /// <summary>A frame with a banner on its front, which faces the oncoming riders, and on its back.</summary>
    private static Model Bannered(Mesh frame, Material banner, float width, Vector3 foot, Material? back = null)
    {
        var front = Panel(width, width / 4f).Move(foot);
        var rear = front.Clone().Rotate(0f, 180f, 0f);
        var faces = back is null
            ? new Model(Of(front, rear), banner) { MaxDistance = FarView, CastsShadows = false }
            : new Model(Of(front), banner)
            {
                MaxDistance = FarView,
                CastsShadows = false,
                Companion = new(Of(rear), back) { MaxDistance = FarView, CastsShadows = false },
            };
        return new(frame, WorldMaterials.Matt) { MaxDistance = FarView, Companion = faces };
    }
}
