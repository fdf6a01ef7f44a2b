namespace Veldrun.Content.Racers;

/// <summary>Riding trousers: padded at the knee, with a plain seat.</summary>
internal static class Trousers
{
    /// <summary>Round the leg from its outer side by the front, by its slices from the boot (0) past the knee (2) to the hip (7).</summary>
    private static readonly TexturePanel Leg = new(new Rect(0f, 0.1f, 1f, 0.9f), new Rect(0f, 0f, 1f, 7f));

    public static void Plain(MeshBuilder mesh, Figure figure, Detail detail)
    {
        mesh.Add(figure.Pelvis(detail).Inked(Ink.Main), Figure.WeighTrunk);
        mesh.AddPair(figure.Leg(detail).MapUv(Leg.Area), Figure.WeighLeg);
    }

    public static void WithKneeGuards(MeshBuilder mesh, Figure figure, Detail detail)
    {
        Plain(mesh, figure, detail);
        if (detail.IsNear)
            mesh.AddPair(Shapes.Ellipsoid(new(0.06f, 0.085f, 0.05f), 8, 4).Move(0.095f, 0.49f, 0.062f).Inked(Ink.Accent), Bone.RightShin);
    }

    public static void PrintFlash(Texture texture, Colourway colours) => new Painter(texture, Leg)
        .Polygon(colours.Accent, [new(0f, 2.5f), new(0.36f, 2.7f), new(0.2f, 4.4f), new(0f, 5.9f)])
        .Polygon(colours.Accent, [new(1f, 2.5f), new(0.82f, 3.6f), new(1f, 5.9f)])
        .Polygon(colours.Second, [new(0f, 2.9f), new(0.3f, 3f), new(0.16f, 4.3f), new(0f, 5.4f)])
        .Polygon(colours.Second, [new(1f, 2.9f), new(0.87f, 3.7f), new(1f, 5.4f)])
        .Band(colours.Second, 0f, 1.4f)
        .Box(Dye.Black, 0.38f, 0f, 0.62f, 3.4f);

    public static void PrintStripes(Texture texture, Colourway colours) => new Painter(texture, Leg)
        .Band(colours.Second, 0f, 3.5f)
        .Band(colours.Accent, 3.7f, 3.95f)
        .Box(colours.Second, 0f, 3.5f, 0.06f, 6f)
        .Box(colours.Second, 0.94f, 3.5f, 1f, 6f);
}
