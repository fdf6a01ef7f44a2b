/*
 * Computes two-dimensional gradient noise without stored state. Noise finds the grid cell, Corner
 * hashes each of its four corners to a gradient and dots that with the offset to the point, and
 * faded blends join the results.
 */
namespace Veldrun.Engine;

/// <summary>Smooth gradient noise that is the same on every machine.</summary>
public static class Perlin
{
    private const float Diagonal = 0.70710678f;

    private static readonly Vector2[] Gradients =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(Diagonal, Diagonal), new(-Diagonal, Diagonal), new(Diagonal, -Diagonal), new(-Diagonal, -Diagonal),
    ];

    /// <summary>In 0..1, with features about one unit across; 0.5 at whole coordinates.</summary>
    public static float Noise(float x, float y)
    {
        // Flooring keeps u and v within the cell for negative input too: -0.25 gives column -1 and
        // u 0.75.
        var (column, row) = (Maths.FloorToInt(x), Maths.FloorToInt(y));
        var (u, v) = (x - column, y - row);
        var across = Fade(u);
        var low = Maths.LerpUnclamped(Corner(column, row, u, v), Corner(column + 1, row, u - 1f, v), across);
        var high = Maths.LerpUnclamped(Corner(column, row + 1, u, v - 1f), Corner(column + 1, row + 1, u - 1f, v - 1f), across);
        // The blend peaks near 0.7071, so scaling by Diagonal brings it to about 0.5 either side
        // of the middle.
        return Maths.Clamp01(0.5f + Maths.LerpUnclamped(low, high, Fade(v)) * Diagonal);
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Corner(int column, int row, float dx, float dy)
    {
        var hash = (uint)column * 0x9E3779B1u ^ (uint)row * 0x85EBCA77u;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6Du;
        hash = (hash ^ hash >> 13) * 0x297A2D39u;
        // The top three bits index 0..7, so the table must keep eight entries.
        var gradient = Gradients[hash >> 29];
        return gradient.X * dx + gradient.Y * dy;
    }
}
