namespace Veldrun.Engine;

/// <summary>The smaller copies of a picture that a sampler reads far away, each half the one before.</summary>
public static class MipLevels
{
    /// <summary>The size of the level below one of this size: halved, and never under a pixel.</summary>
    public static (int Width, int Height) Below(int width, int height) => (Math.Max(1, width / 2), Math.Max(1, height / 2));

    /// <summary>
    /// Writes the level below <paramref name="source"/>, each pixel the rounded mean of the square of up to four above it.
    /// The target may be the source itself, since no pixel is written before the last one read from there.
    /// </summary>
    public static void Halve(ReadOnlySpan<Color32> source, int width, int height, Span<Color32> target)
    {
        var (halfWidth, halfHeight) = Below(width, height);
        for (var y = 0; y < halfHeight; y++)
        {
            var top = 2 * y * width;
            var bottom = height > 1 ? top + width : top;
            for (var x = 0; x < halfWidth; x++)
            {
                var (left, right) = (2 * x, width > 1 ? 2 * x + 1 : 2 * x);
                var (a, b, c, d) = (source[top + left], source[top + right], source[bottom + left], source[bottom + right]);
                target[y * halfWidth + x] = new Color32(
                    Mean(a.R, b.R, c.R, d.R), Mean(a.G, b.G, c.G, d.G), Mean(a.B, b.B, c.B, d.B), Mean(a.A, b.A, c.A, d.A));
            }
        }
    }

    private static byte Mean(byte a, byte b, byte c, byte d) => (byte)((a + b + c + d + 2) >> 2);
}
