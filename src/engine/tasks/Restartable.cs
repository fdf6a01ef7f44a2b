namespace Veldrun.Engine;

/// <summary>The cancellation of work of which only the latest run counts.</summary>
public sealed class Restartable : IDisposable
{
    private CancellationTokenSource? _source;

    /// <summary>The latest run's token; cancelled when there is no run.</summary>
    public CancellationToken Token => _source?.Token ?? new CancellationToken(canceled: true);

    /// <summary>Cancels the previous run and gives the next one's token.</summary>
    public CancellationToken Restart()
    {
        Cancel();
        _source = new CancellationTokenSource();
        return _source.Token;
    }

    public void Cancel()
    {
        var source = _source;
        _source = null;
        source?.Cancel();
    }

    public void Dispose() => Cancel();
}
