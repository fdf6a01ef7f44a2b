/*
 * Awaiting this adds the method's continuation to a ContinuationQueue, whose Resume later runs it
 * and so reaches GetResult.
 */
using System.Runtime.CompilerServices;

namespace Veldrun.Engine;

/// <summary>A wait for a point of the frame loop, which allocates nothing.</summary>
public readonly struct LoopWait : ICriticalNotifyCompletion
{
    private readonly ContinuationQueue _queue;
    private readonly CancellationToken _token;

    internal LoopWait(ContinuationQueue queue, CancellationToken token)
    {
        _queue = queue;
        _token = token;
    }

    /// <summary>
    /// A token cancelled beforehand skips the queue and throws at once; one cancelled during the
    /// wait throws only when the queue resumes.
    /// </summary>
    public bool IsCompleted => _token.IsCancellationRequested;

    public LoopWait GetAwaiter() => this;

    public void GetResult() => _token.ThrowIfCancellationRequested();

    public void OnCompleted(Action continuation) => _queue.Add(continuation);

    public void UnsafeOnCompleted(Action continuation) => _queue.Add(continuation);
}
