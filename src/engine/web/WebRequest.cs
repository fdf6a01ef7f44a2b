using System.Text;

namespace Veldrun.Engine;

public enum WebResult
{
    InProgress,
    Success,

    /// <summary>No usable answer came: a bad address, no network, a stall or a broken transfer.</summary>
    ConnectionError,

    /// <summary>The server answered with an error status.</summary>
    ProtocolError,

    /// <summary>The answer was too large to keep.</summary>
    DataProcessingError,
}

/// <summary>A download as the main thread sees it: it changes only between frames, and never ends in the frame that began it.</summary>
public sealed class WebRequest : IDisposable
{
    private readonly TaskCompletionSource _completion = new();
    private readonly float _timeoutSeconds;
    private readonly WebTransfer _transfer;
    private double _lastProgressTime = Time.RealNow;
    private long _lastReceived;

    internal WebRequest(string address, float timeoutSeconds)
    {
        Address = address;
        _timeoutSeconds = timeoutSeconds;
        _transfer = new WebTransfer(address, App.IsOnline);
    }

    public string Address { get; }

    public WebResult Result { get; private set; }

    public bool IsDone => Result != WebResult.InProgress;

    /// <summary>Ends when the request does, and never fails.</summary>
    public Task Completion => _completion.Task;

    /// <summary>Zero when no answer came.</summary>
    public int StatusCode { get; private set; }

    public string? Error { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public float Progress => IsDone ? 1f : _transfer.Fraction;

    public void Abort() => End(WebTransfer.Failure("Request aborted"));

    public void Dispose() => Abort();

    internal void Poll()
    {
        if (_transfer.Outcome is { } outcome)
            End(outcome);
        else if (_transfer.Received != _lastReceived)
            (_lastReceived, _lastProgressTime) = (_transfer.Received, Time.RealNow);
        else if (Time.RealNow - _lastProgressTime >= _timeoutSeconds)
            End(WebTransfer.Failure("Request timeout"));
    }

    private void End(WebOutcome outcome)
    {
        if (IsDone)
            return;

        (Result, StatusCode, Error, Bytes) = outcome;
        _transfer.Cancel();
        MainThread.Post(_completion.SetResult);
    }
}
