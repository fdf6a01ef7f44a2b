/*
 * Gathers the figures of one stay in a scene; a return to that scene gets a new object. The logger
 * adds frame times straight to the list, up to its cap, and passes each sample to Accumulate,
 * while the summary and the memory checks read the results.
 */
namespace Core.Profiling;

/// <summary>What the samples of one stay in a scene add up to.</summary>
internal sealed class SceneVisitStats(string scene, int visitNumber, DateTime enteredAt)
{
    private float _fpsSum;

    public string Scene { get; } = scene;

    public int VisitNumber { get; } = visitNumber;

    public DateTime EnteredAt { get; } = enteredAt;

    /// <summary>In seconds.</summary>
    public List<float> FrameTimes { get; } = new(1024);

    public int SampleCount { get; private set; }

    /// <summary>
    /// Each sample weighs the same, however many frames it had: samples at 60 and 30 FPS average
    /// 45.
    /// </summary>
    public float AverageFps => SampleCount > 0 ? _fpsSum / SampleCount : 0f;

    /// <summary>In seconds.</summary>
    public float LongestFrame { get; private set; }

    public MemoryCounters Start { get; private set; }

    public MemoryCounters End { get; private set; }

    public float PeakAllocated { get; private set; }

    public float PeakGfxDriver { get; private set; }

    public bool IntraVisitRiskLogged { get; set; }

    public bool CycleRiskLogged { get; set; }

    public void Accumulate(FrameStats frames, MemoryCounters memory)
    {
        // Only the first sample sets Start, while End follows each one.
        if (SampleCount++ == 0)
            Start = memory;
        End = memory;
        _fpsSum += FrameStats.Fps(frames.Mean);
        LongestFrame = MathF.Max(LongestFrame, frames.Longest);
        PeakAllocated = MathF.Max(PeakAllocated, memory.Allocated);
        PeakGfxDriver = MathF.Max(PeakGfxDriver, memory.GfxDriver);
    }

    public override string ToString() => $"{Scene} #{VisitNumber}";
}
