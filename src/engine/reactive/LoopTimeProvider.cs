/*
 * Turns a clock in seconds into timestamps and timers that the frame loop drives. A timer
 * registers with LoopFrameProvider when it gets a due time, is polled through MoveNext, and drops
 * out once nothing is due.
 */
namespace Veldrun.Engine;

/// <summary>One of the game's clocks, for timed observables. A timer fires at most once a frame.</summary>
internal sealed class LoopTimeProvider(Func<double> clock) : TimeProvider
{
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => (long)(clock() * TimeSpan.TicksPerSecond);

    public override DateTimeOffset GetUtcNow() => Time.UtcNow;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new LoopTimer(clock, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    private sealed class LoopTimer(Func<double> clock, TimerCallback callback, object? state) : ITimer, IFrameRunnerWorkItem
    {
        private double? _due;
        private double _periodSeconds;
        private bool _registered;
        private bool _disposed;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            if (_disposed)
                return false;

            _due = dueTime == Timeout.InfiniteTimeSpan ? null : clock() + dueTime.TotalSeconds;
            _periodSeconds = period.TotalSeconds;
            // A timer still in the loop only takes the new due time; registering it twice would
            // poll it twice a frame.
            if (_due is not null && !_registered)
            {
                _registered = true;
                LoopFrameProvider.Instance.Register(this);
            }

            return true;
        }

        public bool MoveNext(long frameCount)
        {
            if (_due is { } due && clock() >= due - Wait.Slack)
            {
                // Set before the callback, so that a Change or Dispose made inside it wins. Missed
                // periods are not made up: due at 1.0 with period 0.1, a poll at 1.5 gives 1.5,
                // not 1.1. A zero or infinite (negative) period fires once.
                _due = _periodSeconds > 0.0 ? Math.Max(due + _periodSeconds, clock()) : null;
                callback(state);
            }

            return _registered = _due is not null;
        }

        public void Dispose() => (_disposed, _due) = (true, null);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
