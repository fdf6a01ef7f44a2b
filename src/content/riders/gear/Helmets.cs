/*
 * Builds three helmets on one shared body. Classic, Finned and WithCamera each call AddHelmet for
 * the shell, peak and goggles, then add an ornament of their own. The shell is coloured by the
 * print that HelmetPrints wraps round it, the peak by flat swatches. Everything hangs on the head
 * bone and nothing reads the figure, so both body types wear the same shape.
 */
using static Veldrun.Content.Racers.Parts;

namespace Veldrun.Content.Racers;

/// <summary>Full-face motocross helmets with a jutting chin bar, a peak and goggles.</summary>
internal static class Helmets
{
    /// <summary>
    /// The shell's half width and front depth at the eyes. The goggles start from the same two
    /// numbers, so a change here moves shell and lens together.
    /// </summary>
    private const float EyeHalfWidth = 0.134f;
    private const float EyeDepth = 0.143f;

    public static void Classic(MeshBuilder mesh, Figure figure, Detail detail)
    {
        AddHelmet(mesh, detail, peakReach: 0.29f, lens: (Color.Hex(0xFF5A1E), Color.Hex(0xFFD83A)));
        var spoiler = Shapes.Loft(
            [Arch(-0.05f, 1.802f, 0.03f, 0.02f), Arch(-0.11f, 1.79f, 0.062f, 0.06f), Arch(-0.168f, 1.778f, 0.058f, 0.014f)]);
        if (detail.IsNear)
            mesh.Add(spoiler.Smooth(35f).Inked(Ink.Second), Bone.Head);
    }

    public static void Finned(MeshBuilder mesh, Figure figure, Detail detail)
    {
        AddHelmet(mesh, detail, peakReach: 0.27f, lens: (Color.Hex(0x2440D8), Color.Hex(0x54F0FF)));
        // The fin is cast with Detail.Far whatever the caller asks, so it is the same near and
        // far.
        var fin = Casting(Detail.Far, 0.018f,
            new(0.04f, 1.8f), new(0.03f, 1.83f), new(-0.05f, 1.875f), new(-0.06f, 1.845f),
            new(-0.14f, 1.84f), new(-0.135f, 1.805f), new(-0.2f, 1.765f), new(-0.14f, 1.71f));
        mesh.Add(fin.Inked(Ink.Accent), Bone.Head);
    }

    public static void WithCamera(MeshBuilder mesh, Figure figure, Detail detail)
    {
        AddHelmet(mesh, detail, peakReach: 0.31f, lens: (Color.Hex(0x7A28C8), Color.Hex(0xFF7AC8)));
        // From here to the end of the method, forms are placed relative to the crown, so the
        // helmet itself has to be added before.
        using var onCrown = mesh.At(new Vector3(0f, 1.842f, 0f));
        mesh.Add(Shapes.Box(0.062f, 0.05f, 0.036f, detail.IsNear ? 0.006f : 0f).Bare(Finish.Plastic), Bone.Head);
        if (detail.IsNear)
            mesh.Add(Shapes.Cylinder(new(0.01f, 0f, 0f), new(0.01f, 0f, 0.028f), 0.014f, 6).Bare(Finish.Alloy), Bone.Head);
    }

    private static void AddHelmet(MeshBuilder mesh, Detail detail, float peakReach, (Color Low, Color High) lens)
    {
        mesh.Add(HelmetPrints.Wrap(Shell(detail)), Bone.Head);
        mesh.Add(Peak(detail, peakReach), Bone.Head);
        AddGoggles(mesh, detail, lens);
    }

    private static Form Shell(Detail detail)
    {
        // Each ring is a stretched unit circle: at.X runs from 1 at the face to -1 at the back,
        // and also tilts the ring between frontY and backY. The fifth power keeps the chin bar
        // narrow: on the lowest ring it adds 0.058 straight ahead, but only about 0.002 where at.X
        // is 0.5.
        Vector3[] Ring(float frontY, float backY, float halfWidth, float front, float back, float chin = 0f) =>
            [.. Outlines.Circle(1f, detail.Sides(20)).Select(at => new Vector3(
                at.Y * halfWidth,
                float.Lerp(backY, frontY, (at.X + 1f) / 2f),
                at.X > 0f ? at.X * front + MathF.Pow(at.X, 5f) * chin : at.X * back))];

        return Shapes.Loft(
        [
            Ring(1.498f, 1.56f, 0.11f, 0.135f, 0.116f, chin: 0.058f),
            Ring(1.55f, 1.595f, 0.126f, 0.146f, 0.138f, chin: 0.082f),
            Ring(1.617f, 1.635f, 0.133f, 0.146f, 0.15f, chin: 0.05f),
            Ring(1.635f, 1.665f, EyeHalfWidth, 0.134f, 0.153f),
            Ring(1.728f, 1.718f, 0.129f, EyeDepth, 0.146f),
            Ring(1.772f, 1.765f, 0.107f, 0.119f, 0.121f),
            Ring(1.802f, 1.8f, 0.068f, 0.075f, 0.077f),
            Ring(1.816f, 1.816f, 0.02f, 0.022f, 0.022f),
        ]).Smooth(55f);
    }

    /// <summary>Its middle stripe and its underside take the second colour.</summary>
    private static Form Peak(Detail detail, float reach)
    {
        // Judged by face and not by corner, so that all corners of a face share one swatch and the
        // stripe's edge stays sharp.
        static Ink InkOf(Face face) => MathF.Abs(face.Centre.X) < 0.04f || face.Normal.Y < -0.3f ? Ink.Second : Ink.Main;

        var peak = Panel(detail,
            Arch(-0.03f, 1.8f, 0.118f, 0.075f), Arch(0.03f, 1.82f, 0.13f, 0.088f), Arch(0.13f, 1.81f, 0.122f, 0.055f),
            Arch(reach - 0.06f, 1.808f, 0.102f, 0.03f), Arch(reach, 1.81f, 0.066f, 0.014f));
        return peak.Change(face => face.Select(corner => corner with { Uv = Colourway.SwatchUv(InkOf(face)) }));
    }

    private static void AddGoggles(MeshBuilder mesh, Detail detail, (Color Low, Color High) lens)
    {
        // The rows follow the shell's front, pushed out by proud: fully forward, just over half
        // sideways. noseLift raises only a point exactly on the centre line, which arches the
        // lower edge over the nose.
        Vector3[] Row(float y, float degrees, float proud, float noseLift = 0f) =>
            [.. Outlines.Arc(Vector2.Zero, 1f, -degrees, degrees, detail.Sides(8)).Select(at => new Vector3(
                at.Y * (EyeHalfWidth + proud * 0.55f), y + (at.Y == 0f ? noseLift : 0f), at.X * (EyeDepth + proud)))];
        Color Sheen(Vector3 point) => Color.Lerp(lens.Low * 0.55f, lens.High, Maths.InverseLerp(1.64f, 1.73f, point.Y));

        var frame = Shapes.Shell([Row(1.634f, 52f, 0.008f, 0.014f), Row(1.68f, 64f, 0.012f), Row(1.73f, 58f, 0.008f)], 0.024f);
        var glass = Shapes.Sheet([Row(1.645f, 44f, 0.03f, 0.016f), Row(1.682f, 56f, 0.04f), Row(1.719f, 51f, 0.031f)]);
        mesh.Add(glass.Inked(Ink.Plain).Paint(Sheen), Bone.Head);
        if (detail.IsNear)
            mesh.Add(frame.Inked(Ink.Accent, 0.5f), Bone.Head);
    }
}
