using Core.GameState.States;

namespace Veldrun.Playtest;

/// <summary>The game is not going to get where it should.</summary>
internal sealed class StuckException(string message) : Exception(message);

/// <summary>One launch of the real game, with or without a window, whose frames are turned by the caller.</summary>
internal sealed class Session : IDisposable
{
    private const int RecentLines = 25;

    private readonly Queue<LogEntry> _recent = [];
    private readonly DirectoryInfo? _temporaryFolder;

    /// <summary>Without a clock it is headless. Without a data folder it starts as a new player's, and leaves nothing behind.</summary>
    public Session(HostSettings settings, HostClock? window = null)
    {
        // A player's folder keeps its log, as the game's own launch would; a thrown-away one has nobody to read it.
        _temporaryFolder = settings.DataFolder is null ? Directory.CreateTempSubdirectory("veldrun-playtest-") : null;
        settings = settings with { DataFolder = settings.DataFolder ?? _temporaryFolder!.FullName, KeepLog = _temporaryFolder is null };

        // The saves are read while the host is being made, and that part of the log must be heard too.
        var build = VeldrunGame.Build with { RegisterAssets = (() => Log.Written += Hear) + VeldrunGame.Build.RegisterAssets };
        if (window is { } clock)
        {
            var host = new DesktopHost(build, settings, clock);
            (Host, Input, Turn) = (host, host.Script, dt => host.Frame(dt, draw: false));
        }
        else
        {
            var host = new HeadlessHost(build, settings);
            (Host, Input, Turn) = (host, host.Script, host.Frame);
            Turn += _ => host.ClearLogs();
        }
    }

    public event Action? FrameEnded;

    public Host Host { get; }

    public ScriptedInput Input { get; }

    /// <summary>Runs one frame of the given length. In a window it draws nothing unless it is replaced.</summary>
    public Action<float> Turn { get; set; }

    public int Errors { get; private set; }

    /// <summary>The message of the first error in the log, if any.</summary>
    public string? FirstError { get; private set; }

    /// <summary>
    /// How often the game found a state over scenes that were not its own. It mends them and plays on, but each is a fault
    /// of the way there, reported with the warning that told of it.
    /// </summary>
    public int Mends { get; private set; }

    /// <summary>The last warning or error in the log.</summary>
    public LogEntry? LastWarning { get; private set; }

    public GameStateId State => Machine.Current.CurrentValue;

    /// <summary>The player's racer, while there is one.</summary>
    public RacerTelemetrySource? Racer => Hub.Player.CurrentValue is RacerTelemetrySource { IsAlive: true } racer ? racer : null;

    public IRaceTelemetryHub Hub => field ??= Resolve<IRaceTelemetryHub>();

    private IGameStateMachine Machine => field ??= Resolve<IGameStateMachine>();

    public T Resolve<T>() where T : class => Host.Container.Resolve<T>();

    public T Model<T>() where T : ProgressModel => Resolve<IDataService>().Models.Resolve<T>();

    public void Frame(float dt = HeadlessHost.FrameSeconds)
    {
        Turn(dt);
        ReportMends();
        FrameEnded?.Invoke();
    }

    public void Run(float seconds, Action? eachFrame = null)
    {
        for (var end = Time.RealNow + seconds; Time.RealNow < end; Frame())
            eachFrame?.Invoke();
    }

    /// <exception cref="StuckException">The goal was not reached in that much of the host's time.</exception>
    public void RunUntil(string goal, Func<bool> isReached, Action? eachFrame = null, float maxSeconds = 60f)
    {
        for (var deadline = Time.RealNow + maxSeconds; !isReached(); Frame())
        {
            if (Time.RealNow > deadline)
                throw Stuck($"Waited {maxSeconds} s for {goal}.");
            eachFrame?.Invoke();
        }
    }

    /// <summary>Adds what it takes to see how the game got there.</summary>
    public StuckException Stuck(string what) => new(string.Join('\n', [
        what,
        $"Seed {Host.Settings.Seed} at {Time.RealNow:0.00} s: state {State}, time scale {Time.Scale}, racer {Racer?.StateMachine.CurrentStateName}.",
        $"Scenes: {string.Join(", ", Scenes.Loaded.Select(scene => scene.Name))}.",
        $"Within reach: {string.Join(", ", Player.ControlsInReach().Select(control => control.Name))}.",
        .. _recent.Select(entry => $"  {entry}"),
    ]));

    public void Dispose()
    {
        Host.Dispose();
        _temporaryFolder?.Delete(recursive: true);
    }

    private void ReportMends()
    {
        for (; Mends < SceneMends.All.Count; Mends++)
            Report.Fault(SceneMends.All[Mends]);
    }

    private void Hear(LogEntry entry)
    {
        _recent.Enqueue(entry);
        if (_recent.Count > RecentLines)
            _recent.Dequeue();
        if (entry.Level != LogLevel.Info)
            LastWarning = entry;
        if (entry.Level != LogLevel.Error)
            return;

        Errors++;
        FirstError ??= entry.Message;
        Report.Fault(entry.Message);
    }
}
