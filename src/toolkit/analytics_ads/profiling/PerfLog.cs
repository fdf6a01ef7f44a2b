using System.Text;
using static System.FormattableString;

namespace Core.Profiling;

/// <summary>The files of one run of the logger, and their names. A failed write is a warning, never the game's problem.</summary>
internal sealed class PerfLog : IDisposable
{
    public const string FilePrefix = "perf_";

    private const string LogPrefix = "[PerformanceLogger] ";

    /// <summary>What any of the platforms refuses, so that a log can be copied to another machine.</summary>
    private const string UnsafeInFileNames = " \"<>|:*?\\/";

    private static readonly UTF8Encoding Utf8WithMark = new(encoderShouldEmitUTF8Identifier: true);

    private readonly string _stem;

    private StreamWriter? _writer;

    private PerfLog(string stem) => _stem = stem;

    public static string Timestamp => Invariant($"{Time.LocalNow:HH:mm:ss.fff}");

    public string MainPath => _stem + ".csv";

    public string SummaryPath => _stem + "_summary.csv";

    public string CapturePath => _stem + "_profiler.raw";

    public static PerfLog? TryOpen()
    {
        var device = Device.Info.Model.Length > 0 ? Clean(Device.Info.Model) : "device";
        var log = new PerfLog(Path.Combine(App.DataFolder, Invariant($"{FilePrefix}{device}_{Time.LocalNow:yyyy-MM-dd_HH-mm-ss}")));
        try
        {
            log._writer = new StreamWriter(log.MainPath, append: false, Utf8WithMark);
            return log;
        }
        catch (Exception e) when (AtomicFile.IsFileFault(e))
        {
            Log.Error($"{LogPrefix}Failed to open log file '{log.MainPath}': {e.Message}");
            return null;
        }
    }

    public static void Info(string message) => Log.Info(LogPrefix + message);

    public static void Warn(string message) => Log.Warning(LogPrefix + message);

    /// <summary>Runs a file operation or a request to the profiler; a failure becomes a warning and the answer false.</summary>
    public static bool Try(string failure, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e)
        {
            Warn($"{failure}: {e.Message}");
            return false;
        }
    }

    public string SnapshotPath(string reason) => Invariant($"{_stem}_mem_{Time.LocalNow:HHmmss}_{Clean(reason)}.snap");

    /// <summary>Adds a comment line to the main file.</summary>
    public void Note(FormattableString text) => Write(["# " + Invariant(text)]);

    /// <summary>Flushed at once, because the run that is worth reading is the one that crashed.</summary>
    public void Write(IEnumerable<string> lines) => Try("Failed to write to the log file", () =>
    {
        foreach (var line in lines)
            _writer?.WriteLine(line);
        _writer?.Flush();
    });

    public void RewriteSummary(IEnumerable<string> lines) =>
        Try("Failed to write snapshot summary", () => File.WriteAllLines(SummaryPath, lines, Utf8WithMark));

    public void Dispose()
    {
        Try("Failed to close the log file", () => _writer?.Dispose());
        _writer = null;
    }

    private static string Clean(string text) =>
        string.Concat(text.Select(c => char.IsControl(c) || UnsafeInFileNames.Contains(c) ? '_' : c));
}
