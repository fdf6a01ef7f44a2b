/*
 * Draws the pictures of the race, the bike and the scenery as layered stickers on a page of 100 ×
 * 100. Body shapes join the inked silhouette, while Detail shapes are only painted, without being
 * clipped to the bodies, so their coordinates must stay inside them. Paint layers stack in the
 * order of the calls, so moving a call changes what covers what. Parts that tilt together are
 * drawn upright and turned by one angle about (50, 50).
 */
using static Veldrun.Engine.Ui.Shape;

namespace Veldrun.Content.Screens;

// The race, the bike and its parts.
public static partial class Icons
{
    /// <summary>
    /// The whole cloth and its dark squares both come from FlagCloth, so they follow one wave. A
    /// square is dark when column plus row is even: i = 5 is column 1, row 1 and dark, i = 4 is
    /// column 0, row 1 and stays white. The pole comes last to cover the cloth's left edge.
    /// </summary>
    public static Sprite Flag => field ??= new Sticker()
        .Body(FlagCloth(0, 0, 4, 3), White)
        .Detail(Union(Enumerable.Range(0, 12).Where(i => (i % 4 + i / 4) % 2 == 0).Select(i => FlagCloth(i % 4, i / 4, 1, 1))),
            Palette.Navy)
        .Body(Stroke("M24 13L13 88", 8), Brass, edge: 3f);

    /// <summary>
    /// The operators run left to right: the jaw is cut from the head before the handle is added,
    /// and the hole is cut last, through the handle.
    /// </summary>
    public static Sprite Wrench => field ??= new Sticker()
        .Body((Circle(50, 21, 22) - Stroke("M50 -10V17", 19) + Stroke("M50 36V91", 19) - Circle(50, 89, 4)).Turned(45, 50, 50),
            Steel)
        .Detail(Stroke("M50 52V76", 7).Turned(45, 50, 50), Tone.Red.Paint);

    public static Sprite Bolt => field ??= new Sticker().Body(Fill("M58 9L22 56H46L39 91L79 41H54Z").Grow(2.5f), Brass);

    public static Sprite Flame => field ??= new Sticker()
        .Body(Fill(
            "M50 7C54 26 80 36 80 61C80 80 66 91 50 91C33 91 20 79 20 62C20 50 26 42 32 34C34 41 36 44 40 46C39 32 41 18 50 7Z"),
            Palette.Blend(0xFF9A1F, 0xF0323F))
        .Detail(Fill("M52 48C55 59 66 63 66 73C66 91 35 91 35 73C35 63 47 60 52 48Z"), Palette.Blend(0xFFD600, 0xFFFBD0));

    /// <summary>
    /// The red wedge is a polygon clipped by a circle of radius 25, from twelve o'clock to about 62
    /// degrees clockwise.
    /// </summary>
    public static Sprite Stopwatch => field ??= new Sticker()
        .Body(Circle(50, 57, 33) + Stroke("M50 24V13M41 12H59M73 32L79 26", 9), White)
        .Detail(Circle(50, 57, 25) & Fill("M50 57V20H100V30Z"), Tone.Red.Paint)
        .Detail(Stroke("M50 38V57L64 49", 6), Palette.Ink);

    public static Sprite Gauge => field ??= new Sticker()
        .Body(Circle(50, 58, 42) & Rectangle(0, 0, 100, 80), White)
        .Detail(Stroke(VectorPath.Arc(50, 58, 30, -190, -62), 8), Tone.Blue.Paint)
        .Detail(Stroke(VectorPath.Arc(50, 58, 30, -44, 10), 8), Tone.Red.Paint)
        .Detail(Circle(50, 62, 8) + Fill("M45 58L68 40L55 67Z"), Palette.Ink);

    /// <summary>Two arrows chasing each other: a spin.</summary>
    public static Sprite Spin => field ??= new Sticker()
        .Body(Around(2, Stroke(VectorPath.Arc(50, 50, 31, -160, -50), 13) + Fill("M59 38L82 14L86 42Z").Grow(2)), Brass);

    /// <summary>
    /// Only this red helmet is kept. HelmetIn builds a new sprite at each call, so its callers
    /// should hold on to the result.
    /// </summary>
    public static Sprite Helmet => field ??= HelmetIn(Tone.Red.Paint);

    public static Sprite Jersey => field ??= new Sticker()
        .Body(Fill("M37 15Q50 28 63 15L79 21L93 46L78 54L72 45V86H28V45L22 54L7 46L21 21Z").Grow(1), Tone.Red.Paint)
        .Detail(Fill("M27 60L73 44V56L27 72Z"), White);

    public static Sprite Brush => field ??= new Sticker()
        .Body(Fill("M84 12L89 17L57 62L43 49Z").Grow(3), White)
        .Body(Fill("M37 55L52 69C50 86 28 90 10 84C24 77 18 58 37 55Z"), Tone.Violet.Paint, edge: 3f);

    /// <summary>
    /// The fins cover y 25 to 32, 36 to 43 and 47 to 54, so the iron lines at 34 and 45 fall midway
    /// in the gaps. The head and the crankcase come later to overlap the cylinder's ends.
    /// </summary>
    public static Sprite Engine => field ??= new Sticker(4)
        .Body(Stroke("M66 30H78Q88 30 88 42V54", 9), Brass)
        .Body(Rectangle(30, 18, 36, 42)
            + Union([.. new float[] { 25, 36, 47 }.Select(y => Rectangle(20, y, 56, 7, 3))]), Steel, edge: 2.5f)
        .Detail(Stroke("M30 34H66M30 45H66", 3), Iron)
        .Body(Rectangle(27, 9, 42, 13, 5), Tone.Red.Paint, edge: 2.5f)
        .Body(Rectangle(12, 57, 72, 33, 15), Steel, edge: 2.5f)
        .Detail(Circle(34, 73, 12.5f) + Circle(64, 74, 8), Iron)
        .Detail(Circle(34, 73, 6), Brass);

    /// <summary>
    /// Each knob reaches from y 6 to 18 across the disc's top at 12, so half of it sticks out.
    /// Three full diameters, 120 degrees apart, make six spokes.
    /// </summary>
    public static Sprite Tyre => field ??= new Sticker(4)
        .Body(Circle(50, 50, 38) + Around(14, Rectangle(44, 6, 12, 12, 2)), Iron)
        .Detail(Circle(50, 50, 27), Palette.Ink)
        .Detail(Around(3, Stroke("M50 29V71", 4)), Steel)
        .Detail(Ring(50, 50, 22, 5.5f) + Circle(50, 50, 7), Brass);

    /// <summary>
    /// Upright, the end eyes would overrun the page, from y -5 to 105; the turn of 40 degrees
    /// brings them inside. Their holes are cut after the rod is added, so that it cannot fill them.
    /// </summary>
    public static Sprite Shock => field ??= new Sticker(4)
        .Body((Stroke("M50 12V88", 11) + Circle(50, 5, 10) + Circle(50, 95, 10) - Circle(50, 5, 4) - Circle(50, 95, 4))
            .Turned(40, 50, 50), Steel)
        .Body(Stroke("M35 37L65 31M35 49L65 43M35 61L65 55M35 73L65 67", 7.5f).Turned(40, 50, 50), Tone.Red.Paint, edge: 2.2f)
        .Body(Stroke("M37 21H63M37 81H63", 7).Turned(40, 50, 50), Brass, edge: 2.2f);

    public static Sprite Nitro => field ??= new Sticker(4)
        .Body((Stroke("M50 8V24", 12) + Stroke("M40 6H60", 8)).Turned(28, 50, 50), Steel)
        .Body(Fill("M31 88V42C31 16 69 16 69 42V88Z").Grow(3).Turned(28, 50, 50), Tone.Blue.Paint, edge: 2.5f)
        .Detail(Fill("M55 35L38 62H49L45 84L63 55H52Z").Grow(1).Turned(28, 50, 50), Brass)
        .Detail(Stroke("M35 44Q35 34 42 29", 3.5f).Turned(28, 50, 50), Shine);

    public static Sprite Cactus => field ??= new Sticker()
        .Body(Stroke("M50 20V82", 21) + Stroke("M22 36V48Q22 60 44 60M78 26V38Q78 50 56 50", 14), Tone.Green.Paint)
        .Body(Fill("M16 90Q50 68 84 90Z").Grow(2), Amber, edge: 3f);

    public static Sprite Pine => field ??= new Sticker()
        .Body(Stroke("M50 70V87", 12), Amber)
        .Body(Fill("M50 9L70 35H61L78 55H67L85 75H15L33 55H22L39 35H30Z").Grow(2), Tone.Green.Paint);

    public static Sprite Snowflake => field ??= new Sticker(4)
        .Body(Around(6, Stroke("M50 50V11M39 18L50 28L61 18", 7)), Palette.Blend(0xFFFFFF, 0x8FDFFF));

    /// <summary>A motocross helmet facing right.</summary>
    public static Sprite HelmetIn(Paint shell) => new Sticker(4)
        .Body(Fill("M12 54C10 14 66 6 77 38L74 58L92 69L84 86C60 86 38 80 18 73Z").Grow(1), shell)
        .Detail(Fill("M12 46L50 44V56L13 59Z"), Palette.Ink)
        .Body(Fill("M50 43L77 41L76 56L62 61L50 56Z").Grow(2), Palette.Blend(0xB5F3FF, 0x1F86F5), edge: 3f)
        .Body(Fill("M38 31Q62 17 94 24L78 35Z").Grow(2), White, edge: 2.5f)
        .Detail(Stroke("M72 70L70 77M80 73L78 78", 3.5f), Palette.Ink)
        .Detail(Stroke("M20 38Q24 27 34 23", 4), Shine);

    /// <summary>Some squares of a waving flag that is four squares long and three high.</summary>
    private static Shape FlagCloth(int column, int row, int columns, int rows)
    {
        // Maps flag squares to the page: (0, 0) lands on (27, 17) and (4, 3) on (83.8, 69). The
        // sine makes one full wave over the four columns, and the shift of -2.4 a row nearly
        // matches the pole's lean.
        static Vector2 Cloth(float u, float v) =>
            new(27f + 16f * u - 2.4f * v, 17f + 16f * v + u - 5f * MathF.Sin(u * MathF.PI / 2f));

        // Four steps a square, both ends included: column 1 alone gives 1, 1.25, 1.5, 1.75 and 2.
        // Neighbouring squares thus share their edge points.
        var along = Enumerable.Range(0, 4 * columns + 1).Select(step => column + step / 4f).ToList();
        // The lower edge runs backwards so that the outline goes round the cloth instead of
        // crossing itself.
        return Fill(
            VectorPath.Through([.. along.Select(u => Cloth(u, row)), .. along.Select(u => Cloth(u, row + rows)).Reverse()]));
    }
}
