using System.Globalization;

namespace Veldrun.Engine.Hosting;

/// <summary>
/// Runs a game, and is its only source of time, input, threads and facts about the machine. One runs at a time.
/// A derived host sets itself up, calls <see cref="Start"/>, and then <see cref="RunFrame"/> until it is disposed.
/// </summary>
public abstract class Host : IDisposable
{
    /// <summary>The runtime measures the load only when it collects, and each reading allocates: a second late is soon enough.</summary>
    private const double MemoryCheckSeconds = 1.0;

    private static Host? _current;

    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private volatile ManualResetEventSlim? _opening;
    private Task? _startingAside;
    private LogFile? _logFile;
    private double _nextMemoryCheck;
    private bool _memoryWasHigh;

    /// <exception cref="LaunchException">The scene is unknown, or the data folder cannot be written.</exception>
    protected Host(GameBuild build, HostSettings settings, string dataFolder)
    {
        if (settings.Scene is { } scene && build.Scenes.All(recipe => recipe.Name != scene))
            throw new LaunchException($"Unknown scene '{scene}'. The scenes are: {string.Join(", ", build.Scenes.Select(s => s.Name))}.");

        Build = build;
        Settings = settings;
        DataFolder = PrepareFolder(dataFolder);
    }

    public static Host Current => _current ?? throw new InvalidOperationException("No host is running.");

    public GameBuild Build { get; }

    public HostSettings Settings { get; }

    public string DataFolder { get; }

    /// <summary>The project container.</summary>
    public Container Container => Scenes.Persistent.Container;

    public ScreenInfo ScreenInfo
    {
        get
        {
            AwaitDevices();
            return field;
        }
        protected set;
    }

    public DeviceInfo DeviceInfo
    {
        get
        {
            if (Settings.Device is { } given)
                return given;

            AwaitDevices();
            return field;
        }
        protected set;
    } = new();

    /// <summary>Seconds since launch.</summary>
    public abstract double RealTime { get; }

    public abstract DateTime UtcNow { get; }

    public abstract TimeZoneInfo TimeZone { get; }

    public abstract bool IsOnline { get; }

    public abstract bool HasDisplay { get; }

    public abstract string Clipboard { get; set; }

    /// <summary>Runs the quit hooks, destroys every scene, and then saves the preferences.</summary>
    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        if (_current != this)
            return;

        try
        {
            SynchronizationContext.SetSynchronizationContext(MainThread.SynchronizationContext);
            App.RaiseQuitting();
            Scenes.Shutdown();
            Prefs.WritePending();
            ProcessState.Reset();
            _current = null;
            SynchronizationContext.SetSynchronizationContext(_outerContext);
        }
        finally
        {
            // Last, so that it tells of the quitting too, and even of a failure to quit.
            _logFile?.Dispose();
        }
    }

    /// <summary>The file that keeps this launch's log, if it was told to keep one.</summary>
    internal LogFile? KeptLog => _logFile;

    /// <summary>Queues an event for the next frame.</summary>
    public void Send(InputEvent input) => Input.Enqueue(input);

    /// <summary>Losing focus releases the pointer and all keys.</summary>
    public void SetFocus(bool focused) => App.SetFocused(focused);

    public void SetPaused(bool paused) => App.SetPaused(paused);

    /// <summary>The address is always absolute http or https.</summary>
    protected internal abstract void OpenLink(Uri address);

    protected internal abstract Task StartWork(Action work);

    protected abstract void WriteLog(LogEntry entry);

    /// <summary>What the runtime saw at its last collection.</summary>
    protected virtual MemoryLoad ReadMemoryLoad()
    {
        var memory = GC.GetGCMemoryInfo();
        return new MemoryLoad(memory.MemoryLoadBytes, memory.HighMemoryLoadThresholdBytes);
    }

    /// <summary>Called once a frame, when everything has its final pose.</summary>
    protected virtual void Draw()
    {
    }

    /// <summary>Resets the process, and brings up the project context and the first scene.</summary>
    protected void Start()
    {
        ProcessState.Reset();
        _current = this;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        RunGameHere();
        Log.Written += WriteLog;
        KeepLog();
        Rng.Shared = new SeededRandom(Settings.Seed);
        LoopFrameProvider.Install();
        Prefs.Load(DataFolder);

        foreach (var recipe in Build.Scenes)
            Scenes.Register(recipe);
        Build.RegisterAssets?.Invoke();
        Scenes.Launch(Build.ProjectContext, Settings.Scene ?? Build.Scenes.FirstOrDefault()?.Name);
    }

    /// <summary>
    /// Does what <see cref="Start"/> does, on a worker, so that this thread can open the devices meanwhile: opening a window
    /// takes about as long as bringing up the project context, which needs the window's facts only late. Whatever reads
    /// <see cref="ScreenInfo"/> or <see cref="DeviceInfo"/> waits for <see cref="DevicesOpened"/>, and until
    /// <see cref="FinishStart"/> this thread touches nothing of the game's.
    /// </summary>
    protected Task StartAside()
    {
        _opening = new ManualResetEventSlim();

        // Current at once, so that a crash on this thread before the worker gets going is still told to this host's log.
        _current = this;
        return _startingAside = Task.Factory.StartNew(Start, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>Says that <see cref="ScreenInfo"/> and <see cref="DeviceInfo"/> are set.</summary>
    protected void DevicesOpened()
    {
        var opening = _opening;
        _opening = null;
        opening?.Set();
    }

    /// <summary>Waits for what <see cref="StartAside"/> began, and makes this thread the one that runs the frames.</summary>
    protected void FinishStart(Task starting)
    {
        DevicesOpened();
        starting.GetAwaiter().GetResult();
        RunGameHere();
    }

    protected void RunFrame(float realDelta)
    {
        WatchMemory();
        FrameLoop.Update(realDelta);
        Draw();
        FrameLoop.Finish();
    }

    /// <summary>
    /// Writes an exception that ends the game, with its stack, to the log of the host that runs, even one whose constructor
    /// is failing, and gives that host. For an exception filter, which runs while the host still keeps its log.
    /// </summary>
    internal static Host? TellCrash(Exception crash)
    {
        _current?.AwaitStartAside();
        Log.Exception(crash, "The game stopped on an error");
        return _current;
    }

    /// <summary>
    /// Closes the log of a host that an exception left undisposed, such as one whose constructor failed and that nobody
    /// therefore holds: its writer would otherwise die with the process, and the crash with it.
    /// </summary>
    internal static void CloseAbandoned()
    {
        if (_current is not { } host)
            return;

        ProcessState.Reset();
        _current = null;
        host._logFile?.Dispose();
    }

    /// <summary>Tasks resume on the thread that runs the frames, and every thread formats numbers the same way.</summary>
    private static void RunGameHere()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        SynchronizationContext.SetSynchronizationContext(MainThread.SynchronizationContext);
    }

    private void AwaitDevices() => _opening?.Wait();

    /// <summary>
    /// For a crash on this thread while the game starts aside: the filter that tells of it runs before the constructor's
    /// <see cref="FinishStart"/>, and the log is opened by the start, so the start is let finish here first, as it would be there.
    /// </summary>
    private void AwaitStartAside()
    {
        if (_startingAside is not { IsCompleted: false } starting)
            return;

        DevicesOpened();
        ((IAsyncResult)starting).AsyncWaitHandle.WaitOne();
    }

    /// <summary>Before the saves are read, so that what became of them is in the file.</summary>
    private void KeepLog()
    {
        if (!Settings.KeepLog)
            return;

        _logFile?.Dispose();
        var header = $"{Build.Name} {Build.Version}, launched {UtcNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} UTC";
        _logFile = LogFile.Open(DataFolder, () => RealTime, header);
        Log.Written += _logFile.Write;
    }

    /// <summary>Tells the game when the load crosses the high mark, before the frame, so that no component is midway through its own.</summary>
    private void WatchMemory()
    {
        if (RealTime < _nextMemoryCheck)
            return;

        _nextMemoryCheck = RealTime + MemoryCheckSeconds;
        var high = ReadMemoryLoad().IsHigh;
        if (high && !_memoryWasHigh)
            App.RaiseLowMemory();
        _memoryWasHigh = high;
    }

    private static string PrepareFolder(string folder)
    {
        try
        {
            var path = Directory.CreateDirectory(folder).FullName;
            File.Create(Path.Combine(path, $".probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose).Dispose();
            return path;
        }
        catch (Exception exception) when (exception is ArgumentException || AtomicFile.IsFileFault(exception))
        {
            throw new LaunchException($"The data folder '{folder}' cannot be written: {exception.Message}", exception);
        }
    }
}
