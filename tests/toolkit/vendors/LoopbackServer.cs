/*
 * Serves scripted HTTP answers to code under test over real sockets. The constructor starts
 * listening and launches the accept loop, which hands each connection to ServeAsync without
 * waiting, so a stalled request does not block the next. ServeAsync reads one request, records its
 * path, picks an answer and closes the connection. Dispose ends the loop and closes the stalled
 * clients.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tamo.TamoToolKit.Runtime.Tests;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 and an ephemeral port. Each request takes the next scripted answer; when the script
/// runs out, the last answer repeats. A stalled answer accepts the request and never replies.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so BaseUrl is known only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<Answer> _script = new();
    private readonly ConcurrentQueue<string> _paths = new();
    /// <summary>
    /// Keeps stalled connections open until Dispose; lock it for access, since serving tasks add to
    /// it.
    /// </summary>
    private readonly List<TcpClient> _stalled = [];
    private readonly CancellationTokenSource _stop = new();
    private Answer _last = Answer.Status(404);

    public LoopbackServer()
    {
        _listener.Start();
        _ = Task.Factory.StartNew(AcceptLoopAsync, TaskCreationOptions.LongRunning);
    }

    public string BaseUrl => $"http://{_listener.LocalEndpoint}/";

    /// <summary>The paths asked for, in order.</summary>
    public IReadOnlyList<string> Paths => [.. _paths];

    /// <summary>Answers by path instead of by script.</summary>
    public Func<string, Answer>? Route { get; set; }

    public LoopbackServer Then(params Answer[] answers)
    {
        foreach (var answer in answers)
            _script.Enqueue(answer);
        return this;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        lock (_stalled)
            _stalled.ForEach(client => client.Dispose());
    }

    private async Task AcceptLoopAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                // The normal way out: Dispose cancels the token and stops the listener, which
                // breaks the pending accept.
                return;
            }

            _ = ServeAsync(client);
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        var stream = client.GetStream();
        var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
        var requestLine = await reader.ReadLineAsync() ?? "";
        // Skips the headers up to the blank line, or to the end of the stream; a request body is
        // not read.
        while (!string.IsNullOrEmpty(await reader.ReadLineAsync()))
        {
        }

        // "GET /a.json HTTP/1.1" gives "/a.json"; an empty request line gives "".
        var path = requestLine.Split(' ').ElementAtOrDefault(1) ?? "";
        _paths.Enqueue(path);
        // With a Route the script is left untouched. Otherwise a dequeued answer also becomes the
        // one to repeat, which is 404 until then.
        var answer = Route?.Invoke(path) ?? (_script.TryDequeue(out var next) ? _last = next : _last);
        if (answer.Stall)
        {
            lock (_stalled)
                _stalled.Add(client);
            return;
        }

        var head = $"HTTP/1.1 {answer.Code} X\r\nContent-Length: {answer.Body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(answer.Body);
        client.Dispose();
    }

    public sealed record Answer(int Code, byte[] Body, bool Stall = false)
    {
        /// <summary>
        /// The code 0 is not sent, because a stalled answer returns before anything is written.
        /// </summary>
        public static Answer Never { get; } = new(0, [], Stall: true);

        public static Answer Ok(string body) => new(200, Encoding.UTF8.GetBytes(body));

        public static Answer Status(int code) => new(code, Encoding.UTF8.GetBytes("error"));
    }
}
