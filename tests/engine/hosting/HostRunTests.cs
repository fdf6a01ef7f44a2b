using System.Runtime.CompilerServices;

namespace Veldrun.Engine.Tests;

public sealed class HostRunTests : IDisposable
{
    private const string Fault = "The front wheel came off.";

    private readonly HostSettings _settings = new() { DataFolder = Directory.CreateTempSubdirectory("veldrun-run-").FullName, KeepLog = true };

    private readonly StringWriter _console = new();

    private string LogPath => Path.Combine(_settings.DataFolder!, LogFile.FileName);

    public void Dispose() => Directory.Delete(_settings.DataFolder!, recursive: true);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnExceptionThatEscapesTheGameIsWrittenWithItsStackBeforeTheLogClosesAndEndsTheRunAsACrash(bool whileStarting)
    {
        var build = new GameBuild { RegisterAssets = whileStarting ? Crash : null };

        var ended = HostRun.Guard(
            () =>
            {
                using var host = new HeadlessHost(build, _settings);
                App.Quitting += () => Log.Info("Quitting.");
                host.Frames(3);
                Crash();
            },
            _console);

        var log = File.ReadAllText(LogPath);
        Assert.Equal(HostRun.Crashed, ended);
        Assert.Contains($"Error: The game stopped on an error: System.InvalidOperationException: {Fault}", log);
        Assert.Matches($@"\n +at {nameof(Veldrun)}\.Engine\.Tests\.{nameof(HostRunTests)}\.{nameof(Crash)}\(\)", log);
        Assert.Equal($"Game stopped on an error. It is written, with its stack, in {LogPath}.{Environment.NewLine}", _console.ToString());

        // The host that was running told of its quitting after the crash, so the file closed after it.
        if (!whileStarting)
            Assert.True(log.IndexOf("Quitting.", StringComparison.Ordinal) > log.IndexOf(Fault, StringComparison.Ordinal));
    }

    [Fact]
    public void AGameThatClosesEndsWellAndARefusedLaunchIsOneLine()
    {
        var closed = HostRun.Guard(() => new HeadlessHost(settings: _settings).Dispose(), _console);
        Assert.Equal((HostRun.Closed, ""), (closed, _console.ToString()));

        var refused = HostRun.Guard(() => throw new LaunchException("The disk\n  is full."), _console);
        Assert.Equal((HostRun.Refused, $"The disk is full.{Environment.NewLine}"), (refused, _console.ToString()));

        // A list that a library ends without a full stop still ends as a sentence.
        Assert.Equal("Must be one of: 'all' 'RookieMeadow'.", HostRun.OneLine("Must be one of:\n\t'all'\n\t'RookieMeadow'\n"));
    }

    // Kept out of its callers, so that the stack names it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Crash() => throw new InvalidOperationException(Fault);
}
