namespace Veldrun.Engine;

/// <summary>
/// Sums that stop at the ends of their range instead of wrapping round to the other end: a stored balance or counter
/// that wrapped would read as negative, and the next launch would take that for damage and start it afresh.
/// </summary>
public static class Saturating
{
    /// <summary>The sum, or the nearer end of <paramref name="min"/>..<paramref name="max"/> when it falls outside.</summary>
    public static int Add(int value, long amount, int min = int.MinValue, int max = int.MaxValue) =>
        (int)Int128.Clamp((Int128)value + amount, min, max);
}
