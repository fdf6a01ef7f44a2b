/*
 * Speaks just enough HTTP over a raw TCP listener for tests to control what a client receives. The
 * constructor starts listening and queues an accept loop; each accepted connection is then handled
 * on its own, recording its path, choosing a reply by a shared counter and either writing it or
 * holding the socket open. Connections run in parallel, so the shared collections are concurrent
 * and the counter is raised atomically. Dispose ends the loop and closes the held sockets.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tamo.TamoToolKit.Runtime.Tests;

/// <summary>
/// An HTTP server on 127.0.0.1 that answers requests with its replies in turn, repeating the last one.
/// A stalled reply accepts the request and never answers.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers can run side by side. The real port is
    /// known only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Reply[] _replies;
    private readonly ConcurrentQueue<string> _paths = new();
    /// <summary>
    /// Stalled clients are kept here so that their connections stay open, with the other side
    /// waiting, until Dispose.
    /// </summary>
    private readonly ConcurrentBag<TcpClient> _held = [];
    private readonly CancellationTokenSource _stop = new();
    private int _answered;

    /// <summary>
    /// At least one reply is needed, because the last one also serves as the fallback for later
    /// requests.
    /// </summary>
    public LoopbackServer(params Reply[] replies)
    {
        _replies = replies;
        _listener.Start();
        // The loop runs on a pool thread, away from the caller's synchronization context.
        // Listening has already begun, so a client may connect before the loop gets going.
        ThreadPool.QueueUserWorkItem(_ => _ = ServeAsync());
    }

    /// <summary>Ends with a slash, as the settings' base addresses do.</summary>
    public string Url => $"http://{_listener.LocalEndpoint}/";

    /// <summary>The path of every request so far, in the order they came.</summary>
    public IReadOnlyList<string> Paths => [.. _paths];

    public void Dispose()
    {
        // Cancelling ends the pending accept with an exception that the loop takes as its signal
        // to return.
        _stop.Cancel();
        _listener.Stop();
        foreach (var client in _held)
            client.Dispose();
    }

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            // Not awaited, so a slow or stalled client does not hold up the next one.
            _ = AnswerAsync(client);
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            // The path is recorded before anything is sent, so a client that has its answer will
            // find its request in Paths.
            _paths.Enqueue(await ReadPathAsync(stream).ConfigureAwait(false));
            // With two replies, requests one, two and three get indexes 0, 1 and 1.
            var reply = _replies[Math.Min(Interlocked.Increment(ref _answered) - 1, _replies.Length - 1)];
            if (reply.Stalls)
            {
                _held.Add(client);
                return;
            }

            // The length counts bytes, as Body is already encoded. Each connection carries one
            // request and is then closed.
            var head = $"HTTP/1.1 {reply.Status} Test\r\nContent-Length: {reply.Body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token).ConfigureAwait(false);
            await stream.WriteAsync(reply.Body, _stop.Token).ConfigureAwait(false);
            client.Dispose();
        }
        catch (Exception exception) when (exception is IOException or OperationCanceledException or ObjectDisposedException)
        {
            client.Dispose();
        }
    }

    private static async Task<string> ReadPathAsync(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        // The head may arrive in pieces, so reading goes on until the blank line that ends it, or
        // until the client closes.
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var count = await stream.ReadAsync(buffer).ConfigureAwait(false);
            if (count == 0)
                break;
            head.Append(Encoding.ASCII.GetString(buffer, 0, count));
        }

        // "GET /rates.json HTTP/1.1" gives "/rates.json"; a head with no space in it gives an
        // empty path.
        return head.ToString().Split(' ') is [_, var path, ..] ? path : "";
    }

    public sealed record Reply(int Status, byte[] Body, bool Stalls = false)
    {
        /// <summary>
        /// Status and body are placeholders, since a stalling reply returns before either is used.
        /// </summary>
        public static Reply Stall { get; } = new(0, [], Stalls: true);

        public static Reply Ok(string body) => new(200, Encoding.UTF8.GetBytes(body));

        public static Reply Error(int status) => new(status, Encoding.UTF8.GetBytes("no"));
    }
}
