namespace Core.Profiling;

/// <summary>The frames since the last sample: all of them counted, the latest of them kept.</summary>
internal sealed class FrameWindow(int capacity)
{
    private readonly float[] _ringBuffer = new float[Math.Max(2, capacity)];

    private float _frameTimeAccum;

    public int FrameCount { get; private set; }

    public int FreezeCount { get; set; }

    public void Add(float seconds)
    {
        _ringBuffer[FrameCount++ % _ringBuffer.Length] = seconds;
        _frameTimeAccum += seconds;
    }

    public FrameStats Measure() => FrameStats.Of(_ringBuffer.Take(FrameCount)) with { Mean = _frameTimeAccum / FrameCount };

    public void Reset() => (FrameCount, FreezeCount, _frameTimeAccum) = (0, 0, 0f);
}

/// <summary>Frame times in seconds; all zero when there were no frames.</summary>
internal readonly record struct FrameStats(int Count, float Mean, float Shortest, float Longest, float P95, float P99)
{
    public static FrameStats Of(IEnumerable<float> frameTimes)
    {
        float[] sorted = [.. frameTimes];
        if (sorted.Length == 0)
            return default;

        Array.Sort(sorted);
        return new FrameStats(
            sorted.Length, sorted.Average(), sorted[0], sorted[^1], Percentile(sorted, 0.95f), Percentile(sorted, 0.99f));
    }

    public static float Fps(float seconds) => seconds > 0f ? 1f / seconds : 0f;

    public static float Ms(float seconds) => seconds * 1000f;

    // In single precision: widened to double, 0.95f of 60 frames would come out just short of 57.
    private static float Percentile(float[] sorted, float fraction) =>
        sorted[Math.Min((int)(fraction * sorted.Length), sorted.Length - 1)];
}
