/*
 * Pairs async methods of the same body, one on the framework's default builder and one marked with
 * TaskBuilder, and compares how they end, resume, flow context and allocate. The methods suspend
 * on Wait.NextFrame or on a task completed by another thread, and go on only when the headless
 * host runs frames, so a test starts its calls first and advances the host afterwards. For the
 * endings, Describe boils a finished call down to a tuple and the test compares the tuples of both
 * builders. The other tests check fixed expectations, two of them also against the framework's own
 * figures.
 */
using System.Runtime.CompilerServices;

namespace Veldrun.Engine.Tests;

/// <summary>Methods built by the engine's builder end, resume and let go as the framework's do.</summary>
public sealed class TaskBuilderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no test sees frames, logs or
    /// waiting methods of another.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    public enum Ending
    {
        Result,
        Throw,
        Cancel,
    }

    /// <summary>
    /// Each ending comes once without a wait, where the method ends inside the call itself, and
    /// once after a frame, where the builder has to complete a task that the caller already holds.
    /// </summary>
    public static TheoryData<Ending, bool> Endings => new()
    {
        { Ending.Result, false }, { Ending.Result, true },
        { Ending.Throw, false }, { Ending.Throw, true },
        { Ending.Cancel, false }, { Ending.Cancel, true },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void AMethodEndsAsWithTheFrameworksBuilder(Ending ending, bool waits)
    {
        // Tuples are compared rather than tasks, so a difference in status, exception, result,
        // timing or number of logged errors fails the test and shows in its message.
        Assert.Equal(Describe(ending, waits, FrameworkAsync), Describe(ending, waits, OursAsync));
        Assert.Equal(Describe(ending, waits, FrameworkVoidAsync), Describe(ending, waits, OursVoidAsync));
    }

    [Fact]
    public void AMethodResumesOnTheMainThreadInAFrameAndItsAwaitersWhereTheyWaited()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        // RunContinuationsAsynchronously keeps SetResult from running the waiting method inline on
        // the worker thread, which would spoil the thread check below.
        var fromWorker = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        var resumedOn = new List<(string, int, int)>();

        [AsyncMethodBuilder(typeof(TaskBuilder<>))]
        async Task<int> OursAsync()
        {
            var value = await fromWorker.Task;
            resumedOn.Add(("ours", Environment.CurrentManagedThreadId, Time.FrameCount));
            return value + 1;
        }

        // This caller keeps the default builder, so the test also covers a framework method
        // awaiting a task made by ours.
        async Task CallerAsync()
        {
            var value = await OursAsync();
            resumedOn.Add(($"caller {value}", Environment.CurrentManagedThreadId, Time.FrameCount));
        }

        var caller = CallerAsync();
        var worker = new Thread(() => fromWorker.SetResult(41));
        worker.Start();
        worker.Join();
        // The worker has been joined, so the result is set by now, yet no frame has run and
        // neither method may have gone on.
        Assert.Empty(resumedOn);

        var frame = Time.FrameCount;
        _host.Await(caller);
        // Both entries carry the same frame number: the caller goes on in the very frame in which
        // the inner method ends, not one later. The 41 set by the worker comes back as 42.
        Assert.Equal([("ours", mainThread, frame + 1), ("caller 42", mainThread, frame + 1)], resumedOn);
    }

    [Fact]
    public void MethodsOfOneKindWaitingTogetherKeepTheirOwnState()
    {
        [AsyncMethodBuilder(typeof(TaskBuilder<>))]
        static async Task<string> EchoAfterAsync(string word, int frames)
        {
            for (var i = 0; i < frames; i++)
                await Wait.NextFrame();
            return word;
        }

        // Later calls take the boxes of the earlier ones that ended first.
        for (var round = 0; round < 3; round++)
        {
            // After two frames b and c have ended while a still waits for its third. Then d starts
            // beside a, and two more frames end both. State mixed up between calls would show as a
            // wrong or repeated word.
            Task<string>[] echoes = [EchoAfterAsync("a", 3), EchoAfterAsync("b", 1), EchoAfterAsync("c", 2)];
            _host.Frames(2);
            var late = EchoAfterAsync("d", 1);
            _host.Frames(2);
            Assert.Equal(["a", "b", "c", "d"], [.. echoes.Append(late).Select(echo => echo.Result)]);
        }
    }

    [Fact]
    public void AnEndedMethodLetsGoOfItsLocalsThoughItsTaskIsKept()
    {
        [AsyncMethodBuilder(typeof(TaskBuilder))]
        static async Task HoldAsync(object held)
        {
            // Using the object after the wait forces it to be carried in the method's saved state,
            // which is what must be let go at the end.
            await Wait.NextFrame();
            GC.KeepAlive(held);
        }

        // Without NoInlining the object could live on in a slot of the test's own stack frame, and
        // the collection would not free it whatever the builder does.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static (Task, WeakReference) Start()
        {
            var held = new object();
            return (HoldAsync(held), new WeakReference(held));
        }

        var (task, weak) = Start();
        _host.Frames(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Reading the task here keeps it reachable through the collection, so a dead weak
        // reference means that the finished task no longer leads to the local.
        Assert.Equal((true, false), (task.IsCompletedSuccessfully, weak.IsAlive));
    }

    [Fact]
    public void AsyncLocalsFlowAsWithTheFrameworksBuilder()
    {
        var local = new AsyncLocal<string>();
        async Task<string> FrameworkAsync()
        {
            // The first wait comes before the value is read, so what is seen must have been
            // carried over the suspension. The second wait checks that a value set inside survives
            // one too.
            await Wait.NextFrame();
            var seen = local.Value;
            local.Value = "set inside";
            await Wait.NextFrame();
            return seen + ", " + local.Value;
        }

        [AsyncMethodBuilder(typeof(TaskBuilder<>))]
        async Task<string> OursAsync()
        {
            await Wait.NextFrame();
            var seen = local.Value;
            local.Value = "set inside";
            await Wait.NextFrame();
            return seen + ", " + local.Value;
        }

        // A caller that moves on has a context of its own when the method resumes; one that does not shares it.
        (string, string) Run(Func<Task<string>> method, bool callerMovesOn)
        {
            local.Value = "set by caller";
            var task = method();
            if (callerMovesOn)
                local.Value = "caller moved on";
            // The value is read after the method has ended, which shows that "set inside" does not
            // leak out to the caller in either case.
            return (_host.Await(task), local.Value);
        }

        Assert.Equal(("set by caller, set inside", "set by caller"), Run(OursAsync, callerMovesOn: false));
        Assert.Equal(("set by caller, set inside", "caller moved on"), Run(OursAsync, callerMovesOn: true));
        Assert.Equal(Run(FrameworkAsync, callerMovesOn: true), Run(OursAsync, callerMovesOn: true));
    }

    /// <summary>
    /// The lower bound of 1 guards against a measurement that counted nothing; the upper one is
    /// three quarters of the framework's figure, so 800 bytes there would allow at most 600 here.
    /// </summary>
    [Fact]
    public void AWaitingMethodAllocatesLessThanWithTheFrameworksBuilder()
    {
        static async Task FrameworkAsync(int frames)
        {
            for (var i = 0; i < frames; i++)
                await Wait.NextFrame();
        }

        [AsyncMethodBuilder(typeof(TaskBuilder))]
        static async Task OursAsync(int frames)
        {
            for (var i = 0; i < frames; i++)
                await Wait.NextFrame();
        }

        long Allocated(Func<int, Task> method)
        {
            // An unmeasured first batch runs to its end, so one-time allocations and the first
            // boxes are not counted. Two waits each are over within the three frames.
            List<Task> tasks = [.. Enumerable.Range(0, 8).Select(_ => method(2))];
            _host.Frames(3);
            // Clear keeps the list's capacity, so adding eight tasks in the measured part does not
            // grow the list.
            tasks.Clear();
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 8; i++)
                tasks.Add(method(2));
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            _host.Frames(3);
            return allocated;
        }

        // Its task alone, where the framework's also makes a box with a callback.
        Assert.InRange(Allocated(OursAsync), 1, Allocated(FrameworkAsync) * 3 / 4);
    }

    private (TaskStatus, string, bool, int, int) Describe(Ending ending, bool waits, Func<Ending, bool, CancellationTokenSource, Task> method)
    {
        // Errors left by the previous call would otherwise be counted in this one's tuple.
        _host.ClearLogs();
        using var source = new CancellationTokenSource();
        var task = method(ending, waits, source);
        // Taken before a frame runs, so it tells a method that ended inside its call from one that
        // waited.
        var completedAtOnce = task.IsCompleted;
        task.Forget();
        _host.RunUntil(() => task.IsCompleted);
        // RunUntil stops once the task has completed; the extra frames let errors logged after
        // that still be counted.
        _host.Frames(2);
        var thrown = Record.Exception(() => task.GetAwaiter().GetResult());
        var caught = thrown switch
        {
            null => "",
            OperationCanceledException cancelled => $"cancelled by the method's token: {cancelled.CancellationToken == source.Token}",
            _ => $"{thrown.GetType().Name}: {thrown.Message}, the same as the task's: {thrown == task.Exception?.InnerException}",
        };
        // A task without a result gives 0 here, and so does a failed or cancelled one; a
        // successful Task<int> gives 7.
        return (task.Status, caught, completedAtOnce, task is Task<int> { IsCompletedSuccessfully: true } withResult ? withResult.Result : 0, _host.Errors.Count);
    }

    private static async Task<int> FrameworkAsync(Ending ending, bool waits, CancellationTokenSource source)
    {
        if (waits)
            await Wait.NextFrame();
        return End(ending, source);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    private static async Task<int> OursAsync(Ending ending, bool waits, CancellationTokenSource source)
    {
        if (waits)
            await Wait.NextFrame();
        return End(ending, source);
    }

    private static async Task FrameworkVoidAsync(Ending ending, bool waits, CancellationTokenSource source)
    {
        if (waits)
            await Wait.NextFrame();
        End(ending, source);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private static async Task OursVoidAsync(Ending ending, bool waits, CancellationTokenSource source)
    {
        if (waits)
            await Wait.NextFrame();
        End(ending, source);
    }

    /// <summary>
    /// Cancelling the source before asking its token to throw makes the exception carry that token,
    /// which Describe compares with the source's.
    /// </summary>
    private static int End(Ending ending, CancellationTokenSource source)
    {
        if (ending == Ending.Throw)
            throw new InvalidOperationException("broken");
        if (ending == Ending.Cancel)
        {
            source.Cancel();
            source.Token.ThrowIfCancellationRequested();
        }

        return 7;
    }
}
