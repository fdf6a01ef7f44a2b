/*
 * Keeps four float channels and does its arithmetic directly on the sRGB values, with no
 * conversion to linear light. Construction and multiplication do not clamp, so a gain can push
 * channels past 1; they come back into range only on conversion to Color32, which ToHex relies on.
 */
namespace Veldrun.Engine;

/// <summary>An sRGB colour with straight alpha; channels are nominally 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);

    public static Color Black => new(0f, 0f, 0f);

    /// <summary>
    /// The default value skips the constructor, so alpha is 0 here and not the parameter's 1.
    /// </summary>
    public static Color Clear => default;

    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    public static Color Red => new(1f, 0f, 0f);

    public static Color Green => new(0f, 1f, 0f);

    public static Color Blue => new(0f, 0f, 1f);

    public static Color Yellow => new(1f, 0.92f, 0.016f);

    public static Color Cyan => new(0f, 1f, 1f);

    public static Color Magenta => new(1f, 0f, 1f);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Brightens or darkens, and leaves alpha alone.</summary>
    public static Color operator *(Color color, float gain) => new(color.R * gain, color.G * gain, color.B * gain, color.A);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1f) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static Color Lerp(Color from, Color to, float t)
    {
        // Alpha is blended as a fourth channel, independently of the others, and clamping t means
        // values outside 0..1 return one of the ends.
        var mix = Vector4.LerpUnclamped(from.ToVector(), to.ToVector(), Maths.Clamp01(t));
        return new Color(mix.X, mix.Y, mix.Z, mix.W);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>As RRGGBB, the form that rich text's colour tag takes.</summary>
    public string ToHex()
    {
        // The implicit conversion clamps and rounds, so 0.5 becomes 128 and prints as 80. Alpha is
        // dropped.
        Color32 bytes = this;
        return $"{bytes.R:X2}{bytes.G:X2}{bytes.B:X2}";
    }

    public Vector4 ToVector() => new(R, G, B, A);
}
