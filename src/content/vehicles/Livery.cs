/*
 * Paints one texture per colourway and maps forms onto it. The texture is split into separate
 * panels for the right side, left side, top and front, and each panel is tied to a rectangle in
 * metres. Print paints through those panels, and the form extensions project vertices through the
 * same ones, so a shape painted at a given z and y appears at that place on the vehicle. Changing
 * an extent therefore moves both the paint and its projection.
 */
namespace Veldrun.Content.Racers;

/// <summary>
/// The graphics kit that both vehicles wear, drawn in metres as the motorcycle is seen from the side, top and front.
/// </summary>
internal static class Livery
{
    private const int TextureSize = 512;

    /// <summary>
    /// Covers z from -1 to 0.7 and y from 0.55 to 1.05.
    /// </summary>
    private static readonly Rect SideExtent = new(-1f, 0.55f, 1.7f, 0.5f);
    private static readonly TexturePanel RightSide = new(new Rect(0f, 0.72f, 1f, 0.28f), SideExtent);
    private static readonly TexturePanel LeftSide = new(new Rect(0f, 0.44f, 1f, 0.28f), SideExtent);
    private static readonly TexturePanel Top = new(new Rect(0f, 0.28f, 1f, 0.16f), new Rect(-1.15f, -0.15f, 2.3f, 0.3f));
    private static readonly TexturePanel Front = new(new Rect(0f, 0.07f, 0.21f, 0.21f), new Rect(-0.16f, -0.16f, 0.32f, 0.32f));

    public static Material Print(Colourway colours) => colours.Print(TextureSize, 0.7f, (texture, _) =>
    {
        PaintSide(new Painter(texture, RightSide), colours, backwards: false);
        // Both sides use z as the horizontal, and from the left z runs right to left, so the
        // lettering is painted reversed to read correctly there.
        PaintSide(new Painter(texture, LeftSide), colours, backwards: true);
        PaintTop(new Painter(texture, Top), colours);
        PaintFront(new Painter(texture, Front), colours);
    });

    extension(Form form)
    {
        // Uses positions as they are now, so the form must already be in its place on the vehicle.
        // A face centred exactly on x = 0 takes the left side.
        public Form WithSideGraphics() => form.Printed(face => face.Centre.X > 0f ? RightSide : LeftSide, p => new(p.Z, p.Y));

        /// <summary>A wider panel takes the same stripes by a smaller <paramref name="widthScale"/>.</summary>
        public Form WithTopGraphics(float widthScale = 1f) => form.Printed(_ => Top, p => new(p.Z, p.X * widthScale));

        /// <summary>For a plate that is still centred on the origin and facing forward.</summary>
        public Form WithNumber() => form.Printed(_ => Front, p => new(-p.X, p.Y));
    }

    /// <summary>
    /// Later shapes cover earlier ones: the white number panel goes over a larger accent one, which
    /// leaves a border, and the number goes on last.
    /// </summary>
    private static void PaintSide(Painter side, Colourway colours, bool backwards) => side
        .Polygon(colours.Second, [new(-0.22f, 0.55f), new(-0.22f, 0.8f), new(0.06f, 0.77f), new(0.58f, 0.86f), new(0.58f, 0.55f)])
        .Polygon(colours.Accent, [new(-0.2f, 0.8f), new(0.06f, 0.79f), new(0.56f, 0.885f), new(0.5f, 0.835f), new(0.07f, 0.755f)])
        .Polygon(colours.Main, [new(0.12f, 0.66f), new(0.15f, 0.72f), new(0.42f, 0.775f), new(0.36f, 0.72f)])
        .Polygon(colours.Second, [new(-0.1f, 0.92f), new(0.2f, 0.935f), new(0.44f, 1f), new(0.1f, 1f)])
        .Write(Lettering.Series, Colourway.Legible(colours.Main), new(0.24f, 0.885f), 0.055f, backwards: backwards)
        .Polygon(colours.Accent, [new(-0.3f, 0.88f), new(-0.24f, 0.7f), new(-0.4f, 0.6f), new(-0.9f, 0.84f), new(-0.84f, 0.92f)])
        .Polygon(Dye.White, [new(-0.33f, 0.865f), new(-0.275f, 0.71f), new(-0.4f, 0.62f), new(-0.8f, 0.8f), new(-0.74f, 0.89f)])
        .Write(colours.Number, Dye.Black, new(-0.5f, 0.79f), 0.12f, backwards: backwards);

    private static void PaintTop(Painter top, Colourway colours)
    {
        // The notch lies between tip and tail, which gives a swallowtail. Each second-colour arrow
        // sits inside the accent one before it and leaves an accent edge.
        void Arrow(Color color, float tip, float tail, float halfWidth, float notch) =>
            top.Polygon(color, [new(tip, 0f), new(tail, halfWidth), new(notch, 0f), new(tail, -halfWidth)]);

        Arrow(colours.Accent, -1.1f, -0.7f, 0.1f, -0.75f);
        Arrow(colours.Second, -1.02f, -0.66f, 0.085f, -0.7f);
        Arrow(colours.Accent, 1.06f, 0.52f, 0.06f, 0.62f);
        Arrow(colours.Second, 0.98f, 0.5f, 0.048f, 0.6f);

        top.Box(Dye.Black, -0.7f, -0.15f, 0.26f, 0.15f).Box(colours.Main, -0.7f, -0.062f, 0.26f, 0.062f);
        // Seven bars, from z = -0.56 to -0.02, each slightly wider than the coloured strip so that
        // they cut right across it.
        for (var z = -0.56f; z < 0f; z += 0.09f)
            top.Box(Dye.Black, z, -0.07f, z + 0.022f, 0.07f);
    }

    /// <summary>
    /// Outlines give the half with x at or above 0, starting and ending on the centre line.
    /// </summary>
    private static void PaintFront(Painter front, Colourway colours) => front
        .Symmetric(colours.Accent, [new(0f, 0.105f), new(0.125f, 0.1f), new(0.095f, -0.07f), new(0f, -0.115f)])
        .Symmetric(Dye.White, [new(0f, 0.09f), new(0.11f, 0.087f), new(0.085f, -0.058f), new(0f, -0.095f)])
        .Write(colours.Number, Dye.Black, new(0f, 0.012f), 0.115f);
}
