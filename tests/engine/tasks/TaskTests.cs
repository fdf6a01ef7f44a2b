/*
 * Checks how waiting, time scale and the lifetime of nodes act on tasks, by advancing a headless
 * host by frames or seconds and reading the clock and the tasks afterwards. Waits and
 * subscriptions are set up before the host runs, since nothing moves between its calls.
 */
namespace Veldrun.Engine.Tests;

public sealed class TaskTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Yields start both from fixed steps and from frames. A 0 in the list would mean a resumption
    /// within the same frame, and an empty list that none resumed; both fail against the single 1.
    /// </summary>
    [Fact]
    public void AYieldNeverResumesInItsOwnFrame()
    {
        List<int> framesWaited = [];
        async Task YieldAsync()
        {
            var started = Time.FrameCount;
            await Wait.NextFrame();
            framesWaited.Add(Time.FrameCount - started);
        }

        Node.Create("Probe").Add(new Probe { Stepping = _ => YieldAsync().Forget(), Framing = _ => YieldAsync().Forget() });
        _host.Frames(10);

        Assert.Equal([1], framesWaited.Distinct());
    }

    [Fact]
    public void AtTimeScaleZeroOnlyUnscaledThingsGoOn()
    {
        var (scaledTicks, unscaledTicks) = (0, 0);
        using var scaled = Observable.Interval(TimeSpan.FromSeconds(0.5)).Subscribe(_ => scaledTicks++);
        using var unscaled = Observable.Interval(TimeSpan.FromSeconds(0.5), Time.UnscaledProvider).Subscribe(_ => unscaledTicks++);
        // Both waits begin before the scale changes. The scaled one stands still for the first
        // second and needs the whole of the next one.
        var (scaledWait, unscaledWait) = (Wait.Seconds(1f), Wait.UnscaledSeconds(1f));

        Time.Scale = 0f;
        _host.Run(1f);
        Assert.Equal((0, 0, 2, false, true), (Time.StepCount, scaledTicks, unscaledTicks, scaledWait.IsCompleted, unscaledWait.IsCompleted));

        Time.Scale = 1f;
        _host.Run(1f);
        // One second at scale 1 gives 50 steps and two ticks of the half-second interval.
        Assert.Equal((50, 2, true), (Time.StepCount, scaledTicks, scaledWait.IsCompleted));
    }

    /// <summary>
    /// Steps follow the capped delta: at 50 a second, the full 5 seconds would have made 250 steps
    /// instead of 5.
    /// </summary>
    [Fact]
    public void AStallIsCappedInScaledTimeOnly()
    {
        _host.Frame(5f);
        Assert.Equal((Time.MaxDelta, 5f, 5), (Time.Delta, Time.UnscaledDelta, Time.StepCount));
    }

    [Fact]
    public void ForgottenTasksLogFailuresButNotCancellation()
    {
        static async Task FailAsync(string message)
        {
            await Wait.NextFrame();
            throw new InvalidOperationException(message);
        }

        using var restartable = new Restartable();
        Wait.Seconds(1f, restartable.Restart()).Forget();
        restartable.Cancel();
        FailAsync("loud").Forget();
        FailAsync("quiet").ForgetQuietly();
        _host.Frames(2);

        // Single also proves that the cancelled wait and the quietly forgotten failure logged
        // nothing.
        Assert.Contains("loud", Assert.Single(_host.Errors));
    }

    [Fact]
    public void RoutinesEndWithTheirNode()
    {
        var probe = Node.Create("Probe").Add(new Probe());
        var reachedEnd = false;
        var routine = probe.StartRoutine(async token =>
        {
            await Wait.Seconds(1f, token);
            reachedEnd = true;
        });
        // The token is fetched while the node is still alive, to be read after its end.
        var lifetime = probe.Lifetime;

        probe.Node.Destroy(0.5f);
        _host.Run(0.4f);
        Assert.True(routine.IsRunning);
        // By now 1.4 seconds have passed, longer than the routine's wait, so only cancellation at
        // 0.5 explains that its end was not reached.
        _host.Run(1f);
        Assert.Equal((false, false, true), (reachedEnd, routine.IsRunning, lifetime.IsCancellationRequested));
    }
}
