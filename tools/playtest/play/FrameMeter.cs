using System.Diagnostics;

namespace Veldrun.Playtest;

/// <summary>Records how long each frame's work takes and what it allocates, leaving out the driver and any waiting.</summary>
internal sealed class FrameMeter
{
    private readonly List<double> _milliseconds = [];
    private long _bytes;

    public double TotalSeconds => _milliseconds.Sum() / 1000;

    public long BytesPerFrame => _bytes / _milliseconds.Count;

    public double Milliseconds(int percentile) => _milliseconds.Order().ElementAt((_milliseconds.Count - 1) * percentile / 100);

    public void Restart()
    {
        _milliseconds.Clear();
        _bytes = 0;
    }

    public Action<float> Measured(Action<float> frame) => dt =>
    {
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        frame(dt);
        _bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        _milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    };
}
