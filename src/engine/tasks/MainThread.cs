using System.Collections.Concurrent;

namespace Veldrun.Engine;

/// <summary>Keeps every task on the thread that runs the frames.</summary>
public static class MainThread
{
    private static Context _context = new();

    // A new context, so that stragglers of the previous game post into a queue that nobody runs.
    static MainThread() => ProcessState.OnReset(() => _context = new Context());

    internal static SynchronizationContext SynchronizationContext => _context;

    /// <summary>Runs an action where tasks next resume. Any thread may call this.</summary>
    public static void Post(Action action) => _context.Post(static state => ((Action)state!)(), action);

    internal static void RunPosted()
    {
        while (_context.Posted.TryDequeue(out var work))
            Guard.Run(static posted => posted.Callback(posted.State), work);
    }

    private sealed class Context : SynchronizationContext
    {
        public ConcurrentQueue<(SendOrPostCallback Callback, object? State)> Posted { get; } = [];

        public override void Post(SendOrPostCallback callback, object? state) => Posted.Enqueue((callback, state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
