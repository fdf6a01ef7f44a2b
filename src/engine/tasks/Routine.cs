/*
 * Runs an async body under a cancellation source whose presence means running; Stop cancels and
 * clears it, and the body's end clears it.
 */
using System.Runtime.CompilerServices;

namespace Veldrun.Engine;

/// <summary>A task that a component owns and can stop.</summary>
public sealed class Routine
{
    private CancellationTokenSource? _source;

    internal Routine()
    {
    }

    public bool IsRunning => _source is not null;

    public void Stop()
    {
        var source = _source;
        // Cleared before Cancel, which can run token callbacks inline, so that they already see
        // IsRunning as false.
        _source = null;
        source?.Cancel();
    }

    internal void Start(Func<CancellationToken, Task> body) => RunAsync(body).Forget();

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task RunAsync(Func<CancellationToken, Task> body)
    {
        _source = new CancellationTokenSource();
        try
        {
            await body(_source.Token);
        }
        finally
        {
            _source = null;
        }
    }
}
