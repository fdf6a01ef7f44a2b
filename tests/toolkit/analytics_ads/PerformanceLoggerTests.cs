/*
 * Runs the performance logger on a headless host and reads back what it leaves in the data folder:
 * the main CSV, its summary, the profiler log and the memory snapshots. Start creates the logger
 * with a memory figure the test can set, Enter changes the scene and lets time pass, and the
 * host's frames supply the frame times. Rows of samples and notes that begin with # share the main
 * file, so tests look for notes in Lines and for figures through ReadRows.
 */
using System.Globalization;
using Core.Profiling;
using Microsoft.VisualBasic.FileIO;

namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class PerformanceLoggerTests : IDisposable
{
    /// <summary>
    /// The space and the slash in the model name Test rig/2 have both become underscores. The time
    /// is the host's clock when the log is opened, so a logger started later would write under
    /// another name.
    /// </summary>
    private const string Stem = "perf_Test_rig_2_2026-01-05_12-00-00";

    private readonly DialledMemory _memory = new();

    private readonly HeadlessHost _host = new(
        new GameBuild { Scenes = [new("Menu", _ => { }), new("SCN_PROD_Level_1", _ => { })] },
        new HostSettings { Device = new() { Model = "Test rig/2" } });

    private string MainPath => Path.Combine(_host.DataFolder, Stem + ".csv");

    private string[] Lines => File.ReadAllLines(MainPath);

    [Fact]
    public void A_csv_reader_finds_each_samples_figures_under_their_columns()
    {
        // With a decimal comma, a figure such as 60,4 would split into two cells of the CSV.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        Start();
        _host.Frame();
        // These 60 frames and the next one form rows[1]: 61 frames in 1.01 s average 60.4, the
        // best is 1 / 0.016 = 62.5 and the worst 1 / 0.05 = 20. One slow frame in 61 is more than
        // one percent, so P99 falls to 20 while P95 stays at 62.5.
        _host.Frames(60, dt: 0.016f);
        _host.Frame(0.05f);
        _host.Frame(0.1f);
        _host.Frame(0.15f);
        _host.Frames(40, dt: 0.02f);

        var rows = ReadRows();
        Assert.Equal(
            "60.4 20.0 62.5 62.5 20.0 20.0 50.00 0", Cells(rows[1], "AvgFPS MinFPS MaxFPS P95_FPS P99_FPS P1_Low_FPS MaxFrameTime_ms Freezes"));
        // Of the frames of 100 and 150 ms in this sample only the longer counts as a freeze.
        Assert.Equal("Menu 1 100.0 1", Cells(rows[2], "Scene SceneVisit TotalAllocated_MB Freezes"));
        Assert.Single(Lines, line => line.StartsWith("# FREEZE: 150 ms at 12:00:01.") && line.EndsWith(" in Menu #1"));
        // The file begins with the UTF-8 byte order mark; it is checked in bytes because reading
        // as text strips it.
        Assert.Equal([0xEF, 0xBB, 0xBF], File.ReadAllBytes(MainPath)[..3]);
    }

    [Fact]
    public void Only_the_setting_that_changed_is_noted()
    {
        Start();
        Quality.Level = Quality.Low;
        _host.Frames(3);

        Assert.StartsWith(
            "# SETTINGS_CHANGE: quality 1/Medium->0/Low; at ", Assert.Single(Lines, line => line.Contains("SETTINGS_CHANGE")));
    }

    [Fact]
    public void Growth_is_flagged_once_per_visit_and_once_per_cycle()
    {
        Start();
        _host.Run(1.5f);
        Enter("SCN_PROD_Level_1");
        Enter("Menu");
        // Raised after the scene is entered, so the visit still starts from 100 and its growth is
        // 55. The step to 160 falls in the same visit and is not flagged again; it shows only in
        // the cycle's growth of 60 against the first visit.
        _memory.Allocated = 155f;
        _host.Run(1.5f);
        _memory.Allocated = 160f;
        _host.Run(1.5f);
        // Pausing and losing focus both follow, yet each risk may stand in the log only once.
        _host.SetPaused(true);
        _host.SetFocus(false);

        Assert.Equal(
            [
                "# MEMORY_RISK: visit growth +55.0 MB (100.0 -> 155.0 MB) in Menu #2",
                "# MEMORY_RISK: cycle growth +60.0 MB peak in Menu (#2 vs #1)",
            ],
            Lines.Where(line => line.Contains("MEMORY_RISK")));
        Assert.Single(Directory.GetFiles(_host.DataFolder, "*_auto_visit_Menu_2.snap"));
        Assert.Contains(
            "# Menu, #2, 160.0, +60.0, 160.0, +60.0, 0.0, 0.0", File.ReadAllLines(MainPath.Replace(".csv", "_summary.csv")));
    }

    [Fact]
    public void Old_snapshots_are_purged_and_new_ones_rotated()
    {
        File.WriteAllText(Path.Combine(_host.DataFolder, "perf_old_mem_1.snap"), "");
        Start();
        // Each lap leaves the level once and so adds one exit snapshot. The seventh pushes out the
        // first, which leaves six; the old file written above was purged at the start and is not
        // among them.
        for (var lap = 0; lap < 7; lap++)
        {
            Enter("SCN_PROD_Level_1");
            Enter("Menu");
        }

        Assert.Contains("# PurgedOrphanSnapshots: 1", Lines);
        Assert.Equal(6, Directory.GetFiles(_host.DataFolder, "*.snap").Length);
        Assert.EndsWith(
            "level_exit_SCN_PROD_Level_1_1.snap", Assert.Single(Lines, line => line.Contains("rotated out (scene_exit)")));
    }

    [Fact]
    public void A_second_logger_gives_way_and_the_first_summarizes_once_at_its_end()
    {
        var first = PerformanceLogger.Create(new() { CaptureProfilerLog = true });
        // The second logger removes itself within the run and must not add a summary to the first
        // one's file.
        var second = Node.Create("Second").Add(new PerformanceLogger());
        _host.Run(0.5f);
        Assert.False(second.IsAlive);

        first.Node.Destroy();
        _host.Frame();

        Assert.Single(Lines, line => line.Contains("SESSION SUMMARY"));
        // No scene was revisited and no snapshot taken, so the summary leaves those parts out.
        Assert.DoesNotContain(Lines, line => line.Contains("scene cycles") || line.Contains("snapshots on disk"));
        Assert.Equal("# =============================", Lines[^1]);
        Assert.Equal(2, File.ReadAllLines(MainPath.Replace(".csv", "_profiler.raw")).Length);
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_one_error_and_nothing_more()
    {
        // A folder on the log's path makes opening it fail. GetFiles lists files only, so the
        // folder itself does not disturb the last check.
        Directory.CreateDirectory(MainPath);
        Start();
        Enter("SCN_PROD_Level_1");

        Assert.StartsWith("[PerformanceLogger] Failed to open log file", Assert.Single(_host.Errors));
        Assert.Empty(Directory.GetFiles(_host.DataFolder, "perf_*"));
    }

    public void Dispose() => _host.Dispose();

    private static string Cells(Dictionary<string, string> row, string columns) =>
        string.Join(' ', columns.Split(' ').Select(c => row[c]));

    private void Start() => PerformanceLogger.Create(new() { Profiler = _memory });

    /// <summary>
    /// The 1.5 s are longer than one sample, so each visit has figures of its own.
    /// </summary>
    private void Enter(string scene)
    {
        Scenes.Load(scene, SceneMode.Single);
        _host.Run(1.5f);
    }

    /// <summary>
    /// Parses the main file by its header and skips the notes. The count of 29 cells is checked
    /// because Zip would silently drop a surplus or a missing cell.
    /// </summary>
    private List<Dictionary<string, string>> ReadRows()
    {
        var text = new StringReader(File.ReadAllText(MainPath));
        using var reader = new TextFieldParser(text) { Delimiters = [","], CommentTokens = ["#"] };
        var header = reader.ReadFields()!;
        var rows = new List<Dictionary<string, string>>();
        while (reader.ReadFields() is { } cells)
        {
            Assert.Equal(29, cells.Length);
            rows.Add(header.Zip(cells).ToDictionary());
        }

        return rows;
    }

    /// <summary>
    /// Reports whatever allocation the test sets and leaves captures and snapshots to the runtime
    /// profiler, so that the files looked for above really appear.
    /// </summary>
    private sealed class DialledMemory : IProfiler
    {
        private readonly RuntimeProfiler _files = new();

        public float Allocated { get; set; } = 100f;

        public MemoryCounters ReadMemory() => new(Allocated);

        public void StartCapture(string path) => _files.StartCapture(path);

        public void StopCapture() => _files.StopCapture();

        public void TakeSnapshot(string path, Action<bool> finished) => _files.TakeSnapshot(path, finished);
    }
}
