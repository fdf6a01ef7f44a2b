/*
 * Builds the trousers' mesh and paints its texture, with the panels Leg and Seat as the link
 * between the two. Plain makes the base that the knee guards go over. Both Print methods start
 * with PrintYoke, which paints the seat and hands back the painter for the legs.
 */
namespace Veldrun.Content.Racers;

/// <summary>Riding trousers: padded at the knee, with a yoke across the seat.</summary>
internal static class Trousers
{
    /// <summary>
    /// Round the leg from its outer side by the front, by its slices from the boot (0) past the knee (2) to the hip (7).
    /// </summary>
    private static readonly TexturePanel Leg = new(new Rect(0f, 0.1f, 0.6f, 0.9f), new Rect(0f, 0f, 1f, 7f));

    private static readonly TexturePanel Seat = new(new Rect(0.62f, 0.1f, 0.38f, 0.3f), new Rect(-0.2f, 0.78f, 0.4f, 0.3f));

    public static void Plain(MeshBuilder mesh, Figure figure, Detail detail)
    {
        // Every face uses the one Seat panel by x and y, so front and back carry the same print.
        mesh.Add(figure.Pelvis(detail).Printed(_ => Seat, p => new(p.X, p.Y)), Figure.WeighTrunk);
        mesh.AddPair(figure.Leg(detail).MapUv(Leg.Inside), Figure.WeighLeg);
    }

    public static void WithKneeGuards(MeshBuilder mesh, Figure figure, Detail detail)
    {
        Plain(mesh, figure, detail);
        if (detail.IsNear)
            mesh.AddPair(Shapes.Ellipsoid(new(0.06f, 0.085f, 0.05f), 8, 4).Move(0.095f, 0.49f, 0.062f)
                .Inked(Ink.Accent), Bone.RightShin);
    }

    /// <summary>
    /// The flash is drawn in two parts because the seam runs down the outer side of the leg: the
    /// shapes that touch u 0 and u 1 meet there. The black box goes last, over the band, and lies
    /// round u 0.5 on the inner leg.
    /// </summary>
    public static void PrintFlash(Texture texture, Colourway colours) => PrintYoke(texture, colours)
        .Polygon(colours.Accent, [new(0f, 2.5f), new(0.36f, 2.7f), new(0.2f, 4.4f), new(0f, 5.9f)])
        .Polygon(colours.Accent, [new(1f, 2.5f), new(0.82f, 3.6f), new(1f, 5.9f)])
        .Polygon(colours.Second, [new(0f, 2.9f), new(0.3f, 3f), new(0.16f, 4.3f), new(0f, 5.4f)])
        .Polygon(colours.Second, [new(1f, 2.9f), new(0.87f, 3.7f), new(1f, 5.4f)])
        .Band(colours.Second, 0f, 1.4f)
        .Box(Dye.Black, 0.38f, 0f, 0.62f, 3.4f);

    public static void PrintStripes(Texture texture, Colourway colours) => PrintYoke(texture, colours)
        .Band(colours.Second, 0f, 3.5f)
        .Band(colours.Accent, 3.7f, 3.95f)
        .Box(colours.Second, 0f, 3.5f, 0.06f, 6f)
        .Box(colours.Second, 0.94f, 3.5f, 1f, 6f);

    /// <summary>Returns the painter of the legs.</summary>
    private static Painter PrintYoke(Texture texture, Colourway colours)
    {
        new Painter(texture, Seat)
            .Symmetric(colours.Accent, [new(0f, 0.915f), new(0.2f, 0.965f), new(0.2f, 0.982f), new(0f, 0.935f)])
            .Band(Dye.Black, 0.985f, 1.08f);
        return new Painter(texture, Leg);
    }
}
