/*
 * Averages the frame rate over blocks of 30 frames and feeds each average to two thresholds, 30
 * and 15. Each threshold remembers since when the rate has been below it and when it may report
 * again. A report needs two seconds below the threshold and goes out through the toolkit's
 * technical analytics, and nothing is sampled until the toolkit is initialised.
 */
namespace Tamo.TamoToolKit.Runtime;

/// <summary>Reports a frame rate that stays low, at most once a minute for each of two thresholds.</summary>
public sealed class FpsDropMonitor : Component
{
    private const int SmoothFrameCount = 30;

    private readonly Threshold _below30 = new(BenchmarkBreached.Thirty);
    private readonly Threshold _below15 = new(BenchmarkBreached.Fifteen);

    private float _fpsAccum;
    private int _fpsFrames;

    protected override void OnFrame(float dt)
    {
        if (TamoToolKit.Instance.wasInitialized && TrySampleFps(out var fps)
            && TryGetFpsDropEvent(fps, Time.UnscaledNow) is { } drop)
            TamoToolKit.Instance.analyticsManager.Technical.SendFpsDrop(drop);
    }

    private bool TrySampleFps(out float average)
    {
        average = 0;
        // A frame without elapsed time would divide by zero, so it is not counted.
        if (Time.UnscaledDelta <= 0)
            return false;

        _fpsAccum += 1 / Time.UnscaledDelta;
        if (++_fpsFrames < SmoothFrameCount)
            return false;

        average = _fpsAccum / _fpsFrames;
        (_fpsAccum, _fpsFrames) = (0, 0);
        return true;
    }

    private FpsDropData? TryGetFpsDropEvent(float fps, float now)
    {
        _below15.Observe(fps, now);
        _below30.Observe(fps, now);

        // Only the lowest threshold that is breached may report, and its report covers the one above it.
        if ((_below15.IsBreached ? _below15 : _below30).TryReport(fps, now) is not { } drop)
            return null;

        // Both timers restart, but only the threshold that reported has entered its cooldown. The
        // other can still report after two more seconds below.
        _below15.Restart();
        _below30.Restart();
        return drop;
    }

    private sealed class Threshold(BenchmarkBreached benchmark)
    {
        private const float DebounceSeconds = 2f;
        private const float CooldownSeconds = 60f;

        private float? _belowSince;
        private float _cooldownUntil;

        public bool IsBreached => _belowSince is not null;

        /// <summary>
        /// Keeps the first moment of a low stretch; one average at or above the threshold ends it.
        /// </summary>
        public void Observe(float fps, float now) => _belowSince = fps < (int)benchmark ? _belowSince ?? now : null;

        public void Restart() => _belowSince = null;

        public FpsDropData? TryReport(float fps, float now)
        {
            // A null start makes the difference null, which fails the pattern. At 10 frames a
            // second averages come 3 seconds apart, so the second low one reports a duration of 3.
            if (now - _belowSince is not { } duration || duration < DebounceSeconds || now < _cooldownUntil)
                return null;

            _cooldownUntil = now + CooldownSeconds;
            return new FpsDropData((int)fps, Scenes.Active.Name, benchmark, (int)duration);
        }
    }
}
