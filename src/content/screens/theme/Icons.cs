/*
 * Draws the interface's signs and controls, and holds the paints and helpers that the racing
 * pictures use too. Reading a property for the first time runs its Sticker chain, whose implicit
 * conversion yields the Sprite that the property keeps; later reads return that same object. Most
 * simple signs go through Glyph, arrows through Arrow, and repeated parts through Around. Angles
 * are in degrees, with 0 to the right and -90 up, since y points down.
 */
using static Veldrun.Engine.Ui.Shape;

namespace Veldrun.Content.Screens;

/// <summary>The icons, each drawn from paths the first time it is asked for. These are the signs and controls.</summary>
public static partial class Icons
{
    /// <summary>
    /// The paints are static fields while the icons are built on demand, so a paint is set before
    /// an icon's chain uses it.
    /// </summary>
    private static readonly Paint White = Palette.Blend(0xFFFFFF, 0xD5DDF7);
    private static readonly Paint Steel = Palette.Blend(0xE9EFFF, 0x93A2CF);
    private static readonly Paint Iron = Palette.Blend(0x66729F, 0x3B4470);
    private static readonly Paint Brass = Palette.Blend(0xFFE858, 0xFFA514);
    private static readonly Paint Amber = Palette.Blend(0xFFB21E, 0xE5770C);
    /// <summary>
    /// See-through, so it has to be painted after the surface it brightens.
    /// </summary>
    private static readonly Color Shine = Color.White.WithAlpha(0.7f);

    public static Sprite Close => field ??= Glyph(Stroke("M28 28L72 72M72 28L28 72", 19));

    public static Sprite Check => field ??= Glyph(Stroke("M20 53L41 73L80 28", 19));

    public static Sprite Pause => field ??= Glyph(Rectangle(24, 20, 19, 60, 5) + Rectangle(57, 20, 19, 60, 5));

    public static Sprite Play => field ??= Glyph(Fill("M32 22L79 50L32 78Z").Grow(6));

    public static Sprite Skip => field ??= Glyph(Fill("M16 28L46 50L16 72ZM54 28L84 50L54 72Z").Grow(4));

    public static Sprite ArrowRight => field ??= Glyph(Arrow(0));

    public static Sprite ArrowLeft => field ??= Glyph(Arrow(180));

    public static Sprite ArrowUp => field ??= Glyph(Arrow(-90));

    public static Sprite ArrowDown => field ??= Glyph(Arrow(90));

    /// <summary>Points right.</summary>
    public static Sprite Chevron => field ??= Glyph(Fill("M24 16H50L78 50L50 84H24L52 50Z").Grow(2));

    public static Sprite Upgrade => field ??= new Sticker().Body(Arrow(-90), Tone.Green.Paint);

    public static Sprite Info => field ??= Glyph(Circle(50, 23, 10) + Stroke("M41 48H51V78M39 80H63", 15));

    public static Sprite Exclamation => field ??= Glyph(Fill("M44 20H56L53 54H47Z").Grow(5) + Circle(50, 78, 9));

    /// <summary>
    /// The teeth stand 45 degrees apart. Each starts at y 26, inside the disc whose top is at 19,
    /// so that it joins without a gap.
    /// </summary>
    public static Sprite Gear => field ??= Glyph(
        Circle(50, 50, 31) + Around(8, Fill("M45 11H55L58 26H42Z").Grow(2.5f)) - Circle(50, 50, 14.5f));

    public static Sprite Exit => field ??= Glyph(Stroke("M46 17H18V83H46", 11) + Fill("M40 44H64V30L88 50L64 70V56H40Z").Grow(2));

    /// <summary>
    /// The clapper's arm and its stripes share one turn about (12, 36), near the arm's lower left
    /// corner, so the right end lifts and the stripes stay on the arm. Change both turns together.
    /// </summary>
    public static Sprite Video => field ??= new Sticker()
        .Body(Rectangle(10, 40, 80, 46, 8), White)
        .Body(Rectangle(10, 21, 80, 15, 4).Turned(-10, 12, 36), White, edge: 3.5f)
        .Detail(Fill("M26 21H38L30 36H18ZM50 21H62L54 36H42ZM74 21H86L78 36H66Z").Turned(-10, 12, 36), Palette.Ink)
        .Detail(Fill("M43 52L62 63L43 74Z").Grow(2.5f), Palette.Ink);

    /// <summary>
    /// The shackle ends at y 46 and the case starts at 43. Painting the case second hides the ends,
    /// and its edge inks the join.
    /// </summary>
    public static Sprite Lock => field ??= new Sticker()
        .Body(Stroke("M33 46V34C33 10 67 10 67 34V46", 11), Steel)
        .Body(Rectangle(19, 43, 62, 45, 10), Brass, edge: 3.5f)
        .Detail(Circle(50, 61, 7.5f) + Stroke("M50 62V75", 7), Palette.Ink);

    /// <summary>
    /// Drawn upright with the tip at (50, 94), which the turn takes to about (19, 81), at the lower
    /// left. The gap of 4 between the rubber and the shaft is narrower than their two outlines of
    /// 5, so ink fills it without an edge.
    /// </summary>
    public static Sprite Pencil => field ??= new Sticker()
        .Body(Fill("M38 22H62V72L50 94L38 72Z").Turned(45, 50, 50), White)
        .Body(Rectangle(38, 4, 24, 14, 4).Turned(45, 50, 50), White);

    public static Sprite Music => field ??= Glyph(
        Circle(28, 74, 13) + Circle(69, 66, 13) + Stroke("M37 74V26M78 66V18", 8) + Fill("M35 23L80 14V30L35 39Z").Grow(2));

    public static Sprite Speaker => field ??= Glyph(
        Fill("M13 39H28L49 20V80L28 61H13Z").Grow(3) + Stroke(VectorPath.Arc(50, 50, 18, -42, 42), 8)
            + Stroke(VectorPath.Arc(50, 50, 36, -46, 46), 8));

    public static Sprite Vibration => field ??= new Sticker()
        .Body(Rectangle(31, 13, 38, 74, 8) + Stroke("M18 30L11 40L18 50L11 60L18 70M82 30L89 40L82 50L89 60L82 70", 6), White)
        .Detail(Rectangle(37, 22, 26, 50, 3), Palette.Navy);

    /// <summary>
    /// The hills end exactly at the screen's sides, x 17 and 83, and at its foot, y 64. Nothing
    /// clips them, so they must be moved with the screen.
    /// </summary>
    public static Sprite Monitor => field ??= new Sticker()
        .Body(Rectangle(10, 17, 80, 54, 8) + Stroke("M50 70V82M33 83H67", 9), White)
        .Detail(Rectangle(17, 24, 66, 40, 3), Tone.Blue.Paint)
        .Detail(Fill("M17 64L38 38L52 54L62 44L83 64Z"), Palette.Navy);

    /// <summary>
    /// The three arcs share the centre (50, 80) and span 84 degrees, evenly about straight up. The
    /// slash comes last, with an edge that keeps it apart from the white arcs.
    /// </summary>
    public static Sprite NoSignal => field ??= new Sticker()
        .Body(Circle(50, 78, 8)
            + Union([.. new float[] { 22, 41, 60 }.Select(r => Stroke(VectorPath.Arc(50, 80, r, -132, -48), 10))]), White)
        .Body(Stroke("M22 16L80 84", 10), Tone.Red.Paint, edge: 4f);

    public static Sprite Warning => field ??= new Sticker()
        .Body(Fill("M50 19L85 80H15Z").Grow(7), Brass)
        .Detail(Stroke("M50 36V57", 10) + Circle(50, 73, 6), Palette.Ink);

    public static Sprite Person => field ??= Glyph(Circle(50, 31, 18) + Fill("M19 84C19 50 81 50 81 84Z").Grow(3));

    /// <summary>A mouse with its left button held.</summary>
    public static Sprite Mouse => field ??= new Sticker(4)
        .Body(Rectangle(25, 10, 50, 80, 24), White)
        .Detail(Rectangle(25, 10, 50, 80, 24) & Rectangle(20, 5, 30, 41), Brass)
        .Detail(Stroke("M50 10V46M25 46H75", 3.5f) + Stroke("M50 25V34", 10), Palette.Ink);

    /// <summary>A glove that points up. Its fingertip is at (40, 8).</summary>
    public static Sprite Hand => field ??= new Sticker(3.5f)
        .Body(Stroke("M40 15V55M53 40V56M65 43V58M77 48V62M21 54L38 74", 13) + Fill("M35 50H83V64Q83 76 74 83H42L34 72Z"), White)
        .Detail(Stroke("M46.6 38V50M59 41V51M71 45V53", 2.4f), Palette.Ink)
        .Body(Rectangle(38, 82, 40, 12, 4), Brass, edge: 3f);

    /// <summary>A white four-pointed twinkle, to be tinted.</summary>
    public static Sprite Spark => field ??= Sticker.Plain(Fill("M50 2Q56 44 98 50Q56 56 50 98Q44 56 2 50Q44 44 50 2Z"));

    /// <summary>
    /// Plain white without ink, because the particles of Widgets.Confetti bring their own colours.
    /// </summary>
    public static Sprite Confetti => field ??= Sticker.Plain(Fill("M8 32L92 22L88 68L14 76Z"));

    /// <summary>A white ring, to be tinted, or filled radially as a gauge.</summary>
    public static Sprite Circlet => field ??= Sticker.Plain(Ring(50, 50, 44, 11));

    /// <summary>
    /// One white body in the default outline; the return type triggers the conversion from Sticker
    /// to Sprite.
    /// </summary>
    private static Sprite Glyph(Shape shape) => new Sticker().Body(shape, White);

    /// <summary>
    /// At 0 the arrow points right with its tip at (85, 50) before growing. Positive angles turn
    /// clockwise on the page, so -90 takes the tip to (50, 15), which is up.
    /// </summary>
    private static Shape Arrow(float degrees) => Fill("M16 39H48V19L85 50L48 81V61H16Z").Grow(3).Turned(degrees, 50, 50);

    /// <summary>Copies of a shape, evenly spaced round the middle of the page.</summary>
    private static Shape Around(int count, Shape shape) =>
        Union(Enumerable.Range(0, count).Select(i => shape.Turned(360f * i / count, 50, 50)));
}
