using System.Diagnostics;
using System.Net.NetworkInformation;
using Raylib_cs;
using Veldrun.Engine.Hosting;

namespace Veldrun.Desktop;

/// <summary>How a <see cref="DesktopHost"/> keeps time.</summary>
public enum HostClock
{
    /// <summary>The machine's clock, with sound: what a player gets.</summary>
    Real,

    /// <summary>Time passes only in <see cref="DesktopHost.Frame"/>, and only the script gives input, so a run repeats.</summary>
    HandTurned,
}

/// <summary>Runs a game in a native window: in real time through <see cref="Play"/>, or frame by frame for a tool.</summary>
public sealed class DesktopHost : Host
{
    private readonly HostClock _clock;
    private readonly Stopwatch _stopwatch = Stopwatch.StartNew();
    private readonly DateTime _launch = DateTime.UtcNow;
    private readonly GameWindow _window;
    private readonly WorldRenderer _world;
    private readonly UiRenderer _interface;
    private readonly InputPoller _input;
    private readonly Speakers? _speakers;
    private readonly SceneChangeCleanup _cleanup;
    private readonly WorkerJobs _jobs = new();
    private readonly PaintDeferral _deferral = new();
    private double _turnedTime;
    private long _frameBegan;
    private bool _drawsFrame = true;
    private bool _shownDue;
    private bool _disposed;

    /// <exception cref="LaunchException">The scene is unknown, or the data folder cannot be written.</exception>
    public DesktopHost(GameBuild build, HostSettings settings, HostClock clock = HostClock.Real)
        : base(build, settings, settings.DataFolder ?? Machine.UserDataFolder(build.Name))
    {
        _clock = clock;
        JitProfile.Start(build.Name);
        foreach (var warm in build.WarmAtLaunch?.GetInvocationList() ?? [])
            Task.Run((Action)warm).Forget();
        var starting = StartAside();
        try
        {
            _window = new GameWindow(build.Name, settings.Size);
            if (GraphicsDriver.IsSoftware)
                NativeHeap.KeepFreedMemory();

            ScreenInfo = _window.Screen;
            DeviceInfo = Machine.Describe();
            DevicesOpened();
            _world = new WorldRenderer(Path.Combine(Machine.CacheFolder(build.Name), "pipelines.txt"));
            _cleanup = new SceneChangeCleanup(_world.ReleaseUnused, _world.ReleaseCollected);
            _input = new InputPoller(this);
            _speakers = clock == HostClock.Real ? Speakers.Open() : null;
        }
        finally
        {
            FinishStart(starting);
        }

        // The glyph atlas is filled in by the game's start, so the interface's copy of it is made only now.
        _interface = new UiRenderer();
    }

    public ScriptedInput Script { get; } = new();

    public RenderStatistics Statistics => _world.Statistics;

    /// <summary>Entries below this level stay off the console.</summary>
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public override double RealTime => _clock == HostClock.Real ? _stopwatch.Elapsed.TotalSeconds : _turnedTime;

    public override DateTime UtcNow => _clock == HostClock.Real ? DateTime.UtcNow : _launch.AddSeconds(_turnedTime);

    public override TimeZoneInfo TimeZone => TimeZoneInfo.Local;

    public override bool IsOnline =>
        Settings.Network == NetworkMode.System ? NetworkInterface.GetIsNetworkAvailable() : Settings.Network == NetworkMode.Online;

    public override bool HasDisplay => true;

    public override string Clipboard
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    /// <summary>Runs until the window is closed, the game quits, or <paramref name="stop"/> is cancelled.</summary>
    public void Play(CancellationToken stop = default)
    {
        var pacer = new FramePacer(this, ServeDevices);
        while (!_input.CloseRequested && !App.IsQuitRequested && !stop.IsCancellationRequested)
        {
            _window.VSync = FramePacer.FollowsDisplay;
            var dt = pacer.WaitForNextFrame();
            _input.ReportWindowState();

            // A minimised game stands still and silent, so that no race is lost out of sight.
            if (!App.IsPaused)
                Frame(dt);
        }
    }

    /// <summary>Runs one frame of that length. Leaving it undrawn is much quicker.</summary>
    public void Frame(float dt = HeadlessHost.FrameSeconds, bool draw = true)
    {
        _frameBegan = Stopwatch.GetTimestamp();
        _turnedTime += dt;
        _drawsFrame = draw;
        if (_clock == HostClock.HandTurned)
            Raylib.PollInputEvents();
        if (!Raylib.IsWindowMinimized())
            ScreenInfo = _window.Screen;

        Script.SendTo(this);
        RunFrame(dt);
        if (draw)
            _cleanup.AfterFrame(_jobs);

        MemoryReport.Tick(RealTime);
    }

    /// <summary>Saves the game as it now looks, as a PNG file.</summary>
    public void SaveScreenshot(string path)
    {
        Paint();
        GameWindow.SavePicture(path);
    }

    public override void Dispose()
    {
        if (_disposed)
            return;

        _disposed = true;
        PassTimes.Print();
        base.Dispose();
        _speakers?.Dispose();
        _interface.Dispose();
        _world.Dispose();
        _window.Dispose();
    }

    protected override void OpenLink(Uri address) => Machine.OpenInBrowser(address);

    protected override Task StartWork(Action work)
    {
        if (_clock == HostClock.Real)
            return _jobs.Start(work);

        var job = new Task(work);
        job.RunSynchronously(TaskScheduler.Default);
        return job;
    }

    protected override void WriteLog(LogEntry entry)
    {
        if (entry.Level >= ConsoleLevel)
            (entry.Level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(entry);
    }

    protected override void Draw()
    {
        _speakers?.Feed();
        if (!_drawsFrame)
            return;

        _cleanup.BeforeDraw();

        // A frame already longer than game time counts shows the last picture, and leaves its own to the next frames.
        var picture = _clock == HostClock.Real ? _deferral.Next(Stopwatch.GetElapsedTime(_frameBegan).TotalSeconds) : FramePicture.Paint;
        if (picture switch
        {
            FramePicture.ShowLast => true,
            FramePicture.Gather => _world.GatherNewcomers(),
            FramePicture.Prepare => _world.Prepare(),
            _ => false,
        })
        {
            if (_shownDue)
                Raylib.SwapScreenBuffer();
            _shownDue = false;
            return;
        }

        // The last frame is shown only now, so that its filling-in overlaps this frame's update and gathering.
        Gather();
        if (_shownDue)
            Raylib.SwapScreenBuffer();

        PassTimes.Mark("swap");
        PaintGathered();
        _shownDue = true;
    }

    private void Paint()
    {
        Gather();
        PaintGathered();
    }

    private void Gather()
    {
        var atlas = FieldAtlas.Generation;
        _world.Gather();
        _interface.Gather();

        // The glyph atlas filled up and started afresh, so text in the world gathered before that points at the wrong patches.
        if (atlas != FieldAtlas.Generation)
            _world.Gather();
    }

    private unsafe void PaintGathered()
    {
        _interface.UploadAtlas();
        _world.Draw();
        _interface.Draw();

        // A software renderer starts on the last of the picture only when told to.
        Gl.Flush();
        PassTimes.Mark("interface");
    }

    private void ServeDevices()
    {
        _input.Poll();
        if (!App.IsPaused)
            _speakers?.Feed();
    }
}
