/*
 * Requests memory snapshots from the profiler and limits how many stay on disk. Take names the
 * file and asks for it; the answer comes through a callback, and only a saved file goes on the
 * shelf that the caller passed. The shelf then deletes its oldest files beyond its capacity. One
 * flag covers requests for both risk and scene-exit shelves, so either kind can cause the other to
 * be skipped.
 */
namespace Core.Profiling;

/// <summary>Takes memory snapshots, one at a time, and clears away those of earlier sessions.</summary>
internal sealed class MemorySnapshots(PerfLog log, IProfiler profiler)
{
    private bool _inFlight;

    /// <summary>Skipped, not queued, while another is being taken.</summary>
    public void Take(string reason, SnapshotShelf shelf)
    {
        if (_inFlight)
            return;

        _inFlight = true;
        var path = log.SnapshotPath(reason);
        log.Note($"MemorySnapshot: requested ({reason}) -> {path}");
        PerfLog.Info($"Taking memory snapshot ({reason}) -> {path}");
        // When the request itself throws, no callback can be counted on to clear the flag, and
        // later requests would all be skipped.
        if (!PerfLog.Try("Failed to start memory snapshot", () => profiler.TakeSnapshot(path, Finished)))
            _inFlight = false;

        void Finished(bool saved) => OnFinished(path, saved, shelf);
    }

    public void PurgeOrphans() => PerfLog.Try("PurgeOrphanSnapshots failed", () =>
    {
        // Count performs the deletions as it counts: a file that can't be deleted gives a warning
        // and false, so it neither stops the rest nor enters the total.
        var purged = Directory.GetFiles(App.DataFolder, $"{PerfLog.FilePrefix}*_mem_*.snap")
            .Count(path => PerfLog.Try($"Failed to purge orphan snapshot '{path}'", () => File.Delete(path)));
        if (purged == 0)
            return;

        log.Note($"PurgedOrphanSnapshots: {purged}");
        PerfLog.Info($"Purged {purged} orphan snapshot(s) from previous sessions.");
    });

    private void OnFinished(string path, bool saved, SnapshotShelf shelf)
    {
        _inFlight = false;
        if (!saved)
        {
            log.Note($"MemorySnapshot: FAILED -> {path}");
            PerfLog.Warn($"Memory snapshot failed: {path}");
            return;
        }

        log.Note($"MemorySnapshot: saved -> {path}");
        PerfLog.Info($"Memory snapshot saved: {path}");
        shelf.Add(path);
    }
}

/// <summary>Keeps the newest snapshots of one category on disk; a capacity of zero or less keeps them all.</summary>
internal sealed class SnapshotShelf(PerfLog log, string category, int capacity)
{
    private readonly Queue<string> _paths = [];

    public int Capacity => capacity;

    public IReadOnlyCollection<string> Paths => _paths;

    public void Add(string path)
    {
        _paths.Enqueue(path);
        // With a capacity of 3, adding a fourth path removes the first.
        while (capacity > 0 && _paths.Count > capacity)
            RotateOut(_paths.Dequeue());
    }

    private void RotateOut(string path)
    {
        if (File.Exists(path) && PerfLog.Try($"Failed to delete old snapshot '{path}'", () => File.Delete(path)))
            log.Note($"MemorySnapshot: rotated out ({category}) -> {path}");
    }
}
