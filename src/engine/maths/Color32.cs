/*
 * Converts implicitly both ways between byte and float colours, losing precision and out-of-range
 * values only on the way to bytes.
 */
namespace Veldrun.Engine;

/// <summary>A colour packed as vertices and texels hold it.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static Color32 White => new(255, 255, 255);

    public static implicit operator Color32(Color color) => new(Pack(color.R), Pack(color.G), Pack(color.B), Pack(color.A));

    public static implicit operator Color(Color32 color) => new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);

    /// <summary>
    /// Adding 0.5 makes the truncating cast round to nearest, and 1 gives 255.5, which still fits
    /// as 255.
    /// </summary>
    private static byte Pack(float channel) => (byte)(Maths.Clamp01(channel) * 255f + 0.5f);
}
