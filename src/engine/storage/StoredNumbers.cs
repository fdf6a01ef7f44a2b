using System.Globalization;
using System.Numerics;
using Newtonsoft.Json.Linq;

namespace Veldrun.Engine;

/// <summary>
/// How a stored number becomes one that its field holds. A number past what the type holds moves to the nearest value it
/// does hold, in the saves and in the preferences alike: one flipped bit in a high digit should cost the number its
/// excess, not the field its value.
/// </summary>
public static class StoredNumbers
{
    /// <summary>How the writer spells a fractional number that is not finite.</summary>
    public static bool IsNonFiniteWord(string? text) => text is "NaN" or "Infinity" or "-Infinity";

    /// <summary>The whole number that a leaf of integer kind holds, however long.</summary>
    public static BigInteger WholeOf(JValue leaf) =>
        leaf.Value is BigInteger big ? big : Convert.ToInt64(leaf.Value, CultureInfo.InvariantCulture);

    /// <summary>The nearest number to <paramref name="number"/> from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static long NearestWhole(BigInteger number, long min, long max) => (long)BigInteger.Clamp(number, min, max);

    /// <summary>Whether the number lies from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static bool IsWithin(BigInteger number, long min, long max) => number >= min && number <= max;

    /// <summary>
    /// The number that a leaf of integer or fraction kind holds, or that a non-finite word names. A whole number too long
    /// for a double is the largest double of its sign, as it is finite.
    /// </summary>
    public static double FractionOf(JValue leaf) => leaf.Value switch
    {
        BigInteger big => (double)BigInteger.Clamp(big, LowestDouble, HighestDouble),
        string word => double.Parse(word, CultureInfo.InvariantCulture),
        var number => Convert.ToDouble(number, CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// The nearest single-precision number: a finite number past its range becomes the largest of that sign. One that
    /// is not finite stays as it is, for the field's own rule to judge.
    /// </summary>
    public static float NearestFraction(double number) =>
        double.IsFinite(number) ? (float)Math.Clamp(number, -float.MaxValue, float.MaxValue) : (float)number;

    private static readonly BigInteger HighestDouble = new(double.MaxValue), LowestDouble = -HighestDouble;

    /// <summary>Whether the single-precision number is the stored one, or only the nearest to it.</summary>
    public static bool FitsFraction(double number) => !double.IsFinite(number) || Math.Abs(number) <= float.MaxValue;
}
