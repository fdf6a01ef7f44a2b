using System.Globalization;
using System.Text;

namespace Veldrun.Engine;

/// <summary>
/// Keeps a launch's log in a file, so that what happened (a save restored from its copy, a file started afresh, an error)
/// can be read after the game has closed. Lines are written on a thread of their own, so that a slow, full or failing disk
/// never holds up a frame; a write that fails ends the file, never the launch. A long log keeps its head, where the saves
/// are read, and its tail, which is written as the game closes.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "log.txt";

    /// <summary>The launch before's, kept beside this one's.</summary>
    public const string PreviousFileName = "log.previous.txt";

    /// <summary>What the file keeps of the start of a launch's log, in UTF-8 bytes.</summary>
    public const int HeadBytes = 384 * 1024;

    /// <summary>What it keeps of the end, once the head is full.</summary>
    public const int TailBytes = 128 * 1024;

    /// <summary>A longer line, such as a runaway message, is cut, so that one line cannot fill the file.</summary>
    private const int LongestLine = 16 * 1024;

    private const int WriteBuffer = 16 * 1024;

    /// <summary>
    /// How often the writer looks for new lines. Waking it for each line would cost the game's thread more than the line
    /// itself; a kill loses what came in since it last looked.
    /// </summary>
    private static readonly TimeSpan DrainInterval = TimeSpan.FromMilliseconds(50);

    /// <summary>How long closing waits for a disk that has stopped answering; what it has not taken by then is lost.</summary>
    private static readonly TimeSpan LongestClose = TimeSpan.FromSeconds(2);

    private static readonly int NewLineBytes = Encoding.UTF8.GetByteCount(Environment.NewLine);

    private readonly object _gate = new();
    private readonly Queue<string> _pending = [];
    private readonly Queue<(string Line, int Bytes)> _tail = [];
    private readonly Func<double> _clock;
    private readonly int _headBytes;
    private readonly int _tailBytes;
    private readonly Thread? _writer;
    private readonly bool _keeps;
    private StreamWriter? _output;
    private int _headUsed;
    private int _tailUsed;
    private int _leftOut;
    private bool _cut;
    private bool _closing;
    private volatile bool _failed;

    /// <param name="target">Where the lines go; none keeps nothing.</param>
    /// <param name="clock">Seconds since launch, which each line begins with.</param>
    /// <param name="header">The first line.</param>
    public LogFile(Stream? target, Func<double> clock, string? header = null, int headBytes = HeadBytes, int tailBytes = TailBytes)
    {
        (_clock, _headBytes, _tailBytes) = (clock, headBytes, tailBytes);
        if (target is null)
            return;

        _keeps = true;
        _output = new StreamWriter(target, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false), WriteBuffer);
        if (header is not null)
            Add(header);
        _writer = new Thread(Drain) { IsBackground = true, Name = "Log file" };
        _writer.Start();
    }

    /// <summary>Why the file stopped being written, if a write failed.</summary>
    public string? Failure { get; private set; }

    /// <summary>Where the file is, when it was opened in a folder.</summary>
    public string? Path { get; private init; }

    /// <summary>
    /// Opens <see cref="FileName"/> in the folder, after keeping the last launch's file as <see cref="PreviousFileName"/>.
    /// A folder that refuses either gives a log that keeps what it can, or nothing, and the game goes on.
    /// </summary>
    public static LogFile Open(string folder, Func<double> clock, string header)
    {
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            if (File.Exists(path))
                File.Move(path, System.IO.Path.Combine(folder, PreviousFileName), overwrite: true);
        }
        catch (Exception exception) when (AtomicFile.IsFileFault(exception))
        {
            // This launch's log is still worth more than the last one's.
        }

        try
        {
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
            return new LogFile(stream, clock, header) { Path = path };
        }
        catch (Exception exception) when (AtomicFile.IsFileFault(exception))
        {
            return new LogFile(null, clock) { Failure = exception.Message };
        }
    }

    /// <summary>Takes a line from any thread, and returns without waiting for the disk.</summary>
    public void Write(LogEntry entry)
    {
        if (!_keeps || _failed)
            return;

        var seconds = _clock().ToString("0.000", CultureInfo.InvariantCulture);
        Add($"{seconds,10} {entry}");
    }

    /// <summary>Writes what is left, the tail of a long log included, and closes the file.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_closing)
                return;

            if (_cut)
            {
                _pending.Enqueue($"... {_leftOut} lines were left out here; the last {_tail.Count} follow.");
                foreach (var (line, _) in _tail)
                    _pending.Enqueue(line);
                _tail.Clear();
            }

            _closing = true;
            Monitor.Pulse(_gate);
        }

        _writer?.Join(LongestClose);
    }

    private void Add(string line)
    {
        if (line.Length > LongestLine)
            line = $"{line[..LongestLine]} ... ({line.Length - LongestLine} more characters)";
        var bytes = Encoding.UTF8.GetByteCount(line) + NewLineBytes;
        lock (_gate)
        {
            if (_closing)
                return;

            if (!_cut && _headUsed + bytes <= _headBytes)
            {
                _headUsed += bytes;
                _pending.Enqueue(line);
                return;
            }

            if (!_cut)
            {
                _cut = true;
                _pending.Enqueue($"... The log passes {_headBytes / 1024} KB here: only its last {_tailBytes / 1024} KB are kept, "
                    + "and written when the game closes.");
            }

            KeepInTail(line, bytes);
        }
    }

    private void KeepInTail(string line, int bytes)
    {
        _tail.Enqueue((line, bytes));
        _tailUsed += bytes;
        while (_tailUsed > _tailBytes)
        {
            _tailUsed -= _tail.Dequeue().Bytes;
            _leftOut++;
        }
    }

    private void Drain()
    {
        var batch = new List<string>();
        while (true)
        {
            bool closing;
            lock (_gate)
            {
                while (_pending.Count == 0 && !_closing)
                    Monitor.Wait(_gate, DrainInterval);

                batch.AddRange(_pending);
                _pending.Clear();
                closing = _closing;
            }

            WriteOut(batch);
            batch.Clear();
            if (closing)
            {
                Close();
                return;
            }
        }
    }

    /// <summary>Hands the lines to the system without forcing them to the disk, which would cost far more than they are worth.</summary>
    private void WriteOut(List<string> lines)
    {
        if (_output is not { } output || lines.Count == 0)
            return;

        try
        {
            foreach (var line in lines)
                output.WriteLine(line);
            output.Flush();
        }
        catch (Exception exception) when (AtomicFile.IsFileFault(exception))
        {
            Failure = exception.Message;
            _failed = true;
            Close();
        }
    }

    private void Close()
    {
        var output = _output;
        _output = null;
        try
        {
            output?.Dispose();
        }
        catch (Exception exception) when (AtomicFile.IsFileFault(exception))
        {
            // The buffer could not be written out; what came before it is in the file.
            Failure ??= exception.Message;
        }
    }
}
