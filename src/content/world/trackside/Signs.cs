using System.Collections.Concurrent;
using static Veldrun.Content.World.MapMaths;

namespace Veldrun.Content.World;

/// <summary>The printed faces of banners and boards, four times as wide as they are high unless said otherwise.</summary>
internal static class Signs
{
    private const int Width = 512;
    private const int Height = 128;
    private const float Slant = 0.2f;
    private const float OutlinePixels = 6f;

    private static readonly ConcurrentDictionary<(string, Color, Color, Side?), Material> Printed = new();

    public static Material Title => Lettered("VELDRUN", Paints.Yellow, Paints.Ink);

    public static IReadOnlyList<Material> Sponsors =>
    [
        Title,
        Lettered("ROOST-X", Paints.White, Paints.Red),
        Lettered("KNOBBLY", Paints.White, Paints.Blue),
        Lettered("TORQ OIL", Paints.Ink, Paints.Yellow),
        Lettered("ZAPCOLA", Paints.White, Paints.Green),
    ];

    public static Material Chequers { get; } = new(ShaderKind.Decal)
    {
        Texture = Texture.Paint(64, 64, (u, v) => u < 0.5f == v < 0.5f ? Paints.White : Paints.Ink),
    };

    /// <summary>A chequered flag, four squares high.</summary>
    public static Material ChequeredFlag { get; } = Face(Texture.Paint(Width, Height, (u, v) =>
        ((int)(u * 4f * Width / Height) + (int)(v * 4f)) % 2 == 0 ? Paints.White : Paints.Ink, TextureWrap.Clamp));

    /// <summary>A square board of two chevrons that point to the right.</summary>
    public static Material Chevrons { get; } = Face(Texture.Paint(128, 128, (u, v) =>
        Color.Lerp(Paints.Ink, Paints.Yellow, Stripe(2f * u + 1.3f * MathF.Abs(v - 0.5f), 0.02f)), TextureWrap.Clamp));

    /// <summary>Slanted heavy capitals, between chevrons if the sign points somewhere and between speed stripes if not.</summary>
    public static Material Lettered(string text, Color ink, Color paper, Side? pointing = null) =>
        Printed.GetOrAdd((text, ink, paper, pointing), _ => Face(Print(text, ink, paper, pointing)));

    /// <summary>1 over half of each unit of the phase and 0 over the other half, with soft edges.</summary>
    public static float Stripe(float phase, float softness) => Ease(-softness, softness, MathF.Abs(Maths.Repeat(phase, 1f) - 0.5f) - 0.25f);

    // Unlit, because signs are read against the sun as often as with it.
    private static Material Face(Texture texture) => new(ShaderKind.Unlit) { Texture = texture, Color = Color.White * 0.96f };

    private static Texture Print(string text, Color ink, Color paper, Side? pointing)
    {
        var (outline, ems) = Font.Of(FontWeight.Bold).Outline(text);
        var size = MathF.Min(0.62f * Height / Font.CapHeight, (pointing is null ? 0.76f : 0.54f) * Width / ems);
        var place = Matrix3x2.CreateTranslation(-ems / 2f, -Font.CapHeight / 2f) * Matrix3x2.CreateSkew(Slant, 0f)
            * Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(Width / 2f, Height / 2f);
        var depths = outline.Transformed(place).Grow(0.018f * size).Depths(Width, Height, OutlinePixels + 1f);

        var margin = 0.5f - 0.5f * ems * size / Width - 0.05f;
        var edge = ink.R + ink.G > 1f ? Color.Lerp(paper, Paints.Ink, 0.8f) : Paints.White;
        return Texture.Paint(Width, Height, (u, v) =>
        {
            var depth = depths[(int)(v * Height) * Width + (int)(u * Width)];
            var ground = Color.Lerp(paper * (0.88f + 0.16f * v), ink, Ornament(u, v, margin, pointing));
            return Color.Lerp(Color.Lerp(ground, edge, depth + OutlinePixels - 1f), ink, depth + 0.5f);
        }, TextureWrap.Clamp);
    }

    private static float Ornament(float u, float v, float margin, Side? pointing)
    {
        var fromMiddle = MathF.Abs(v - 0.5f);
        if (fromMiddle > 0.455f)
            return 1f;

        var phase = pointing is { } side ? (int)side * (u - 0.5f) + 0.2f * fromMiddle : u - 0.25f * Slant * (v - 0.5f) - 0.5f;
        var fromEnd = 0.5f - MathF.Abs(phase - (pointing is null ? 0f : 0.035f));
        var (pitch, reach) = pointing is null ? (0.04f, 0.08f) : (0.085f, 0.19f);
        return fromEnd > 0.02f && fromEnd < MathF.Min(margin, reach) && (pointing is null || fromMiddle < 0.34f)
            ? Stripe((fromEnd - 0.02f) / pitch - 0.25f, 0.03f)
            : 0f;
    }
}
