/*
 * Draws the icons of currencies and rewards from vector shapes on a page whose middle is (50, 50)
 * and whose y grows downwards. Each property builds its sticker on the first read and keeps the
 * sprite for later ones. Stars, hexagons and sparks come from Polar, which places corners by a
 * radius for each index.
 */
using static Veldrun.Engine.Ui.Shape;

namespace Veldrun.Content.Screens;

// Currencies and rewards.
public static partial class Icons
{
    /// <summary>
    /// The shine's stroke covers radii 33.5 to 37.5, which keeps it on the rim between the inner
    /// disc at 30 and the edge at 41.
    /// </summary>
    public static Sprite Coin => field ??= new Sticker()
        .Body(Circle(50, 49, 41), Brass)
        .Detail(Circle(50, 49, 30), Palette.Blend(0xE5830C, 0xFFB82A))
        .Detail(Fill("M33 33H45L49 54L60 33H73L53 67H41Z").Grow(1), Palette.Blend(0xFFFBD0, 0xFFE858))
        .Detail(Stroke(VectorPath.Arc(50, 49, 35.5f, -165, -110), 4), Shine);

    /// <summary>
    /// The two facets share the edge from (39, 58) to (84, 31), and the left end stays in the
    /// body's Amber. A corner moved in one path must move in the others too.
    /// </summary>
    public static Sprite Gold => field ??= new Sticker()
        .Body(Fill("M16 47L60 22L84 31L93 56L41 84L7 69Z").Grow(1), Amber)
        .Detail(Fill("M39 58L84 31L93 56L41 84Z"), Palette.Blend(0xFFD22E, 0xFFA514))
        .Detail(Fill("M16 47L60 22L84 31L39 58Z"), Palette.Blend(0xFFF9B8, 0xFFE858))
        .Detail(Spark4(70, 34, 15), Color.White);

    public static Sprite Star => field ??= new Sticker()
        .Body(StarShape(41).Grow(4), Brass)
        .Detail(StarShape(25).Grow(2), Palette.Blend(0xFFFBD0, 0xFFDD45));

    /// <summary>
    /// Matches the outline of Star's body, so a star of the same size covers it exactly.
    /// </summary>
    public static Sprite StarSocket => field ??= new Sticker().Body(StarShape(41).Grow(4), Palette.Blend(0x4A5796, 0x7886C4));

    /// <summary>Experience.</summary>
    public static Sprite Xp => field ??= new Sticker()
        .Body(Hexagon(38).Grow(4), Tone.Blue.Paint)
        .Detail(Stroke("M34 47L50 33L66 47M34 66L50 52L66 66", 9), White);

    /// <summary>A blank shield for a level's number.</summary>
    public static Sprite Badge => field ??= new Sticker(4)
        .Body(Hexagon(40).Grow(5), Brass)
        .Detail(Hexagon(33).Grow(4.5f), Palette.Ink)
        .Detail(Hexagon(31).Grow(4), Tone.Blue.Paint);

    /// <summary>
    /// Handles and stem come first so that the cup and base hide their ends: the handles start at x
    /// 30 and 70, inside the cup's 27 to 73.
    /// </summary>
    public static Sprite Trophy => field ??= new Sticker()
        .Body(Stroke("M30 23H14C14 42 22 49 35 51M70 23H86C86 42 78 49 65 51", 7) + Stroke("M50 60V76", 11), Amber)
        .Body(Fill("M27 12H73V34C73 70 27 70 27 34Z").Grow(1), Brass)
        .Body(Rectangle(29, 76, 42, 13, 4), Brass)
        .Detail(Stroke("M36 21V35Q36 44 41 49", 4.5f), Shine);

    public static Sprite Crown => field ??= new Sticker()
        .Body(Fill("M14 32L33 50L50 22L67 50L86 32L78 76H22Z").Grow(3) + Circle(14, 30, 7) + Circle(50, 20, 7)
            + Circle(86, 30, 7), Brass)
        .Detail(Rectangle(20, 67, 60, 12, 3), Amber);

    public static Sprite Cart => field ??= new Sticker()
        .Body(Stroke("M9 18H21L33 66H78", 8) + Circle(38, 82, 7.5f) + Circle(72, 82, 7.5f), White)
        .Body(Fill("M27 30H88L80 54H33Z").Grow(3), Brass);

    /// <summary>
    /// Even corners are the points, odd ones the notches. A star of radius 41 reaches 41 up but
    /// only about 33 down, so moving it down by 3 roughly centres it.
    /// </summary>
    private static Shape StarShape(float radius) => Polar(10, i => i % 2 == 0 ? radius : radius * 0.48f).Moved(0, 3);

    private static Shape Hexagon(float radius) => Polar(6, _ => radius);

    /// <summary>
    /// Polar works round (50, 50), so the shift by x - 50 and y - 50 puts the spark's middle at the
    /// given point.
    /// </summary>
    private static Shape Spark4(float x, float y, float radius) =>
        Polar(8, i => i % 2 == 0 ? radius : radius * 0.28f).Moved(x - 50, y - 50);

    /// <summary>A polygon round the middle of the page, with its first corner at the top.</summary>
    private static Shape Polar(int corners, Func<int, float> radius) => Fill(VectorPath.Through(Enumerable.Range(0, corners)
        .Select(i => new Vector2(50f)
            + radius(i) * new Vector2(MathF.Sin(MathF.Tau * i / corners), -MathF.Cos(MathF.Tau * i / corners)))));
}
