using static Veldrun.Engine.Ui.Shape;

namespace Veldrun.Content.Screens;

/// <summary>The larger illustrations of the dialogs, drawn like the icons but with a finer line.</summary>
public static class Artwork
{
    private const float Line = 1.5f;
    private const float Edge = 1f;

    private static readonly Paint White = Palette.Blend(0xFFFFFF, 0xD5DDF7);
    private static readonly Paint Steel = Palette.Blend(0xE9EFFF, 0x93A2CF);
    private static readonly Paint Rubber = Palette.Blend(0x4A547F, 0x2E355C);
    private static readonly Paint Skin = Palette.Blend(0xFFD2A8, 0xF2B184);

    public static Sprite Bike => field ??= Motocrosser();

    public static Sprite BikeWithRider =>
        field ??= Rider(Motocrosser(), leg: "M39 37L52 48", boot: "M51 51L46 65H52", back: "M40 35L53 23",
            arm: "M53 23L57 33L66 35", head: new(60, 13));

    public static Sprite BikeWithSuperman =>
        field ??= Rider(Motocrosser(), leg: "M33 21L19 17", boot: "M17 16L6 11L4 16", back: "M35 21L49 22",
            arm: "M50 23L57 31L66 35", head: new(59, 15));

    public static Sprite MalePortrait => field ??= Face(Bust(Blank(), shoulders: 40, Tone.Red.Paint), jaw: 15)
        .Body(Fill("M27 42C20 24 28 14 36 13L35 7L45 11L50 4L56 10L66 7L66 14C76 17 79 28 73 42L68 29Q50 33 34 27Z"),
            Palette.Blend(0x8A5230, 0x5A321E), Edge)
        .Detail(Stroke("M37 37L45 38M63 37L55 38", 2.4f), Color.Hex(0x5A321E));

    public static Sprite FemalePortrait => field ??= Face(Bust(Ponytail(), shoulders: 34, Tone.Violet.Paint), jaw: 9)
        .Body(Fill("M27 50C18 22 34 9 50 9C68 9 81 22 73 50C71 38 66 32 58 25C50 33 40 33 32 35Z"),
            Palette.Blend(0xFFB43A, 0xE0701C), Edge)
        .Detail(Stroke("M38 42L35 40M62 42L65 40M38 37.5Q41 36 45 37.5M62 37.5Q59 36 55 37.5", 1.3f), Palette.Ink);

    /// <summary>A white skyline of table mountains, to be tinted. It stands on the line y = 60.</summary>
    public static Sprite Mesas =>
        field ??= Sticker.Plain(Fill("M0 60V42L5 33H19L22 43L30 50H44L49 41L50 35H58L60 44L68 49L76 43L78 37H94L100 46V60Z"));

    private static Sticker Blank() => new(Line) { TexelsPerUnit = 2.5f };

    private static Sticker Motocrosser()
    {
        var knobs = Union(Enumerable.Range(0, 16).Select(i => Rectangle(-1.8f, -17.2f, 3.6f, 4f).Turned(22.5f * i, 0, 0)));
        var spokes = Union(Enumerable.Range(0, 4).Select(i => Stroke("M0 -11V11", 0.9f).Turned(45f * i, 0, 0)));
        static Shape OnBothAxles(Shape shape) => shape.Moved(20, 76) + shape.Moved(80, 76);

        return Blank()
            .Body(OnBothAxles(Ring(0, 0, 13.2f, 5f) + knobs), Rubber)
            .Detail(OnBothAxles(spokes), Steel)
            .Detail(OnBothAxles(Ring(0, 0, 10.4f, 2f)), Tone.Gold.Paint)
            .Body(Stroke("M20 76L45 70", 4.2f), Steel, Edge)
            .Body(Fill("M38 54H62L60 68L55 74H43L38 66Z").Grow(1), Rubber, Edge)
            .Detail(Circle(48, 67, 4.5f) + Stroke("M51 57H59M51 60H58", 1.5f), Steel)
            .Body(Stroke("M15 54L30 58", 5f), Steel, Edge)
            .Body(Stroke("M80 76L68 42L66 35L61 34", 3.4f), Tone.Gold.Paint, Edge)
            .Body(Fill("M6 42L30 46L52 46L58 41L68 46L64 54L53 59L40 56L26 52Z")
                + Fill("M67 53Q80 46 94 54Q80 52 69 57Z"), Tone.Red.Paint, Edge)
            .Body(Fill("M24 48L42 50L38 59L30 57Z") + Fill("M68 38L72 39L76 49L71 50Z"), White, Edge)
            .Body(Stroke("M24 44.5Q40 47 55 43.5", 3f), Rubber, Edge)
            .Detail(Stroke("M49 52L62 48", 1.8f), White);
    }

    private static Sticker Rider(Sticker bike, string leg, string boot, string back, string arm, Vector2 head) => bike
        .Body(Stroke(leg, 9f), Tone.Navy.Paint, Edge)
        .Body(Stroke(boot, 6.5f), White, Edge)
        .Body(Stroke(back, 12f), Tone.Blue.Paint, Edge)
        .Body(Stroke(arm, 5.5f), Tone.Blue.Paint, Edge)
        .Body(Circle(66, 35, 3.2f), White, Edge)
        .Body((Circle(0, 0, 8) + Fill("M0 2H7L12 7L9 10L-3 7Z") + Fill("M0 -7L14 -6L7 -3Z").Grow(0.5f)).Moved(head.X, head.Y),
            Tone.Gold.Paint, Edge)
        .Body(Rectangle(head.X + 1.5f, head.Y - 2.4f, 6.5f, 4.4f, 1.5f), Palette.Cyan, Edge);

    private static Sticker Ponytail() => Blank()
        .Body(Fill("M62 16C78 2 94 18 88 40C86 52 88 60 93 66C76 66 72 52 73 36Z"), Palette.Blend(0xFFA02E, 0xC95A14));

    private static Sticker Bust(Sticker sticker, float shoulders, Paint jersey)
    {
        var torso = Rectangle(50 - shoulders, 72, 2 * shoulders, 60, 22) & Rectangle(0, 0, 100, 97);
        return sticker
            .Body(torso, jersey, Edge)
            .Detail(torso & Stroke("M8 78L50 95L92 78", 5f), White)
            .Body(Stroke("M50 58V72", 16f), Color.Hex(0xE09A6C), Edge)
            .Body(Stroke("M34 73Q50 82 66 73", 5f), Rubber, Edge)
            .Body(Rectangle(37, 73, 26, 11, 5), Palette.Blend(0xB5F3FF, 0x1F86F5), Edge + 0.6f);
    }

    private static Sticker Face(Sticker sticker, float jaw) => sticker
        .Body(Circle(28, 46, 4.5f) + Circle(72, 46, 4.5f), Skin)
        .Body(Fill($"M29 24H71V46Q71 58 {50 + jaw} 64Q50 71 {50 - jaw} 64Q29 58 29 46Z"), Skin, Edge)
        .Detail(Stroke("M41 43.5V46M59 43.5V46", 4.6f) + Fill("M42 56Q50 58 58 55Q56 63 50 63Q44 63 42 56Z"), Palette.Ink)
        .Detail(Circle(41.8f, 43.2f, 0.9f) + Circle(59.8f, 43.2f, 0.9f)
            + Fill("M43.6 57.2Q50 58.8 56.4 56.5L55.6 59Q50 60.6 44.6 59.2Z"), Color.White)
        .Detail(Stroke("M48.5 52Q50.5 53.2 52 51.6", 1.3f), Color.Hex(0xD08455));
}
