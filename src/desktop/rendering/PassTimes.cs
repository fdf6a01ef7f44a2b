using System.Diagnostics;

namespace Veldrun.Desktop;

/// <summary>
/// For the developer: with VELDRUN_PASS_TIMES set, waits for the driver after each pass and prints the median time of
/// every pass when the window closes. The waits cost speed, so it is off for players.
/// </summary>
internal static unsafe class PassTimes
{
    public static readonly bool IsOn = Environment.GetEnvironmentVariable("VELDRUN_PASS_TIMES") is { Length: > 0 };

    private static readonly Dictionary<string, List<double>> Times = [];
    private static long _since;

    /// <summary>Begins a frame's timing, once what came before it has been drawn.</summary>
    public static void Start()
    {
        if (!IsOn)
            return;

        Gl.Finish();
        _since = Stopwatch.GetTimestamp();
    }

    /// <summary>Charges what was drawn since the last mark to the pass of that name.</summary>
    public static void Mark(string pass)
    {
        if (!IsOn)
            return;

        Gl.Finish();
        var now = Stopwatch.GetTimestamp();
        if (!Times.TryGetValue(pass, out var times))
            Times[pass] = times = [];

        times.Add(Stopwatch.GetElapsedTime(_since, now).TotalMilliseconds);
        _since = now;
    }

    /// <summary>Keeps a figure of the frame, such as its triangles, beside the times.</summary>
    public static void Count(string figure, double value)
    {
        if (!IsOn)
            return;

        if (!Times.TryGetValue(figure, out var values))
            Times[figure] = values = [];

        values.Add(value);
    }

    public static void Print()
    {
        if (!IsOn)
            return;

        foreach (var (pass, times) in Times)
        {
            times.Sort();
            Console.Error.WriteLine($"pass {pass,-11} median {times[times.Count / 2],7:F3}  p99 {times[(times.Count - 1) * 99 / 100],7:F3}");
        }
    }
}
