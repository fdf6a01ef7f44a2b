using System.Runtime;
using Newtonsoft.Json;

namespace Core.Profiling;

/// <summary>
/// Profiles with the runtime's own counters.
/// A snapshot is one line of them as JSON; a capture is one at each end.
/// </summary>
public sealed class RuntimeProfiler : IProfiler
{
    private const float BytesPerMb = 1024 * 1024;

    private string? _capturePath;

    /// <summary>OpenGL does not say what its driver holds, and the runtime has no temporary allocator: both read zero.</summary>
    public MemoryCounters ReadMemory()
    {
        var used = GC.GetTotalMemory(forceFullCollection: false) / BytesPerMb;
        var heap = MathF.Max(used, GC.GetGCMemoryInfo().TotalCommittedBytes / BytesPerMb);
        var resident = Environment.WorkingSet / BytesPerMb;

        // Heap that is committed but free is reserved, not allocated.
        return new MemoryCounters(MathF.Max(used, resident - (heap - used)), MathF.Max(heap, resident), heap, used);
    }

    public void StartCapture(string path)
    {
        File.WriteAllText(path, DescribeCounters());
        _capturePath = path;
    }

    public void StopCapture()
    {
        if (_capturePath is not { } path)
            return;

        _capturePath = null;
        File.AppendAllText(path, DescribeCounters());
    }

    public void TakeSnapshot(string path, Action<bool> finished)
    {
        var saved = PerfLog.Try($"Could not write '{path}'", () => File.WriteAllText(path, DescribeCounters()));
        NextFrame.Run(() => finished(saved));
    }

    private string DescribeCounters() => JsonConvert.SerializeObject(new
    {
        Seconds = Time.RealNow,
        Frame = Time.FrameCount,
        MemoryMb = ReadMemory(),
        AllocatedBytes = GC.GetTotalAllocatedBytes(),
        GenerationBytes = GC.GetGCMemoryInfo().GenerationInfo.ToArray().Select(generation => generation.SizeAfterBytes),
        Collections = Enumerable.Range(0, GC.MaxGeneration + 1).Select(GC.CollectionCount),
        PausedMs = GC.GetTotalPauseDuration().TotalMilliseconds,
        CpuMs = Environment.CpuUsage.TotalTime.TotalMilliseconds,
        CompiledMethods = JitInfo.GetCompiledMethodCount(),
    }) + Environment.NewLine;
}
