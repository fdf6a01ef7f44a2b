namespace Tamo.TamoToolKit.Runtime;

/// <summary>Lets a vendor's own threads hand work to the main thread.</summary>
public static class MainThreadDispatcher
{
    private static SynchronizationContext? _context;

    static MainThreadDispatcher() => ProcessState.OnReset(() => _context = null);

    /// <summary>Call on the main thread, before any dispatch.</summary>
    public static void CaptureMainThread() => _context = SynchronizationContext.Current;

    /// <summary>Runs the action later, in the order of the calls. Before the capture it is dropped.</summary>
    public static void ContinueOnMainThread(Action action)
    {
        if (_context is null)
            Log.Error($"{nameof(MainThreadDispatcher)}: Action is null");
        else
            _context.Post(_ => action(), null);
    }
}
