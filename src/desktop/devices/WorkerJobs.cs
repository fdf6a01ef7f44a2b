namespace Veldrun.Desktop;

/// <summary>The game's work on plain data, on the thread pool; it knows whether any is still running.</summary>
internal sealed class WorkerJobs
{
    /// <summary>A job that took more than this is over, and what it took is mostly scratch.</summary>
    private const long LargeScratchBytes = 16 << 20;

    private int _running;

    public bool AreRunning => Volatile.Read(ref _running) > 0;

    public Task Start(Action work)
    {
        Interlocked.Increment(ref _running);
        return Task.Run(() =>
        {
            var taken = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                work();
            }
            finally
            {
                Interlocked.Decrement(ref _running);
                if (GC.GetAllocatedBytesForCurrentThread() - taken > LargeScratchBytes)
                    CollectInBackground();
            }
        });
    }

    /// <summary>
    /// A song rendered during a race leaves tens of megabytes of scratch tracks behind, in large arrays that only a full
    /// collection frees. A background collection frees them while the game runs on, and the next job reuses the space.
    /// </summary>
    private static void CollectInBackground()
    {
        MemoryReport.Note("collecting a worker's scratch");
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }
}
