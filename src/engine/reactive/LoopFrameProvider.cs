namespace Veldrun.Engine;

/// <summary>Runs per-frame observables and timers from the frame loop.</summary>
internal sealed class LoopFrameProvider : FrameProvider
{
    private readonly List<IFrameRunnerWorkItem> _items = [];

    public static LoopFrameProvider Instance { get; private set; } = new();

    /// <summary>Points the reactive library at a fresh loop, the game's clock and the log.</summary>
    public static void Install()
    {
        ObservableSystem.DefaultFrameProvider = Instance = new LoopFrameProvider();
        ObservableSystem.DefaultTimeProvider = Time.ScaledProvider;
        ObservableSystem.RegisterUnhandledExceptionHandler(exception => Log.Exception(exception));
    }

    public override long GetFrameCount() => Time.FrameCount;

    public override void Register(IFrameRunnerWorkItem callback) => _items.Add(callback);

    public void Run()
    {
        // What registers during the run is appended, and waits for the next frame.
        var count = _items.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var item = _items[i];
            if (Advance(item))
                _items[kept++] = item;
        }

        _items.RemoveRange(kept, count - kept);
    }

    private static bool Advance(IFrameRunnerWorkItem item)
    {
        try
        {
            return item.MoveNext(Time.FrameCount);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }
}
