namespace Veldrun.Engine.Hosting;

/// <summary>Runs a game with no window, on a clock that the caller turns. The same seed and script give the same run.</summary>
public sealed class HeadlessHost : Host
{
    public const float FrameSeconds = 1f / 60f;

    private static readonly DateTime Launch = new(2026, 1, 5, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>Each frame waits a few milliseconds for a request that runs, so this is about the ten seconds of a request's own limit.</summary>
    private const int LongestFramesOnTheWire = 2500;

    private readonly List<LogEntry> _logs = [];
    private readonly List<Uri> _openedLinks = [];
    private double _realTime;
    private TimeSpan _wallClockShift;

    public HeadlessHost(GameBuild? build = null, HostSettings? settings = null)
        : base(build ?? new GameBuild(), settings ??= new HostSettings(), settings.DataFolder ?? NewTemporaryFolder())
    {
        var (width, height) = settings.Size ?? (540, 960);
        Resize(width, height);
        Online = settings.Network != NetworkMode.Offline;
        Start();
    }

    public ScriptedInput Script { get; } = new();

    public ScriptedPointer Pointer => Script.Pointer;

    public ScriptedKeyboard Keyboard => Script.Keyboard;

    public bool Online { get; set; }

    /// <summary>The machine's memory load, read about once a second; nothing is known of it until the caller sets it.</summary>
    public MemoryLoad Memory { get; set; }

    public IReadOnlyList<LogEntry> Logs => _logs;

    /// <summary>The text of every error and exception logged so far.</summary>
    public IReadOnlyList<string> Errors => [.. _logs.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message)];

    public IReadOnlyList<Uri> OpenedLinks => _openedLinks;

    public override double RealTime => _realTime;

    public override DateTime UtcNow => Launch + _wallClockShift + TimeSpan.FromSeconds(_realTime);

    public override TimeZoneInfo TimeZone => TimeZoneInfo.Utc;

    public override bool IsOnline => Online;

    public override bool HasDisplay => false;

    public override string Clipboard { get; set; } = "";

    public void Frame(float dt = FrameSeconds)
    {
        if (Web.IsBusy)
            LetRequestsProgress();

        _realTime += dt;
        Script.SendTo(this);
        RunFrame(dt);
    }

    public void Frames(int count, float dt = FrameSeconds)
    {
        for (var i = 0; i < count; i++)
            Frame(dt);
    }

    /// <summary>Runs that much of the host's time.</summary>
    /// <param name="offTheWire">As for <see cref="RunUntil"/>: the time that web requests take is not counted.</param>
    public void Run(float seconds, float dt = FrameSeconds, bool offTheWire = false)
    {
        var (ticks, framesOnTheWire) = (Maths.RoundToInt(seconds / dt), 0);
        for (var ticked = 0; ticked < ticks;)
            ticked += Step(dt, offTheWire, ref framesOnTheWire) ? 1 : 0;
    }

    /// <summary>Runs frames until the condition holds.</summary>
    /// <param name="offTheWire">
    /// The clock stands still while a web request runs: how long the wire takes in the machine's time then costs none of the
    /// host's, and only what the code waits for itself moves the clock, the same however busy the machine is. For requests
    /// that are answered, since a stalled one never times out on a clock that stands.
    /// </param>
    /// <exception cref="TimeoutException">The condition was still false after that much of the host's time, or, off the
    /// wire, a request stayed unanswered for about as long as a request's own limit.</exception>
    public void RunUntil(Func<bool> condition, float maxSeconds = 30f, float dt = FrameSeconds, bool offTheWire = false)
    {
        var (deadline, framesOnTheWire) = (_realTime + maxSeconds, 0);
        while (!condition())
        {
            if (_realTime >= deadline)
                throw Timeout($"Still waiting after {maxSeconds} s.");
            Step(dt, offTheWire, ref framesOnTheWire);
        }
    }

    /// <summary>Runs frames until the task ends, and rethrows its failure.</summary>
    /// <param name="offTheWire">As for <see cref="RunUntil"/>.</param>
    public void Await(Task task, float maxSeconds = 30f, bool offTheWire = false)
    {
        RunUntil(() => task.IsCompleted, maxSeconds, offTheWire: offTheWire);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Task, float, bool)"/>
    public T Await<T>(Task<T> task, float maxSeconds = 30f, bool offTheWire = false)
    {
        Await((Task)task, maxSeconds, offTheWire);
        return task.GetAwaiter().GetResult();
    }

    public void Resize(int width, int height) => ScreenInfo = new ScreenInfo(width, height);

    /// <summary>Moves the date alone, as if the game had been left for that long.</summary>
    public void AdvanceWallClock(TimeSpan span) => _wallClockShift += span;

    public void ClearLogs() => _logs.Clear();

    public override void Dispose()
    {
        base.Dispose();
        if (Settings.DataFolder is null && Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }

    protected internal override void OpenLink(Uri address) => _openedLinks.Add(address);

    protected override MemoryLoad ReadMemoryLoad() => Memory;

    // Done on the spot, so that how long it takes cannot change which frame sees it finished.
    protected internal override Task StartWork(Action work)
    {
        var job = new Task(work);
        job.RunSynchronously(TaskScheduler.Default);
        return job;
    }

    protected override void WriteLog(LogEntry entry) => _logs.Add(entry);

    /// <returns>Whether the clock moved: off the wire, it stands while a request runs.</returns>
    private bool Step(float dt, bool offTheWire, ref int framesOnTheWire)
    {
        var standing = offTheWire && Web.IsBusy;
        framesOnTheWire = standing ? framesOnTheWire + 1 : 0;
        if (framesOnTheWire > LongestFramesOnTheWire)
            throw Timeout($"A request was still unanswered after {LongestFramesOnTheWire} frames.");

        Frame(standing ? 0f : dt);
        return !standing;
    }

    private TimeoutException Timeout(string what) => new(string.Join('\n', Errors.Take(5).Prepend(what)));

    private static string NewTemporaryFolder() => Directory.CreateTempSubdirectory("veldrun-").FullName;

#pragma warning disable RS0030 // Sockets work in real time; an unchecked clock would time every request out before its answer.
    private static void LetRequestsProgress() => Thread.Sleep(4);
#pragma warning restore RS0030
}
