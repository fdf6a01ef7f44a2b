using System.Runtime.CompilerServices;

namespace Veldrun.Engine;

/// <summary>
/// Builds an async method's <see cref="Task"/> as the framework's builder does, from code of this assembly. The
/// framework's glue for a method is generic code over the method's own type, which our precompiled images cannot hold,
/// so it is compiled the first time the method waits: mid-race, on the main thread. Ours is precompiled with the
/// method. Every async method of ours names it: <c>[AsyncMethodBuilder(typeof(TaskBuilder))]</c>.
/// </summary>
public struct TaskBuilder
{
    private TaskCompletionSource? _source;
    private StateMachineBox? _box;
    private bool _completedAtOnce;

    public static TaskBuilder Create() => default;

    public readonly Task Task => _source?.Task ?? (_completedAtOnce ? Task.CompletedTask : Unreachable());

    public void Start<TStateMachine>(ref TStateMachine stateMachine)
        where TStateMachine : IAsyncStateMachine => StateMachineBox<TStateMachine>.Start(ref stateMachine);

    public readonly void SetStateMachine(IAsyncStateMachine stateMachine) => ArgumentNullException.ThrowIfNull(stateMachine);

    public void SetResult()
    {
        if (_source is null)
        {
            _completedAtOnce = true;
            return;
        }

        var box = _box;
        _source.SetResult();
        box?.Finish();
    }

    public void SetException(Exception exception)
    {
        var (source, box) = (_source ??= new TaskCompletionSource(), _box);
        if (exception is OperationCanceledException cancelled)
            source.SetCanceled(cancelled.CancellationToken);
        else
            source.SetException(exception);
        box?.Finish();
    }

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion
        where TStateMachine : IAsyncStateMachine
    {
        _source ??= new TaskCompletionSource();
        awaiter.OnCompleted(StateMachineBox<TStateMachine>.Suspend(ref _box, ref stateMachine));
    }

    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion
        where TStateMachine : IAsyncStateMachine
    {
        _source ??= new TaskCompletionSource();
        awaiter.UnsafeOnCompleted(StateMachineBox<TStateMachine>.Suspend(ref _box, ref stateMachine));
    }

    // The compiler reads the task only after the method has waited or ended.
    private static Task Unreachable() => throw new InvalidOperationException("The method has not started.");
}

/// <summary>The same as <see cref="TaskBuilder"/>, for methods that return a <see cref="Task{TResult}"/>.</summary>
public struct TaskBuilder<TResult>
{
    private TaskCompletionSource<TResult>? _source;
    private StateMachineBox? _box;
    private Task<TResult>? _completedAtOnce;

    public static TaskBuilder<TResult> Create() => default;

    public readonly Task<TResult> Task =>
        _source?.Task ?? _completedAtOnce ?? throw new InvalidOperationException("The method has not started.");

    public void Start<TStateMachine>(ref TStateMachine stateMachine)
        where TStateMachine : IAsyncStateMachine => StateMachineBox<TStateMachine>.Start(ref stateMachine);

    public readonly void SetStateMachine(IAsyncStateMachine stateMachine) => ArgumentNullException.ThrowIfNull(stateMachine);

    public void SetResult(TResult result)
    {
        if (_source is null)
        {
            _completedAtOnce = System.Threading.Tasks.Task.FromResult(result);
            return;
        }

        var box = _box;
        _source.SetResult(result);
        box?.Finish();
    }

    public void SetException(Exception exception)
    {
        var (source, box) = (_source ??= new TaskCompletionSource<TResult>(), _box);
        if (exception is OperationCanceledException cancelled)
            source.SetCanceled(cancelled.CancellationToken);
        else
            source.SetException(exception);
        box?.Finish();
    }

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion
        where TStateMachine : IAsyncStateMachine
    {
        _source ??= new TaskCompletionSource<TResult>();
        awaiter.OnCompleted(StateMachineBox<TStateMachine>.Suspend(ref _box, ref stateMachine));
    }

    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion
        where TStateMachine : IAsyncStateMachine
    {
        _source ??= new TaskCompletionSource<TResult>();
        awaiter.UnsafeOnCompleted(StateMachineBox<TStateMachine>.Suspend(ref _box, ref stateMachine));
    }
}

/// <summary>What a method changes of the thread's contexts stays inside it, as with the framework's builder.</summary>
internal static class TaskContexts
{
    // Out of the generic box, whose own initialised statics would need code that no precompiled image holds.
    public static readonly ContextCallback Invoke = static action => ((Action)action!)();

    public static readonly Lock PoolLock = new();

    public static void Restore(SynchronizationContext? synchronizationContext, ExecutionContext? executionContext)
    {
        if (SynchronizationContext.Current != synchronizationContext)
            SynchronizationContext.SetSynchronizationContext(synchronizationContext);
        if (executionContext is not null && ExecutionContext.Capture() != executionContext)
            ExecutionContext.Restore(executionContext);
    }
}

/// <summary>
/// A waiting method's state, kept on the heap, and the callback that resumes it. Nothing in it is virtual or
/// initialised statically: the precompiled images hold only the code that the method's own code calls directly.
/// </summary>
/// <remarks>
/// A box goes back to a small pool of its type when its method ends, empty, so that a method that waits costs its
/// task alone. An awaiter calls a continuation once, and a method touches nothing after it sets its result, so
/// nothing reads a box after it is pooled.
/// </remarks>
internal abstract class StateMachineBox
{
    /// <summary>Given by the builder once the method's task is complete.</summary>
    public Action Finish { get; protected init; } = null!;
}

/// <inheritdoc cref="StateMachineBox"/>
internal sealed class StateMachineBox<TStateMachine> : StateMachineBox
    where TStateMachine : IAsyncStateMachine
{
    // About as many of one method as wait at once in a race: one a racer.
    private const int MostPooled = 16;

    private static StateMachineBox<TStateMachine>? _pooled;
    private static int _pooledCount;

    private TStateMachine? _stateMachine;
    private ExecutionContext? _context;
    private StateMachineBox<TStateMachine>? _nextPooled;

    private StateMachineBox() => (MoveNext, Finish) = (Run, Return);

    private Action MoveNext { get; }

    /// <summary>Runs the method up to its first wait.</summary>
    public static void Start(ref TStateMachine stateMachine)
    {
        var (synchronizationContext, executionContext) = (SynchronizationContext.Current, ExecutionContext.Capture());
        try
        {
            stateMachine.MoveNext();
        }
        finally
        {
            TaskContexts.Restore(synchronizationContext, executionContext);
        }
    }

    /// <summary>
    /// Moves a method that waits for the first time onto the heap, and gives the callback that resumes it. The box is
    /// put in the builder before the state machine, which holds the builder, is copied into it.
    /// </summary>
    public static Action Suspend(ref StateMachineBox? boxOfBuilder, ref TStateMachine stateMachine)
    {
        if (boxOfBuilder is not StateMachineBox<TStateMachine> box)
        {
            box = Rent();
            boxOfBuilder = box;
            box._stateMachine = stateMachine;
        }

        box._context = ExecutionContext.Capture();
        return box.MoveNext;
    }

    private static StateMachineBox<TStateMachine> Rent()
    {
        lock (TaskContexts.PoolLock)
        {
            if (_pooled is { } box)
            {
                (_pooled, box._nextPooled) = (box._nextPooled, null);
                _pooledCount--;
                return box;
            }
        }

        return new StateMachineBox<TStateMachine>();
    }

    /// <summary>Resumes the method in the execution context it waited in.</summary>
    private void Run()
    {
        var (context, current) = (_context, ExecutionContext.Capture());
        if (context is null)
        {
            _stateMachine!.MoveNext();
        }
        else if (context == current)
        {
            var synchronizationContext = SynchronizationContext.Current;
            try
            {
                _stateMachine!.MoveNext();
            }
            finally
            {
                TaskContexts.Restore(synchronizationContext, current);
            }
        }
        else
        {
            // Comes back here, in the method's context.
            ExecutionContext.Run(context, TaskContexts.Invoke, MoveNext);
        }
    }

    /// <summary>Lets go of what the method's locals held, since its task may be kept long after, and pools the box.</summary>
    private void Return()
    {
        (_stateMachine, _context) = (default, null);
        lock (TaskContexts.PoolLock)
        {
            if (_pooledCount < MostPooled)
            {
                (_nextPooled, _pooled) = (_pooled, this);
                _pooledCount++;
            }
        }
    }
}
