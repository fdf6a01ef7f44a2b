/*
 * Hashes the corners of the unit cell round a point and blends them, keeping no state, so equal
 * point and seed give equal noise.
 */
namespace Veldrun.Content.Modelling;

/// <summary>Repeatable noise in space, with about one feature per unit.</summary>
public static class Noise
{
    /// <summary>Smooth noise in -1..1.</summary>
    public static float Value(Vector3 point, int seed = 0)
    {
        // Floor, not a bare cast, keeps inCell within 0..1 below zero: -0.5 belongs to cell -1.
        var (x, y, z) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y), (int)MathF.Floor(point.Z));
        var inCell = point - new Vector3(x, y, z);
        // The slope is zero at both ends, so no crease shows between cells.
        var blend = inCell * inCell * (new Vector3(3f) - 2f * inCell);

        float Edge(int dy, int dz) => float.Lerp(Hash(x, y + dy, z + dz, seed), Hash(x + 1, y + dy, z + dz, seed), blend.X);
        float Side(int dz) => float.Lerp(Edge(0, dz), Edge(1, dz), blend.Y);
        return float.Lerp(Side(0), Side(1), blend.Z);
    }

    /// <summary>Layers of ever finer and fainter noise, in -1..1.</summary>
    public static float Fractal(Vector3 point, int octaves = 3, int seed = 0)
    {
        var (sum, total, weight) = (0f, 0f, 1f);
        for (var octave = 0; octave < octaves; octave++)
        {
            // Weight is also feature size: the second octave has half the strength at double the
            // frequency.
            sum += Value(point / weight, seed + octave) * weight;
            total += weight;
            weight /= 2f;
        }
        return sum / total;
    }

    /// <summary>
    /// Seed 1 takes 3, 4 and 5, sharing none with seed 0.
    /// </summary>
    public static Vector3 Vector(Vector3 point, int seed = 0) =>
        new(Value(point, seed * 3), Value(point, seed * 3 + 1), Value(point, seed * 3 + 2));

    /// <summary>An unrelated value in -1..1 for every lattice point.</summary>
    public static float Hash(int x, int y, int z, int seed = 0)
    {
        // Without the + 1, the origin at seed 0 would mix to zero.
        var bits = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ (uint)z * 0xCB1AB31Fu ^ (uint)(seed + 1) * 0x9E3779B1u;
        bits = (bits ^ (bits >> 15)) * 0x2C1B3C6Du;
        bits = (bits ^ (bits >> 12)) * 0x297A2D39u;
        // The top 24 bits fit a float exactly.
        return ((bits ^ (bits >> 15)) >> 8) / (float)(1 << 23) - 1f;
    }
}
