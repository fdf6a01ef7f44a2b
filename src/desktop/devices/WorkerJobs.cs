namespace Veldrun.Desktop;

/// <summary>The game's work on plain data, on the thread pool: it knows whether any is running, and which took a lot.</summary>
internal sealed class WorkerJobs
{
    /// <summary>
    /// A job that took more than this is over, and what it took is mostly scratch, such as a song's notes: a race song takes
    /// 10-12 MB to make, and the next song made after it should find that space free.
    /// </summary>
    private const long LargeJobBytes = 8 << 20;

    private int _running;
    private int _largeJobsFinished;

    public bool AreRunning => Volatile.Read(ref _running) > 0;

    /// <summary>Whether a large job has finished since the last time this was asked.</summary>
    public bool TakeLargeJobFinished() => Interlocked.Exchange(ref _largeJobsFinished, 0) > 0;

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
                if (GC.GetAllocatedBytesForCurrentThread() - taken > LargeJobBytes)
                    Interlocked.Exchange(ref _largeJobsFinished, 1);
                Interlocked.Decrement(ref _running);
            }
        });
    }
}
