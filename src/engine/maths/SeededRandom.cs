/*
 * Produces every value from Next, which steps a 64-bit counter and scrambles it. The results
 * therefore depend on the seed and on the order and number of draws: adding a draw anywhere shifts
 * all that follow.
 */
namespace Veldrun.Engine;

/// <summary>A random sequence that its seed repeats on every machine.</summary>
public sealed class SeededRandom(int seed)
{
    private ulong _state = (ulong)seed * 0xD1342543DE82EF95ul;

    /// <summary>In 0..1, never 1.</summary>
    public float Value => (Next() >> 40) / (float)(1 << 24);

    /// <summary>
    /// Area grows with the square of the radius, so the square root spreads points evenly: a draw
    /// of 0.25 lands at radius 0.5.
    /// </summary>
    public Vector2 InsideUnitCircle => OnUnitCircle * MathF.Sqrt(Value);

    public Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public Vector2 OnUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin);
        }
    }

    public Vector3 OnUnitSphere
    {
        get
        {
            // Slices of equal height have equal area on a sphere, so a uniform z with a uniform
            // angle favours no region.
            var z = Range(-1f, 1f);
            return new Vector3(OnUnitCircle * MathF.Sqrt(1f - z * z), z);
        }
    }

    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; min if that is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    /// <summary>
    /// Since Value never reaches 1, a probability of 1 always succeeds and 0 never does.
    /// </summary>
    public bool Chance(float probability) => Value < probability;

    /// <summary>
    /// Needs at least one item, because Range(0, 0) returns 0.
    /// </summary>
    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public Guid NextGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        BitConverter.TryWriteBytes(bytes, Next());
        BitConverter.TryWriteBytes(bytes[8..], Next());
        return new Guid(bytes);
    }

    private ulong Next()
    {
        var bits = _state += 0x9E3779B97F4A7C15ul;
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9ul;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EBul;
        return bits ^ bits >> 31;
    }
}
