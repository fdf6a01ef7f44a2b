/*
 * Runs one download on pool threads and publishes its progress and outcome through volatile
 * fields, which WebRequest polls. The constructor either stores a failure at once or queues
 * RunAsync, which stores what FetchAsync returns or turns a network error or cancellation into a
 * failure.
 */
using System.Runtime.CompilerServices;

namespace Veldrun.Engine;

/// <summary>
/// WebRequest.End takes this apart by position, so the order of the values matters.
/// </summary>
internal sealed record WebOutcome(WebResult Result, int StatusCode, string? Error, byte[] Bytes);

/// <summary>The part of a download that runs on pool threads. The main thread only reads its progress and outcome.</summary>
internal sealed class WebTransfer
{
    private const int MaxBytes = 64 * 1024 * 1024;
    private const int ChunkBytes = 16 * 1024;

    /// <summary>
    /// The client's own time limit is off because WebRequest.Poll ends stalled requests, judging by
    /// changes in Received.
    /// </summary>
    private static readonly Lazy<HttpClient> Client = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

    private readonly CancellationTokenSource _cancellation = new();
    private volatile WebOutcome? _outcome;
    private volatile int _received;
    private volatile int _expected;

    public WebTransfer(string address, bool online)
    {
        if (!Web.TryParseAddress(address, out var uri))
            _outcome = Failure("Malformed URL");
        else if (!online)
            _outcome = Failure("Cannot connect to destination host");
        else
            ThreadPool.QueueUserWorkItem(state => _ = RunAsync(uri));
    }

    public WebOutcome? Outcome => _outcome;

    public int Received => _received;

    /// <summary>
    /// Stays 0 while the length is unknown.
    /// </summary>
    public float Fraction => _expected > 0 ? Maths.Clamp01((float)_received / _expected) : 0f;

    public static WebOutcome Failure(string error) => new(WebResult.ConnectionError, 0, error, []);

    /// <summary>
    /// Pending calls then end with OperationCanceledException, which RunAsync stores as an outcome;
    /// WebRequest.End ignores it if the request is already done.
    /// </summary>
    public void Cancel() => _cancellation.Cancel();

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task RunAsync(Uri uri)
    {
        try
        {
            _outcome = await FetchAsync(uri, _cancellation.Token).ConfigureAwait(false);
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or OperationCanceledException)
        {
            _outcome = Failure(exception.Message);
        }
    }

    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    private async Task<WebOutcome> FetchAsync(Uri uri, CancellationToken token)
    {
        // Returns once the headers are in, so that the loop below can report progress and stop an
        // oversized body early.
        using var response = await Client.Value.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        var status = (int)response.StatusCode;
        // Capping before the cast keeps a huge length from overflowing the int.
        _expected = (int)Math.Min(response.Content.Headers.ContentLength ?? 0, MaxBytes);

        using var source = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var body = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        while (await source.ReadAsync(chunk, token).ConfigureAwait(false) is > 0 and var count)
        {
            // Checked before writing, so a body of exactly MaxBytes is still accepted.
            if (body.Length + count > MaxBytes)
                return new WebOutcome(WebResult.DataProcessingError, status, "Response too large", []);

            body.Write(chunk, 0, count);
            _received = (int)body.Length;
        }

        // An error status keeps its body too, for the caller to read.
        return response.IsSuccessStatusCode
            ? new WebOutcome(WebResult.Success, status, null, body.ToArray())
            : new WebOutcome(WebResult.ProtocolError, status, $"HTTP/1.1 {status} {response.ReasonPhrase}", body.ToArray());
    }
}
