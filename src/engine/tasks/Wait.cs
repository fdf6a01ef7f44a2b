using System.Runtime.CompilerServices;

namespace Veldrun.Engine;

/// <summary>Waits on the frame loop. A cancelled wait throws when it would next have looked, which is within a frame.</summary>
public static class Wait
{
    // Frame times do not add up exactly; without this a wait of whole frames would often take one more.
    internal const double Slack = 1e-5;

    /// <summary>Resumes after the frame callbacks of the next frame, never in this one.</summary>
    public static LoopWait NextFrame(CancellationToken token = default) => new(Scheduler.NextFrame, token);

    /// <summary>Resumes after the physics of the next fixed step.</summary>
    public static LoopWait FixedStep(CancellationToken token = default) => new(Scheduler.FixedStep, token);

    /// <summary>Resumes after drawing and before deferred destruction.</summary>
    public static LoopWait EndOfFrame(CancellationToken token = default) => new(Scheduler.EndOfFrame, token);

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public static async Task Frames(int count, CancellationToken token = default)
    {
        for (var i = 0; i < Math.Max(count, 1); i++)
            await NextFrame(token);
    }

    /// <summary>In scaled time, so it stands still at a time scale of 0. Every timed wait takes at least a frame.</summary>
    public static Task Seconds(float seconds, CancellationToken token = default) => For(seconds, static () => Time.ScaledClock, token);

    public static Task UnscaledSeconds(float seconds, CancellationToken token = default) =>
        For(seconds, static () => Time.UnscaledClock, token);

    public static Task RealSeconds(float seconds, CancellationToken token = default) => For(seconds, static () => Time.RealNow, token);

    /// <summary>Tests now, and then once a frame.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public static async Task Until(Func<bool> condition, CancellationToken token = default)
    {
        token.ThrowIfCancellationRequested();
        while (!condition())
            await NextFrame(token);
    }

    public static Task While(Func<bool> condition, CancellationToken token = default) => Until(() => !condition(), token);

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private static async Task For(float seconds, Func<double> clock, CancellationToken token)
    {
        var end = clock() + seconds - Slack;
        do
            await NextFrame(token);
        while (clock() < end);
    }
}
