/*
 * Holds one reading of the display settings as a value, so that the logger can compare two
 * readings by record equality and describe what differs.
 */
namespace Core.Profiling;

/// <summary>The settings that explain a frame rate.</summary>
internal readonly record struct DisplaySettings(int TargetFps, int VSync, int QualityLevel, int Width, int Height)
{
    public static DisplaySettings Current => new(App.TargetFrameRate, App.VSync ? 1 : 0, Quality.Level, Screen.Width, Screen.Height);

    /// <summary>
    /// An index outside the list of names gives "?", not an exception.
    /// </summary>
    public string QualityName => Quality.Names.ElementAtOrDefault(QualityLevel) ?? "?";

    /// <summary>
    /// Equal values add nothing; a target going from 60 to 30 adds " targetFPS 60-&gt;30;".
    /// </summary>
    public string DescribeChangeFrom(DisplaySettings old) =>
        Change("targetFPS", old.TargetFps, TargetFps)
        + Change("vSync", old.VSync, VSync)
        + Change("quality", $"{old.QualityLevel}/{old.QualityName}", $"{QualityLevel}/{QualityName}")
        + Change("screen", $"{old.Width}x{old.Height}", $"{Width}x{Height}");

    private static string Change(string name, object old, object now) =>
        old.Equals(now) ? "" : FormattableString.Invariant($" {name} {old}->{now};");
}
