/*
 * Formats speeds, percentages, times and points as characters in one static array, then hands the
 * filled part to a label's SetText. The array is shared, so each write replaces the characters of
 * the one before, and two writes must not run at once. FinishedPlace alone returns a new string.
 */
namespace UI.HUD;

/// <summary>The HUD's running numbers, written without building strings.</summary>
internal static class HudText
{
    public const int MaxDisplayedSpeed = 999;

    private const string Size100Open = "<size=100%>";
    private const string Size80Open = "<size=80%>";
    private const string Size70Open = "<size=70%>";
    private const string SizeClose = "</size>";

    /// <summary>
    /// The longest speed below 1000 takes 55 characters with its tags: 19 for the hundreds and 18
    /// for each of the other two digits.
    /// </summary>
    private static readonly char[] Buffer = new char[64];

    /// <summary>
    /// Cuts the fraction off, so 87.9 gives 87. NaN and the infinities give 0, since clamping does
    /// not make NaN a number.
    /// </summary>
    public static int WholeSpeed(float kmh) => float.IsFinite(kmh) ? (int)Maths.Clamp(kmh, 0f, MaxDisplayedSpeed) : 0;

    /// <summary>Digits in falling sizes, with no leading zeros.</summary>
    public static void WriteSpeed(this Label label, int speed)
    {
        var length = 0;
        if (speed >= 100)
            AppendDigit(Size100Open, speed / 100, ref length);
        // Tests the whole speed rather than the digit, so 105 keeps its middle zero.
        if (speed >= 10)
            AppendDigit(Size80Open, speed / 10 % 10, ref length);
        AppendDigit(Size70Open, speed % 10, ref length);
        label.SetText(Buffer.AsSpan(0, length));
    }

    public static void WritePercent(this Label label, float share)
    {
        Buffer.AsSpan().TryWrite($"{Math.Clamp(Maths.RoundToInt(share * 100f), 0, 100)}%", out var length);
        label.SetText(Buffer.AsSpan(0, length));
    }

    /// <summary>Minutes, seconds and hundredths.</summary>
    public static void WriteStopwatch(this Label label, float seconds)
    {
        // Works in whole hundredths: 83.456 seconds becomes 8345, which is written as 01:23:45.
        // Negative and non-finite times become zero.
        var hundredths = float.IsFinite(seconds) ? Math.Max(Maths.FloorToInt(seconds * 100f), 0) : 0;
        Buffer.AsSpan().TryWrite($"{hundredths / 6000:00}:{hundredths / 100 % 60:00}:{hundredths % 100:00}", out var length);
        label.SetText(Buffer.AsSpan(0, length));
    }

    public static void WritePoints(this Label label, float points, string prefix = "")
    {
        Buffer.AsSpan().TryWrite($"{prefix}{points:F0}", out var length);
        label.SetText(Buffer.AsSpan(0, length));
    }

    public static string FinishedPlace(int place) => $"{place}-{place switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" }} place!";

    private static void AppendDigit(string sizeTag, int digit, ref int length)
    {
        Buffer.AsSpan(length).TryWrite($"{sizeTag}{digit}{SizeClose}", out var written);
        length += written;
    }
}
