namespace Veldrun.Engine.Hosting;

/// <summary>Runs a game with no window, on a clock that the caller turns. The same seed and script give the same run.</summary>
public sealed class HeadlessHost : Host
{
    public const float FrameSeconds = 1f / 60f;

    private static readonly DateTime Launch = new(2026, 1, 5, 12, 0, 0, DateTimeKind.Utc);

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

    public void Run(float seconds, float dt = FrameSeconds) => Frames(Maths.RoundToInt(seconds / dt), dt);

    /// <exception cref="TimeoutException">The condition was still false after that much real time.</exception>
    public void RunUntil(Func<bool> condition, float maxSeconds = 30f, float dt = FrameSeconds)
    {
        var deadline = _realTime + maxSeconds;
        while (!condition())
        {
            if (_realTime >= deadline)
                throw new TimeoutException(string.Join('\n', Errors.Take(5).Prepend($"Still waiting after {maxSeconds} s.")));
            Frame(dt);
        }
    }

    /// <summary>Runs frames until the task ends, and rethrows its failure.</summary>
    public void Await(Task task, float maxSeconds = 30f)
    {
        RunUntil(() => task.IsCompleted, maxSeconds);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Task, float)"/>
    public T Await<T>(Task<T> task, float maxSeconds = 30f)
    {
        Await((Task)task, maxSeconds);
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

    private static string NewTemporaryFolder() => Directory.CreateTempSubdirectory("veldrun-").FullName;

#pragma warning disable RS0030 // Sockets work in real time; an unchecked clock would time every request out before its answer.
    private static void LetRequestsProgress() => Thread.Sleep(4);
#pragma warning restore RS0030
}
