namespace Core.Profiling;

/// <summary>Starts and stops the profiler's capture, and notes both in the log.</summary>
internal sealed class ProfilerCapture(PerfLog log, IProfiler profiler)
{
    private float? _startTime;

    public void Start()
    {
        if (_startTime is not null || !PerfLog.Try("Failed to start profiler capture", () => profiler.StartCapture(log.CapturePath)))
            return;

        _startTime = Time.UnscaledNow;
        log.Note($"ProfilerCapture: started -> {log.CapturePath}");
        PerfLog.Info($"Profiler capture started: {log.CapturePath}");
    }

    /// <summary>Stops a capture that has run for that long; a limit of zero lets it run.</summary>
    public void StopAfter(float seconds)
    {
        if (seconds > 0f && Time.UnscaledNow - _startTime >= seconds)
            Stop();
    }

    public void Stop()
    {
        if (_startTime is null)
            return;

        PerfLog.Try("Failed to stop profiler capture cleanly", profiler.StopCapture);
        _startTime = null;
        log.Note($"ProfilerCapture: stopped ({log.CapturePath})");
    }
}
