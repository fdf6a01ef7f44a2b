using static Veldrun.Content.Racers.Parts;

namespace Veldrun.Content.Racers;

/// <summary>Full-face motocross helmets with a jutting chin bar, a peak and goggles.</summary>
internal static class Helmets
{
    private const float EyeHalfWidth = 0.134f;
    private const float EyeDepth = 0.143f;

    /// <summary>One half of the shell, unrolled: degrees from the nose to the back of the head, by height.</summary>
    private static readonly TexturePanel Wrap = new(new Rect(0.01f, 0.08f, 0.98f, 0.91f), new Rect(-2f, 1.48f, 184f, 0.35f));

    public static void Classic(MeshBuilder mesh, Figure figure, Detail detail)
    {
        AddShell(mesh, detail, peakReach: 0.29f, lens: (Color.Hex(0xFF5A1E), Color.Hex(0xFFD83A)));
        AddSpoiler(mesh, detail);
    }

    public static void Finned(MeshBuilder mesh, Figure figure, Detail detail)
    {
        AddShell(mesh, detail, peakReach: 0.27f, lens: (Color.Hex(0x2440D8), Color.Hex(0x54F0FF)));
        mesh.Add(Shapes.Extrude([new(0.04f, 1.8f), new(0.03f, 1.83f), new(-0.05f, 1.875f), new(-0.06f, 1.845f), new(-0.14f, 1.84f),
            new(-0.135f, 1.805f), new(-0.2f, 1.765f), new(-0.14f, 1.71f)], 0.018f).Rotate(0f, -90f, 0f).Inked(Ink.Accent), Bone.Head);
    }

    public static void WithCamera(MeshBuilder mesh, Figure figure, Detail detail)
    {
        AddShell(mesh, detail, peakReach: 0.31f, lens: (Color.Hex(0x7A28C8), Color.Hex(0xFF7AC8)));
        mesh.Add(Shapes.Box(0.062f, 0.048f, 0.036f, detail.IsNear ? 0.006f : 0f).Move(0f, 1.848f, 0f).Bare(Finish.Plastic), Bone.Head);
        if (detail.IsNear)
            mesh.Add(Shapes.Cylinder(new(0.01f, 1.85f, 0f), new(0.01f, 1.85f, 0.028f), 0.014f, 6).Bare(Finish.Alloy), Bone.Head);
    }

    public static void PrintSwoop(Texture texture, Colourway colours) => Trim(new Painter(texture, Wrap)
        .Polygon(colours.Accent, [new(-2f, 1.48f), new(-2f, 1.6f), new(55f, 1.595f), new(115f, 1.635f), new(182f, 1.585f), new(182f, 1.48f)])
        .Polygon(colours.Second, [new(-2f, 1.48f), new(-2f, 1.585f), new(55f, 1.578f), new(115f, 1.615f), new(182f, 1.565f), new(182f, 1.48f)])
        .Polygon(colours.Second, [new(182f, 1.715f), new(150f, 1.76f), new(120f, 1.83f), new(182f, 1.83f)])
        .Polygon(colours.Accent, [new(70f, 1.735f), new(150f, 1.725f), new(125f, 1.765f), new(80f, 1.785f), new(105f, 1.752f)]), colours);

    public static void PrintRays(Texture texture, Colourway colours)
    {
        var shell = new Painter(texture, Wrap).Band(colours.Second, 1.48f, 1.585f);
        for (var angle = 60f; angle <= 180f; angle += 40f)
        {
            shell.Polygon(colours.Second, [new(angle, 1.715f), new(angle + 18f, 1.83f), new(angle - 18f, 1.83f)]);
            shell.Polygon(colours.Accent, [new(angle + 14f, 1.65f), new(angle + 16f, 1.585f), new(angle - 20f, 1.585f)]);
        }
        Trim(shell, colours);
    }

    /// <summary>The eye port, mouth vent, neck roll and goggle strap.</summary>
    private static void Trim(Painter shell, Colourway colours) => shell
        .Polygon(Dye.Black, [new(-2f, 1.622f), new(30f, 1.615f), new(62f, 1.625f), new(76f, 1.68f), new(66f, 1.735f), new(-2f, 1.74f)])
        .Polygon(Dye.Black, [new(-2f, 1.525f), new(7f, 1.53f), new(11f, 1.575f), new(-2f, 1.598f)])
        .Polygon(Dye.Black, [new(20f, 1.55f), new(46f, 1.575f), new(22f, 1.578f)])
        .Polygon(Dye.Black, [new(-2f, 1.48f), new(-2f, 1.507f), new(45f, 1.517f), new(90f, 1.54f), new(135f, 1.562f), new(182f, 1.57f), new(182f, 1.48f)])
        .Box(Dye.Black, 60f, 1.664f, 182f, 1.7f)
        .Box(colours.Accent, 60f, 1.676f, 182f, 1.688f);

    private static void AddShell(MeshBuilder mesh, Detail detail, float peakReach, (Color Low, Color High) lens)
    {
        Vector3[] Ring(float frontY, float backY, float halfWidth, float front, float back, float chin = 0f) =>
            [.. Outlines.Circle(1f, detail.Sides(20)).Select(at => new Vector3(
                at.Y * halfWidth,
                float.Lerp(backY, frontY, (at.X + 1f) / 2f),
                at.X > 0f ? at.X * front + MathF.Pow(at.X, 5f) * chin : at.X * back))];

        var shell = Shapes.Loft(
        [
            Ring(1.498f, 1.56f, 0.11f, 0.135f, 0.116f, chin: 0.058f), Ring(1.55f, 1.595f, 0.126f, 0.146f, 0.138f, chin: 0.082f),
            Ring(1.617f, 1.635f, 0.133f, 0.146f, 0.15f, chin: 0.05f), Ring(1.635f, 1.665f, EyeHalfWidth, 0.134f, 0.153f),
            Ring(1.728f, 1.718f, 0.129f, EyeDepth, 0.146f), Ring(1.772f, 1.765f, 0.107f, 0.119f, 0.121f),
            Ring(1.802f, 1.8f, 0.068f, 0.075f, 0.077f), Ring(1.816f, 1.816f, 0.02f, 0.022f, 0.022f),
        ]);
        mesh.Add(shell.Smooth(55f).Printed(_ => Wrap, p => new(MathF.Abs(MathF.Atan2(p.X, p.Z)) * Maths.RadToDeg, p.Y)), Bone.Head);

        var peak = Panel(detail, Arch(0.025f, 1.82f, 0.13f, 0.088f), Arch(0.13f, 1.81f, 0.122f, 0.055f),
            Arch(peakReach - 0.06f, 1.808f, 0.102f, 0.03f), Arch(peakReach, 1.81f, 0.066f, 0.014f));
        mesh.Add(peak.Change(face => face.Select(corner => corner with { Uv = Colourway.SwatchUv(PeakInk(face)) })), Bone.Head);
        AddGoggles(mesh, detail, lens);
    }

    private static Ink PeakInk(Face face) => MathF.Abs(face.Centre.X) < 0.04f || face.Normal.Y < -0.3f ? Ink.Second : Ink.Main;

    private static void AddGoggles(MeshBuilder mesh, Detail detail, (Color Low, Color High) lens)
    {
        Vector3[] Row(float y, float degrees, float proud, float noseLift = 0f) =>
            [.. Outlines.Arc(Vector2.Zero, 1f, -degrees, degrees, detail.Sides(8)).Select(at => new Vector3(
                at.Y * (EyeHalfWidth + proud * 0.4f), y + (at.Y == 0f ? noseLift : 0f), at.X * (EyeDepth + proud)))];

        if (detail.IsNear)
            mesh.Add(Shapes.Shell([Row(1.634f, 52f, 0.008f, 0.014f), Row(1.68f, 64f, 0.014f), Row(1.73f, 58f, 0.008f)], 0.024f)
                .Inked(Ink.Accent, 0.5f), Bone.Head);

        var glass = Shapes.Sheet([Row(1.645f, 44f, 0.03f, 0.016f), Row(1.682f, 56f, 0.04f), Row(1.719f, 51f, 0.031f)]).Scale(1.04f, 1f, 1f);
        mesh.Add(glass.Inked(Ink.Plain).Paint(p => Color.Lerp(lens.Low * 0.55f, lens.High, Maths.InverseLerp(1.64f, 1.73f, p.Y))), Bone.Head);
    }

    private static void AddSpoiler(MeshBuilder mesh, Detail detail)
    {
        if (detail.IsNear)
            mesh.Add(Shapes.Loft([Arch(-0.04f, 1.812f, 0.04f, 0.015f), Arch(-0.11f, 1.798f, 0.06f, 0.05f), Arch(-0.16f, 1.768f, 0.045f, 0.02f)])
                .Inked(Ink.Second), Bone.Head);
    }
}
