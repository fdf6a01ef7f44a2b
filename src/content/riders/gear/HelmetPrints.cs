/*
 * Paints helmet graphics in the coordinates that Wrap gives the shell, so a point in a pattern is
 * an angle in degrees and a height. Swoop and Rays lay down their own shapes first and finish with
 * Trim, whose black openings and goggle strap must lie on top. Both sides of the shell read one
 * half, so each pattern shows on both.
 */
namespace Veldrun.Content.Racers;

/// <summary>Helmet graphics, drawn on half of the shell unrolled: degrees from the nose to the back, by height.</summary>
internal static class HelmetPrints
{
    private const float Nose = -2f;
    private const float Nape = 182f;
    private const float Bottom = 1.48f;
    private const float Crown = 1.83f;

    private static readonly TexturePanel Half =
        new(new Rect(0.01f, 0.08f, 0.98f, 0.91f), Rect.FromCorners(new(Nose, Bottom), new(Nape, Crown)));

    /// <summary>
    /// Atan2 gives 0 at the nose and 180 at the back, and Abs folds one side onto the other, so -90
    /// reads the print at 90.
    /// </summary>
    public static Form Wrap(Form shell) =>
        shell.Printed(_ => Half, p => new(MathF.Abs(MathF.Atan2(p.X, p.Z)) * Maths.RadToDeg, p.Y));

    public static void Swoop(Texture texture, Colourway colours)
    {
        // The second colour stops 0.015 to 0.02 below the accent, so painting it later leaves a
        // thin accent line along the edge.
        var shell = new Painter(texture, Half)
            .Polygon(colours.Accent, Below(new(Nose, 1.6f), new(55f, 1.595f), new(115f, 1.635f), new(Nape, 1.585f)))
            .Polygon(colours.Second, Below(new(Nose, 1.585f), new(55f, 1.578f), new(115f, 1.615f), new(Nape, 1.565f)))
            .Polygon(colours.Second, [new(Nape, 1.715f), new(150f, 1.76f), new(120f, Crown), new(Nape, Crown)])
            .Polygon(colours.Accent,
            [new(70f, 1.735f), new(150f, 1.725f), new(125f, 1.765f), new(80f, 1.785f), new(105f, 1.752f)]);
        Trim(shell, colours);
    }

    public static void Rays(Texture texture, Colourway colours)
    {
        var shell = new Painter(texture, Half).Band(colours.Second, Bottom, 1.585f);
        for (var angle = 60f; angle <= 180f; angle += 40f)
        {
            shell.Polygon(colours.Second, [new(angle, 1.715f), new(angle + 18f, Crown), new(angle - 18f, Crown)]);
            shell.Polygon(colours.Accent, [new(angle + 14f, 1.65f), new(angle + 16f, 1.585f), new(angle - 20f, 1.585f)]);
        }
        Trim(shell, colours);
    }

    private static void Trim(Painter shell, Colourway colours)
    {
        Vector2[] eyePort = [new(Nose, 1.62f), new(62f, 1.622f), new(76f, 1.68f), new(66f, 1.735f), new(Nose, 1.74f)];
        Vector2[] mouthVent = [new(Nose, 1.525f), new(7f, 1.53f), new(11f, 1.575f), new(Nose, 1.598f)];
        Vector2[] cheekVent = [new(20f, 1.55f), new(46f, 1.575f), new(22f, 1.578f)];
        var neckRoll = Below(new(Nose, 1.507f), new(45f, 1.517f), new(90f, 1.54f), new(135f, 1.562f), new(Nape, 1.57f));
        foreach (var opening in (Vector2[][])[eyePort, mouthVent, cheekVent, neckRoll])
            shell.Polygon(Dye.Black, opening);

        // The goggles' strap.
        shell.Box(Dye.Black, 60f, 1.664f, Nape, 1.7f).Box(colours.Accent, 60f, 1.676f, Nape, 1.688f);
    }

    /// <summary>
    /// Closes a line into an area by adding both bottom corners, so the line has to run from nose
    /// to nape.
    /// </summary>
    private static Vector2[] Below(params Vector2[] line) => [new(Nose, Bottom), .. line, new(Nape, Bottom)];
}
