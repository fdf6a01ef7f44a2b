namespace Core.Profiling;

/// <summary>Memory in use, in MB.</summary>
public readonly record struct MemoryCounters(
    float Allocated, float Reserved = 0f, float ManagedHeap = 0f, float ManagedUsed = 0f,
    float GfxDriver = 0f, float Temporary = 0f);

/// <summary>The logger's view into the process.</summary>
public interface IProfiler
{
    MemoryCounters ReadMemory();

    void StartCapture(string path);

    void StopCapture();

    /// <param name="finished">Told on a later frame whether the file was written.</param>
    void TakeSnapshot(string path, Action<bool> finished);
}
