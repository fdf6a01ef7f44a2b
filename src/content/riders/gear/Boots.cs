/*
 * Models boots and socks for the right leg and hands the parts to AddPair. Shapes are made around
 * the origin with heights measured from the ground, then shifted sideways by ToRightLeg. The shaft
 * is weighted by Figure.WeighLeg, while the foot follows its one bone. Print paints the shaft in
 * units of its slices, so ShaftSlices, the Shaft panel and the buckles have to change together.
 */
using static Veldrun.Content.Racers.Parts;

namespace Veldrun.Content.Racers;

/// <summary>Tall, buckled motocross boots.</summary>
internal static class Boots
{
    private const float SoleHeight = 0.026f;

    /// <summary>
    /// With its height zeroed, the foot's rest position leaves a shift of 0.095 along X.
    /// </summary>
    private static readonly Matrix4x4 ToRightLeg = Matrix4x4.CreateTranslation(Skeleton.Rest(Bone.RightFoot).Position.WithY(0f));

    /// <summary>Round the shaft from its outer side by the front, by its slices from the heel (0) to the top (5).</summary>
    private static readonly TexturePanel Shaft = new(new Rect(0f, 0.12f, 1f, 0.88f), new Rect(0f, 0f, 1f, 5f));

    /// <summary>
    /// Six slices give the indices 0 to 5 that the Shaft panel spans.
    /// </summary>
    private static readonly Slice[] ShaftSlices =
    [
        new(0.03f, 0.054f, 0.06f, 0.08f), new(0.11f, 0.058f, 0.075f, 0.074f), new(0.19f, 0.056f, 0.064f, 0.062f),
        new(0.3f, 0.069f, 0.074f, 0.08f), new(0.39f, 0.075f, 0.085f, 0.084f), new(0.425f, 0.07f, 0.088f, 0.074f),
    ];

    public static void Buckled(MeshBuilder mesh, Figure figure, Detail detail)
    {
        Plain(mesh, figure, detail);
        // Slices 1 to 3, where Print starts its black straps. The first strap runs from 1 to 1.25,
        // or heights 0.11 to 0.13, and its buckle sits at 0.12.
        foreach (var slice in detail.IsNear ? ShaftSlices[1..4] : [])
            mesh.AddPair(Shapes.Box(0.014f, 0.022f, 0.05f).Move(slice.HalfWidth, slice.Y + 0.01f, 0f).Transform(ToRightLeg)
                .Bare(Finish.Chrome), Figure.WeighLeg);
    }

    public static void Plain(MeshBuilder mesh, Figure figure, Detail detail)
    {
        mesh.AddPair(Figure.Stack(ShaftSlices, detail.Sides(8), 2.3f).MapUv(Shaft.Area).Transform(ToRightLeg), Figure.WeighLeg);
        AddFeet(mesh, detail);
    }

    /// <summary>What is under the boots: socks and low shoes.</summary>
    public static void Socks(MeshBuilder mesh, Figure figure, Detail detail)
    {
        // Narrowed before the move to the leg; scaling afterwards would also pull the leg towards
        // the middle.
        mesh.AddPair(Figure.Stack(ShaftSlices, 6).Scale(0.8f, 1f, 0.8f).Inked(Ink.Second).Transform(ToRightLeg), Figure.WeighLeg);
        AddFeet(mesh, detail);
    }

    /// <summary>
    /// Later shapes cover earlier ones, so the accent band at the top hides the end of the polygon.
    /// </summary>
    public static void Print(Texture texture, Colourway colours) => new Painter(texture, Shaft)
        .Band(Dye.Black, 1f, 1.25f).Band(Dye.Black, 2f, 2.2f).Band(Dye.Black, 3f, 3.22f)
        .Polygon(colours.Second, [new(0.25f, 1.7f), new(0.38f, 3.2f), new(0.4f, 5f), new(0.1f, 5f), new(0.12f, 3.2f)])
        .Box(colours.Accent, 0.66f, 0f, 0.84f, 0.9f)
        .Band(colours.Accent, 4.1f, 5f);

    private static void AddFeet(MeshBuilder mesh, Detail detail)
    {
        static Vector3[] Instep(float z, float top, float halfWidth) => Arch(z, top, halfWidth, top - SoleHeight);
        Vector3[][] upper = [Instep(0f, 0.16f, 0.058f), Instep(0.1f, 0.112f, 0.06f), Instep(0.165f, 0.088f, 0.055f),
            Instep(0.212f, 0.062f, 0.032f)];

        mesh.AddPair(Shapes.Loft(upper[..3]).Smooth(65f).Inked(Ink.Main).Transform(ToRightLeg), Bone.RightFoot);
        if (!detail.IsNear)
            return;

        // Starts from the arch where the main part ended, which leaves no gap at the toe cap.
        mesh.AddPair(Shapes.Loft(upper[2..]).Smooth(65f).Inked(Ink.Second).Transform(ToRightLeg), Bone.RightFoot);
        Vector2[] half = [new(0.036f, -0.086f), new(0.058f, -0.04f), new(0.065f, 0.13f), new(0.036f, 0.22f)];
        // 0.006 thicker than SoleHeight, so the sole overlaps the upper, and raised by half its
        // thickness.
        mesh.AddPair(Shapes.Extrude([.. half, .. half.Reverse().Select(point => point.WithX(-point.X))], SoleHeight + 0.006f)
            .Rotate(90f, 0f, 0f).Move(0f, SoleHeight / 2f + 0.003f, 0f).Transform(ToRightLeg)
            .Bare(Finish.Rubber), Bone.RightFoot);
    }
}
