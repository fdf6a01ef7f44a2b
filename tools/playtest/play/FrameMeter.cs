using System.Diagnostics;

namespace Veldrun.Playtest;

/// <summary>What the frames between a start and a stop of the meter took.</summary>
/// <param name="TimesRealTime">The host's seconds that passed over the seconds of work that the frames took.</param>
/// <param name="FullCollections">Collections of the oldest generation in that time.</param>
internal sealed record FrameFigures(int Frames, double TimesRealTime, double FrameMsP50, double FrameMsP99, long BytesPerFrame, int FullCollections);

/// <summary>
/// Records how long each frame's work takes and what it allocates, leaving out the driver and any waiting, from a start
/// to a stop: whatever runs outside them, such as the screens and saves after a race, is left out of its figures.
/// </summary>
internal sealed class FrameMeter
{
    private readonly List<double> _milliseconds = [];
    private long _bytes;
    private bool _running;
    private double _started;
    private int _collections;

    public void Start()
    {
        _milliseconds.Clear();
        (_bytes, _running, _started, _collections) = (0, true, Time.RealNow, GC.CollectionCount(2));
    }

    public FrameFigures Stop()
    {
        _running = false;
        var workSeconds = _milliseconds.Sum() / 1000;
        return new FrameFigures(
            _milliseconds.Count,
            Math.Round((Time.RealNow - _started) / workSeconds, 1),
            Math.Round(Percentile(50), 3),
            Math.Round(Percentile(99), 3),
            _bytes / _milliseconds.Count,
            GC.CollectionCount(2) - _collections);
    }

    public Action<float> Measured(Action<float> frame) => dt =>
    {
        if (!_running)
        {
            frame(dt);
            return;
        }

        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        frame(dt);
        _bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        _milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    };

    private double Percentile(int percentile) => _milliseconds.Order().ElementAt((_milliseconds.Count - 1) * percentile / 100);
}
