namespace Veldrun.Engine;

/// <summary>Whole-number sums that stop at the ends of their type instead of wrapping round to the other end.</summary>
public static class Saturating
{
    /// <summary>The sum, held to int's range: a stored count or balance past the top stays at the top.</summary>
    public static int Add(int value, int amount) => int.CreateSaturating((long)value + amount);
}
