/*
 * Checks the log that a launch leaves behind, and that a bad disk never stops the game. Some tests
 * launch hosts with KeepLog on and read the files in a temporary folder; others drive a LogFile
 * directly over a stream, with a fixed clock and small limits. Two streams stand for bad disks:
 * one fills up and throws, the other blocks its writer until it is answered. Disposing of the log
 * writes out what is still waiting, so the streams are read only after that.
 */
using System.Text;

namespace Veldrun.Engine.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly HostSettings _settings = new() { DataFolder = Directory.CreateTempSubdirectory("veldrun-log-").FullName, KeepLog = true };

    private string InFolder(string name) => Path.Combine(_settings.DataFolder!, name);

    public void Dispose() => Directory.Delete(_settings.DataFolder!, recursive: true);

    [Fact]
    public void EachLaunchKeepsItsLogInTheDataFolderAndTheOneBeforeBesideIt()
    {
        // Three launches are needed to see a log dropped: the third moves the second's aside, and
        // the first's is gone.
        foreach (var launch in new[] { "first", "second", "third" })
        {
            using var host = new HeadlessHost(settings: _settings);
            Log.Warning($"the {launch} launch");
        }

        var (current, previous) = (File.ReadAllText(InFolder(LogFile.FileName)), File.ReadAllText(InFolder(LogFile.PreviousFileName)));
        Assert.Contains("Warning: the third launch", current);
        Assert.DoesNotContain("second", current);
        Assert.Contains("Warning: the second launch", previous);
        Assert.DoesNotContain("first", current + previous);
        Assert.StartsWith("Game 0.0.0, launched 2026-01-05 12:00:00 UTC", current);
    }

    [Fact]
    public void ARestoredSaveIsToldOfInTheFile()
    {
        using (new HeadlessHost(settings: _settings))
            Prefs.SetInt("coins", 12);

        var path = InFolder(Prefs.FileName);
        var time = File.GetLastWriteTimeUtc(path);
        var bytes = File.ReadAllBytes(path);
        // One flipped bit near the end leaves the length as it was.
        bytes[^2] ^= 0x04;
        File.WriteAllBytes(path, bytes);
        // With the old time put back, only the content can give the damage away.
        File.SetLastWriteTimeUtc(path, time);

        using (new HeadlessHost(settings: _settings))
            Assert.Equal(12, Prefs.GetInt("coins"));

        Assert.Matches(@"Warning: \[CheckedFile\] '.*preferences\.json' was restored from its copy", File.ReadAllText(InFolder(LogFile.FileName)));
    }

    [Fact]
    public void ALongLogKeepsItsHeadAndItsTailAndNoMore()
    {
        var stream = new MemoryStream();
        // The lines come to about 26 bytes each, 26,000 in all, far over the 2,500 allowed. Some
        // 75 fit in the head and 19 in the tail, so a count in the nine hundreds is left out.
        using (var log = new LogFile(stream, () => 1.5, "header", headBytes: 2000, tailBytes: 500))
        {
            for (var i = 0; i < 1000; i++)
                log.Write(new LogEntry(LogLevel.Info, $"line {i}"));
        }

        // A MemoryStream still gives its bytes after it has been closed.
        var written = stream.ToArray();
        var lines = Encoding.UTF8.GetString(written).Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(["header", "     1.500 Info: line 0"], lines[..2]);
        // The head's limit is told in whole kilobytes: 2000 / 1024 gives 1.
        Assert.Contains(lines, line => line.Contains("passes 1 KB here"));
        Assert.Contains(lines, line => line.StartsWith("... 9", StringComparison.Ordinal) && line.Contains("lines were left out"));
        Assert.Equal("     1.500 Info: line 999", lines[^1]);
        // The last 300 bytes are room for the notes about the limit and the lines left out.
        Assert.InRange(written.Length, 2000, 2000 + 500 + 300);
    }

    [Fact]
    public void AFailingDiskEndsTheFileAndNotTheGame()
    {
        // A hundred lines come to well over 300 bytes, so the disk fails partway through.
        var disk = new FillingStream(capacity: 300);
        var log = new LogFile(disk, () => 0, "header");
        for (var i = 0; i < 100; i++)
            log.Write(new LogEntry(LogLevel.Warning, $"line {i}"));
        log.Dispose();
        // A line written after the log is disposed of must be dropped without an exception.
        log.Write(new LogEntry(LogLevel.Warning, "after the disk filled"));

        Assert.Equal("No space left on device", log.Failure);
        Assert.StartsWith("header", Encoding.UTF8.GetString(disk.ToArray()));
    }

    [Theory]
    [InlineData(LogFile.FileName)]
    [InlineData(LogFile.PreviousFileName)]
    public void AFolderThatRefusesTheLogStillPlays(string refusing)
    {
        // The launch only has to move a log aside if there is one, so the case of the blocked
        // previous name needs a current file first.
        if (refusing != LogFile.FileName)
            File.WriteAllText(InFolder(LogFile.FileName), "the launch before");
        // A folder with something in it can be neither opened as a file nor replaced by one.
        Directory.CreateDirectory(Path.Combine(InFolder(refusing), "in the way"));

        using (var host = new HeadlessHost(settings: _settings))
        {
            Log.Warning("still playing");
            host.Frames(3);
            Assert.Contains(host.Logs, entry => entry.Message == "still playing");
        }

        // With no room for the last one's, this one's is still kept.
        if (refusing == LogFile.PreviousFileName)
            Assert.Contains("still playing", File.ReadAllText(InFolder(LogFile.FileName)));
    }

    [Fact]
    public void ADiskThatHangsHoldsUpNoLine()
    {
        var disk = new HangingStream();
        using (var log = new LogFile(disk, () => 0, "header"))
        {
            for (var i = 0; i < 1000; i++)
                log.Write(new LogEntry(LogLevel.Info, $"line {i}"));

            // Had any write waited out its 20 seconds, this would be true. The thousand lines were
            // therefore handed over while the disk still hung.
            Assert.False(disk.GaveUp);
            // Must come before the using block ends, since closing the log waits for the disk to
            // take what is left.
            disk.Answer();
        }

        Assert.Contains("line 999", Encoding.UTF8.GetString(disk.ToArray()));
    }

    /// <summary>A disk that takes so many bytes, and then fails every write.</summary>
    private sealed class FillingStream(int capacity) : MemoryStream
    {
        /// <summary>
        /// Writes what fits before it throws, as a real disk may: with 290 of 300 bytes used, a
        /// write of 30 stores 10 and then fails. That is why the header can still be read back.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count)
        {
            var room = (int)Math.Max(0, capacity - Length);
            base.Write(buffer, offset, Math.Min(room, count));
            if (count > room)
                throw new IOException("No space left on device");
        }
    }

    /// <summary>A disk that answers no write until it is told to.</summary>
    private sealed class HangingStream : MemoryStream
    {
        /// <summary>Far longer than handing a thousand lines over takes, unless each waits for the disk.</summary>
        private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

        private readonly ManualResetEventSlim _answered = new();

        public bool GaveUp { get; private set; }

        public void Answer() => _answered.Set();

        /// <summary>
        /// Blocks the thread that writes, so a log that wrote on the game's own thread would hold
        /// the game up here.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count)
        {
            // Once given up, it answers at once, so that a game that waits for it is not kept waiting for every line.
            if (!GaveUp)
                GaveUp = !_answered.Wait(Patience);
            base.Write(buffer, offset, count);
        }
    }
}
