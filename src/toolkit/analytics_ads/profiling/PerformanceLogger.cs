/*
 * Drives the recording from the component's callbacks. OnCreate claims the single instance and
 * opens the log; OnFrame records each frame and, when the interval is up, writes a row and adds it
 * to the current scene visit. A scene change starts a new visit and refreshes the summary file.
 * The frame window is cleared after a row and at a scene change, while the visits are kept for the
 * whole session. FlushAndClose ends the recording on quitting or destruction.
 */
namespace Core.Profiling;

/// <summary>
/// A flight recorder for test runs. It writes a row of frame-rate and memory figures each second to a CSV file in the data
/// folder, with comment lines for freezes, scene changes and memory that keeps growing.
/// </summary>
public sealed partial class PerformanceLogger : Component
{
    private const string ObjectName = "[PerformanceLogger]";

    /// <summary>A scene that lasts this many frames is past loading, and no load time is noted when it is left.</summary>
    private const int FramesUntilLoaded = 3;

    private static PerformanceLogger? _instance;
    private static double? _startupBegan;
    private static bool _startupLogged;

    /// <summary>
    /// In order of entry, with the current visit last.
    /// </summary>
    private readonly List<SceneVisitStats> _sceneStats = [];

    private PerfLog _log = null!;
    private FrameWindow _frames = null!;
    private DisplaySettings _lastSettings;
    private float _nextSampleTime;
    private double? _sceneLoadBegan;
    private bool _isLogging;

    static PerformanceLogger() => ProcessState.OnReset(() => (_instance, _startupBegan, _startupLogged) = (null, null, false));

    /// <summary>Seconds of unscaled time between two rows.</summary>
    public float SampleInterval { get; init; } = 1f;

    /// <summary>How many of a sample's latest frames its extremes and percentiles are taken from.</summary>
    public int FrameTimeBufferSize { get; init; } = 120;

    public float FreezeThresholdMs { get; init; } = 100f;

    public bool LogStartupTime { get; init; } = true;

    /// <summary>Bounds the memory that the logger itself takes.</summary>
    public int MaxFrameTimesPerVisit { get; init; } = 60000;

    private SceneVisitStats Visit => _sceneStats[^1];

    /// <summary>Starts the given logger, or one with the defaults, unless one is running already.</summary>
    public static PerformanceLogger Create(PerformanceLogger? configured = null)
    {
        if (_instance is not null)
            return _instance;

        // An earlier start time is kept, so creating a logger again after one was destroyed does
        // not restart the measurement.
        _startupBegan ??= Time.RealNow;
        return Node.Create(ObjectName).Add(configured ?? new PerformanceLogger());
    }

    /// <summary>Appends the session's summary to the main file.</summary>
    public void WriteSummary()
    {
        if (_isLogging)
            _log.Write(Summarize());
    }

    protected override void OnCreate()
    {
        // A second instance withdraws before it opens a log. Its _isLogging stays false and
        // _instance still points to the other, so its OnDestroy closes and clears nothing.
        if (_instance is not null)
        {
            Enabled = false;
            Node.Destroy();
            return;
        }

        _instance = this;
        Node.MakePersistent();
        if (PerfLog.TryOpen() is { } log)
            StartLogging(log);
        else
            Enabled = false;
    }

    protected override void OnFrame(float dt)
    {
        if (!_isLogging)
            return;

        RecordFrame(Time.UnscaledDelta);
        DetectSettingsChange();
        // The count restarts at a scene change, so a scene left after two frames, such as a
        // loading screen, still has its start time and gets a SceneLoadTime note.
        if (_frames.FrameCount == FramesUntilLoaded)
            _sceneLoadBegan = null;
        if (Time.UnscaledNow < _nextSampleTime)
            return;

        // Counted from now and not from the missed deadline, so a stall gives one late row, not a
        // burst: due at 10 s but reached at 14.5 s, the next row is due at 15.5 s.
        _nextSampleTime = Time.UnscaledNow + SampleInterval;
        WriteSample();
        _frames.Reset();
    }

    protected override void OnDestroy()
    {
        FlushAndClose();
        if (_instance == this)
            _instance = null;
    }

    /// <summary>
    /// A null start makes the whole product null, which becomes 0; a start 1.25 s ago gives 1250.
    /// </summary>
    private static long MillisecondsSince(double? began) => (long)((Time.RealNow - began) * 1000 ?? 0);

    private void StartLogging(PerfLog log)
    {
        (_log, _isLogging) = (log, true);
        _frames = new FrameWindow(FrameTimeBufferSize);
        _lastSettings = DisplaySettings.Current;
        // Written before PrepareSnapshots, which may note purged files, so that the column names
        // stay on the first line.
        log.Write([SampleRow.Header, .. DeviceReport.Lines()]);
        PrepareSnapshots();
        // Must come before the handlers are attached and frames arrive, because they read Visit,
        // which needs at least one entry.
        BeginVisit(Scenes.Active.Name);

        Scenes.ActiveChanged += OnSceneChanged;
        App.PauseChanged += OnPauseChanged;
        App.FocusChanged += OnFocusChanged;
        App.Quitting += FlushAndClose;
        PerfLog.Info($"Logging to: {log.MainPath}");
        PerfLog.Info($"Live summary snapshot: {log.SummaryPath}");
        if (CaptureProfilerLog)
            _capture.Start();
    }

    /// <summary>
    /// Both Quitting and OnDestroy lead here, and _isLogging lets only the first call through. The
    /// capture is stopped and the summary written before Dispose, since both still write to the
    /// log; the flag is cleared last because WriteSummary tests it.
    /// </summary>
    private void FlushAndClose()
    {
        if (!_isLogging)
            return;

        Scenes.ActiveChanged -= OnSceneChanged;
        App.PauseChanged -= OnPauseChanged;
        App.FocusChanged -= OnFocusChanged;
        App.Quitting -= FlushAndClose;
        _capture.Stop();
        WriteSummary();
        _log.Dispose();
        _isLogging = false;
    }

    private void RecordFrame(float seconds)
    {
        _frames.Add(seconds);
        // Beyond the cap, frames still count in the rows but no longer in the visit's percentiles.
        // At 60 FPS the default of 60000 is reached after about 17 minutes.
        if (Visit.FrameTimes.Count < MaxFrameTimesPerVisit)
            Visit.FrameTimes.Add(seconds);

        var milliseconds = seconds * 1000f;
        // A frame of exactly the threshold is not a freeze.
        if (milliseconds <= FreezeThresholdMs)
            return;

        _frames.FreezeCount++;
        _log.Note($"FREEZE: {milliseconds:F0} ms at {PerfLog.Timestamp} in {Visit}");
    }

    private void DetectSettingsChange()
    {
        var settings = DisplaySettings.Current;
        if (settings == _lastSettings)
            return;

        var line = $"# SETTINGS_CHANGE:{settings.DescribeChangeFrom(_lastSettings)} at {PerfLog.Timestamp} in {Visit}";
        _log.Write([line]);
        PerfLog.Info(line);
        // Replaced only after the text above has compared against the old value.
        _lastSettings = settings;
    }

    private void WriteSample()
    {
        if (_startupBegan is not null)
            LogStartupOnce("first sample in scene", "Startup time (first-sample fallback)");

        var frames = _frames.Measure();
        var memory = Profiler.ReadMemory();
        // _lastSettings is current here, because DetectSettingsChange has already run in this
        // frame.
        _log.Write([SampleRow.Format(Visit, frames, memory, _lastSettings, _frames.FreezeCount)]);
        // Goes before CheckVisitRisk, which compares the visit's Start and End. After the first
        // sample both are equal, so growth is 0.
        Visit.Accumulate(frames, memory);
        CheckVisitRisk();
        _capture.StopAfter(ProfilerCaptureDurationSec);
    }

    private void LogStartupOnce(string milestone, string logLabel)
    {
        if (!LogStartupTime || _startupLogged)
            return;

        _startupLogged = true;
        var milliseconds = MillisecondsSince(_startupBegan);
        _log.Note($"StartupTime: {milliseconds} ms ({milestone}: {Visit})");
        PerfLog.Info($"{logLabel}: {milliseconds} ms");
    }

    /// <summary>
    /// Numbers count per scene: Menu, Level, Menu become Menu #1, Level #1, Menu #2.
    /// </summary>
    private void BeginVisit(string scene) =>
        _sceneStats.Add(new SceneVisitStats(scene, _sceneStats.Count(visit => visit.Scene == scene) + 1, Time.LocalNow));

    private void OnSceneChanged(Scene previousScene, Scene next)
    {
        // Kept now, because after BeginVisit the Visit property means the new scene.
        var previous = Visit;
        BeginVisit(next.Name);
        LogStartupOnce("to scene", "Startup time");
        if (_sceneLoadBegan is not null)
            _log.Note($"SceneLoadTime: {MillisecondsSince(_sceneLoadBegan)} ms ({previous} -> {Visit})");
        _log.Note($"SceneChange: {previous} -> {Visit} at {PerfLog.Timestamp}");

        // Set only after the load note, which measures from the previous scene's start.
        _sceneLoadBegan = Time.RealNow;
        _frames.Reset();
        SnapshotOnSceneExit(previous);
        WriteSummaryFile();
    }

    private void OnPauseChanged(bool paused)
    {
        if (paused)
            WriteSummaryFile();
    }

    /// <summary>
    /// Losing focus counts as a pause, so a process that is ended in the background leaves a
    /// summary up to that moment.
    /// </summary>
    private void OnFocusChanged(bool focused) => OnPauseChanged(!focused);

    private void WriteSummaryFile() => _log.RewriteSummary(
    [
        FormattableString.Invariant($"# Snapshot at: {Time.LocalNow:yyyy-MM-dd HH:mm:ss.fff}"),
        DeviceReport.ApplicationLine,
        DeviceReport.DeviceLine,
        $"# CurrentScene: {Visit}",
        .. Summarize(),
    ]);

    private List<string> Summarize()
    {
        // Any risk notes thus reach the main file ahead of the summary. Each visit is flagged
        // once, so repeated summaries do not repeat them.
        CheckCycleRisks();
        return SessionSummary.Lines(_sceneStats, _sceneExitSnapshots, _riskSnapshots);
    }
}
