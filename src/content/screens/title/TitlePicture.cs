/*
 * Paints the title picture onto a canvas from vector sprites and colour gradients. AddTo works
 * from back to front, sky, land, leap and logo, so that each step covers the ones before it. The
 * sprites sit in lazy fields: whichever of Warm and AddTo asks first builds them, and the other
 * reuses them. The scattered trees, ridges and clods come from random sources with fixed seeds, so
 * the picture is laid out alike each time.
 */
using static Veldrun.Engine.Ui.Shape;

namespace Veldrun.Content.Screens;

/// <summary>A rider leaping across a setting sun, over ridges wide enough for any window, under the game's name.</summary>
public static class TitlePicture
{
    private const float RidgeWidth = 5400f;
    /// <summary>
    /// Shared by the rays, the glow and the disc, which must keep one centre.
    /// </summary>
    private const float SunHeight = -60f;
    private const int FlyingClods = 46;

    /// <summary>
    /// Height of a ridge sprite from its highest possible peak to its base. It must exceed the
    /// relief of each ridge, or valleys would reach below the base.
    /// </summary>
    private const float RidgeHeight = 460f;

    private static readonly Lazy<Sprite> Sun =
        new(() => new Sticker { TexelsPerUnit = 2.5f }.Detail(Circle(50, 50, 50), Palette.Blend(0xFFF8D0, 0xFFC94A)));

    private static readonly Lazy<Sprite> Pine = new(() => Sticker.Plain(Fill("M50 2L64 32H57L72 60H62L80 90H54V100H46V90H20L38 60H28L43 32H36Z")));

    private static readonly Lazy<Sprite> Cloud = new(() => Sticker.Plain(Stroke("M10 55H90", 7) + Stroke("M30 49H66", 9) + Circle(46, 46, 8)));

    private static readonly Lazy<Sprite> Kicker = new(() => new VectorSprite(
        new Vector2(600f, 160f),
        new VectorLayer(
            new DistanceField(Fill("M0 160Q170 104 330 96Q470 88 540 14L556 18Q566 110 600 160Z"), 1f),
            Palette.Blend(0x3B1F5C, 0x10142E))));

    /// <summary>Far to near, with the height of each one's top.</summary>
    private static readonly (float Top, Lazy<Sprite> Sprite)[] Ridges =
    [
        (-190f, new(() => Ridge(seed: 3, relief: 200f, stride: 150f, Palette.Blend(0xD8587E, 0xF08A5A)))),
        (-340f, new(() => Ridge(seed: 8, relief: 130f, stride: 190f, Palette.Blend(0x8E3A8C, 0xB8487F)))),
        (-500f, new(() => Ridge(seed: 5, relief: 50f, stride: 260f, Palette.Blend(0x52297A, 0x2A1D5C)))),
    ];

    /// <summary>Measures the picture's shapes on the calling thread, any one, so that its first frame only draws them.</summary>
    public static void Warm()
    {
        // Reading Value builds a sprite and Prepare measures it. A new lazy sprite has to join
        // this list, or its cost falls on the first frame.
        foreach (var sprite in (IEnumerable<Lazy<Sprite>>)[Sun, Pine, Cloud, Kicker, .. Ridges.Select(ridge => ridge.Sprite)])
            sprite.Value.Prepare();
        TitleRider.Warm();
    }

    public static void AddTo(Node canvas)
    {
        AddSky(canvas);
        AddLand(canvas);
        AddLeap(canvas);
        AddLogo(canvas);
    }

    private static void AddSky(Node canvas)
    {
        canvas.Blocker(Color.Hex(0x232A7A));
        // The blocker has the colour of this gradient's top, so the sky runs on above it without
        // an edge. The two bands are 700 high with centres 699 apart, which makes them overlap by
        // one unit where they meet, in the colour they share.
        canvas.Picture(Gradient(0x232A7A, 0xC2478F), At.MiddleBand(700f, 600f));
        canvas.Picture(Gradient(0xC2478F, 0xFFB13D), At.MiddleBand(700f, -99f));
        canvas.Rays(At.Center(2400f, 2400f, 0f, SunHeight), Color.Hex(0xFFE9A8, 0.3f));
        canvas.Picture(Theme.Glow, At.Center(980f, 980f, 0f, SunHeight), Color.Hex(0xFFD98A, 0.45f));
        canvas.Picture(Sun.Value, At.Center(740f, 740f, 0f, SunHeight));

        foreach (var (x, y, size) in new[] { (-430f, 300f, 420f), (470f, -130f, 380f), (-1150f, 120f, 560f), (1080f, 330f, 520f) })
            canvas.Picture(Cloud.Value, At.Center(size, size, x, y), Color.Hex(0xFFD9C2, 0.55f)).Node.Bobs(40f, 0f, seconds: 9f);
    }

    private static void AddLand(Node canvas)
    {
        // The table gives the top edge but At.Center wants the middle, hence half the height: a
        // top of -190 puts the centre at -420.
        foreach (var (top, ridge) in Ridges)
            canvas.Picture(ridge.Value, At.Center(RidgeWidth, RidgeHeight, 0f, top - RidgeHeight / 2f));

        var random = new SeededRandom(11);
        // Size and step are drawn in turn from one random source, so an extra draw anywhere in the
        // loop rearranges the trees after it.
        for (var x = -RidgeWidth / 2f; x < RidgeWidth / 2f; x += random.Range(35f, 110f))
        {
            var size = random.Range(110f, 200f);
            // Lifting the centre by 0.42 of the size, not half, sinks each foot a little below
            // -570: a tree of 200 is centred on -486 and ends at -586.
            canvas.Picture(Pine.Value, At.Center(size, size, x, -570f + size * 0.42f), Color.Hex(0x4A2673));
        }

        canvas.Picture(Kicker.Value, At.Center(1500f, 400f, -880f, -580f));
        canvas.Picture(null, new At(Vector2.Zero, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(0f, -770f)), Palette.Ink);
        // Fades the land into the solid ink below. The band reaches from -572 to -772, just past
        // the ink's edge at -770, so no gap opens between them.
        canvas.Picture(Gradient(Palette.Ink.WithAlpha(0f), Palette.Ink), At.MiddleBand(200f, -672f));
    }

    /// <summary>
    /// Draws a closed silhouette in sprite space, where y grows downwards: from the bottom left
    /// corner, along the crest, to the bottom right corner.
    /// </summary>
    private static Sprite Ridge(int seed, float relief, float stride, Paint paint)
    {
        var random = new SeededRandom(seed);
        List<Vector2> outline = [new(0f, RidgeHeight)];
        // Peaks and valleys alternate, and their ranges do not meet, so a valley is lower than the
        // peaks beside it. With a relief of 200, peaks lie 0 to 90 below the top and valleys 120
        // to 200.
        for (var (x, isPeak) = (0f, true); x < RidgeWidth; x += stride * random.Range(0.6f, 1.4f), isPeak = !isPeak)
            outline.Add(new Vector2(x, relief * (isPeak ? random.Range(0f, 0.45f) : random.Range(0.6f, 1f))));
        outline.Add(new Vector2(RidgeWidth, RidgeHeight));

        var layer = new VectorLayer(new DistanceField(Fill(VectorPath.Through(outline)), 0.12f), paint);
        return new VectorSprite(new Vector2(RidgeWidth, RidgeHeight), layer);
    }

    private static void AddLeap(Node canvas)
    {
        var random = new SeededRandom(4);
        var (rearWheel, tail) = (new Vector2(-200f, -250f), new Vector2(-520f, -400f));
        for (var i = 0; i < FlyingClods; i++)
        {
            var along = random.Value;
            // Clods trail from the rear wheel towards the tail and spread as they go: within 25
            // units of the line at the wheel, within 135 at the far end.
            var spot = Vector2.LerpUnclamped(rearWheel, tail, along) + random.InsideUnitCircle * (25f + 110f * along);
            var size = random.Range(8f, 26f);
            canvas.Picture(Theme.Pill, At.Center(size, size, spot.X, spot.Y), Color.Hex(0x3B1F5C))
                .Node.Bobs(-14f, -8f, random.Range(1.2f, 2.4f));
        }

        // Added after the clods, so that the rider covers those near the wheel. The wheel position
        // above is matched by hand to this position, scale and turn, and must be moved along with
        // them.
        TitleRider.AddTo(canvas, new Vector2(10f, 50f), scale: 4.1f).Turned(17f).Bobs(0f, 22f, seconds: 2.6f);
    }

    private static void AddLogo(Node canvas)
    {
        // The tilt is on the group, so heading, chequers and tag lean as one.
        var logo = canvas.Group("Logo", At.Center(1000f, 340f, 0f, 660f)).Turned(4f);
        logo.Heading("Veldrun", 186f, At.Top(1000f, 230f), Palette.Yellow);
        logo.Chequers(At.Bottom(820f, 52f, -10f, 46f), rows: 2, Palette.Snow);
        logo.Tag("Motocross", Tone.Red, At.Bottom(440f, 92f, -10f, 26f));
    }

    private static BoxSprite Gradient(uint top, uint bottom) => Gradient(Color.Hex(top), Color.Hex(bottom));

    private static BoxSprite Gradient(Color top, Color bottom) => new(new BoxLayer(new Paint(top, bottom), 0f));
}
