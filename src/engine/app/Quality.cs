/*
 * Holds one quality level for the whole process, which a reset puts back to Medium.
 */
namespace Veldrun.Engine;

/// <summary>How much the picture may cost.</summary>
public static class Quality
{
    public const int Low = 0;
    public const int Medium = 1;
    public const int High = 2;

    static Quality() => ProcessState.OnReset(() => Level = Medium);

    /// <summary>
    /// In the order of the constants, so a level indexes its name.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = ["Low", "Medium", "High"];

    public static int Level { get; set => field = Math.Clamp(value, Low, High); } = Medium;
}
