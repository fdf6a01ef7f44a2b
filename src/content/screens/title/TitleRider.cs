/*
 * Draws a bike and its rider as a few stacked pictures: two wheels, the bike with the body, and a
 * helmet. The wheels are pictures of their own because they spin while the rest keeps still, and
 * both use the same sprite. Shapes are laid out on a page of 200 by 170 units, and AddTo
 * multiplies each page measure by the scale it is given.
 */
using static Veldrun.Engine.Ui.Shape;

namespace Veldrun.Content.Screens;

/// <summary>The rider of the title picture, standing on the pegs. Drawn flat, because it must be there in the first frame.</summary>
public static class TitleRider
{
    private const int Knobs = 20;
    /// <summary>
    /// Each stroke crosses the whole wheel through its centre, so 6 strokes, turned 30 degrees
    /// apart over a half circle, show as 12 spokes.
    /// </summary>
    private const int Spokes = 6;

    private static readonly Paint White = Palette.Blend(0xFFFFFF, 0xD5DBF2);
    private static readonly Paint Steel = Palette.Blend(0xE4E9F7, 0x8C96BA);
    private static readonly Paint Iron = Palette.Blend(0x5B648C, 0x2D3458);

    /// <summary>
    /// Everything is laid out around (50, 50), the point the wheel spins about; a part off that
    /// centre would wobble. Parts are stacked in the order of the calls, so the hub hides where the
    /// spokes cross.
    /// </summary>
    private static readonly Lazy<Sprite> Wheel = new(() => new Sticker(3f) { TexelsPerUnit = 2.5f }
        .Detail(Union(Enumerable.Range(0, Spokes).Select(i => Stroke("M22 50H78", 1.5f).Turned(180f * i / Spokes, 50, 50))), Steel)
        .Body(Ring(50, 50, 37, 12) + Union(Enumerable.Range(0, Knobs).Select(Knob)), Color.Hex(0x2D3458))
        .Detail(Ring(50, 50, 29.5f, 4.5f), Color.Hex(0xFFC12E))
        .Body(Circle(50, 50, 10), Color.Hex(0xB9C2DE)));

    /// <summary>
    /// Later calls lie over earlier ones, so the order of this chain decides what hides what. The
    /// page must keep the proportions of the group in AddTo. The strokes that reach for the wheels
    /// end near (45, 132) and (157, 130), where AddTo centres them; move both together.
    /// </summary>
    private static readonly Lazy<Sprite> BikeAndBody = new(() => new Sticker(1.8f) { Page = new Vector2(200f, 170f), TexelsPerUnit = 2.2f }
        .Body(Fill("M45 130L88 116L90 124L46 134Z").Grow(1.5f), Steel)
        .Body(Fill("M82 98H120L123 116L113 129H88Z").Grow(2), Iron, edge: 1.2f)
        .Body(Circle(108, 119, 7), Steel, edge: 1.2f)
        .Body(Stroke("M27 95L58 103", 9), Steel, edge: 1.2f)
        .Body(Stroke("M144 99L157 130", 5.5f), White, edge: 1.2f)
        .Body(Stroke("M131 70L146 104", 7), Tone.Gold.Paint, edge: 1.2f)
        .Body(Fill("M126 96Q152 80 188 92Q162 89 140 96L129 105Z").Grow(1.2f), Tone.Red.Paint, edge: 1.2f)
        .Body(Fill("M135 66L140 65L148 84L142 85Z").Grow(1.2f), White, edge: 1.2f)
        .Body(Fill("M9 74L60 81L76 88L62 94Q36 85 9 74Z").Grow(1.2f), Tone.Red.Paint, edge: 1.2f)
        .Body(Fill("M42 89L82 88L86 100L72 111Z").Grow(1.5f), White, edge: 1.2f)
        .Detail(Stroke("M63 94H73L68 104", 3), Palette.Ink)
        .Body(Fill("M82 87L122 77L133 87L116 108L100 97Z").Grow(1.5f), Tone.Red.Paint, edge: 1.2f)
        .Detail(Fill("M108 90L129 86L124 93Z").Grow(0.6f), White)
        .Body(Fill("M48 80L86 84L114 76L116 79L86 89L56 86Z").Grow(1), Iron, edge: 1.2f)
        .Body(Stroke("M131 70L127 61", 3.5f), Steel, edge: 1.2f)
        .Body(Stroke("M71 65L85 74", 21) + Stroke("M80 72L103 89", 17) + Stroke("M103 89L95 106", 14), Tone.Navy.Paint, edge: 1.4f)
        .Detail(Stroke("M70 68L100 90", 3.5f), Palette.Yellow)
        .Body(Fill("M90 102L102 107L94 121L104 124V128H83L84 118Z").Grow(1.5f), White, edge: 1.4f)
        .Detail(Stroke("M90 108L97 111M87.5 114L94 117", 1.6f), Palette.Red)
        .Body(Fill("M69 54Q80 34 103 31L112 44Q96 52 84 64Z").Grow(4), Tone.Blue.Paint, edge: 1.4f)
        .Detail(Fill("M74 41L79 37L93 60L88 64Z"), White)
        .Body(Stroke("M104 39L101 56", 11.5f) + Stroke("M101 56L121 60", 9), Palette.Blend(0x4FCDFF, 0xFFFFFF), edge: 1.4f)
        .Body(Stroke("M123 60L127 61", 9.5f), Tone.Gold.Paint, edge: 1.4f));

    /// <summary>Measures the rider's shapes on the calling thread, any one.</summary>
    public static void Warm()
    {
        Wheel.Value.Prepare();
        BikeAndBody.Value.Prepare();
    }

    /// <summary>Adds the picture, with its wheels turning, at a size of <paramref name="scale"/> units to each of its own.</summary>
    public static Node AddTo(Node parent, Vector2 position, float scale)
    {
        // At a scale of 4.1 the group is 820 by 697 units.
        var rider = parent.Group("Rider", At.Center(200f * scale, 170f * scale, position.X, position.Y));
        // The rear wheel, on the left, turns faster than the front one. Both go in before the
        // body, which therefore overlaps them.
        rider.Picture(Wheel.Value, Spot(45f, 132f, 60f)).Node.Spins(secondsPerTurn: 0.9f);
        rider.Picture(Wheel.Value, Spot(157f, 130f, 62f)).Node.Spins(secondsPerTurn: 1.6f);
        rider.Picture(BikeAndBody.Value);
        rider.Picture(Icons.Helmet, Spot(121f, 21f, 42f)).Node.Turned(-14f);
        return rider;

        // Turns a centre on the page into the top left corner that At.TopLeft takes. The rear
        // wheel, size 60 at (45, 132), has its corner at (15, 102), which a scale of 4.1 makes
        // (61.5, 418.2).
        At Spot(float x, float y, float size) =>
            At.TopLeft(size * scale, size * scale, (x - size / 2f) * scale, (y - size / 2f) * scale);
    }

    /// <summary>
    /// A square centred over the wheel's middle at its top, then carried round by its index: 18
    /// degrees a step, so index 5 sits at a quarter turn.
    /// </summary>
    private static Shape Knob(int index) => Rectangle(46.5f, 3.5f, 7, 7, 1).Turned(360f * index / Knobs, 50, 50);
}
