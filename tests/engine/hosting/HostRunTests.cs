using System.Runtime.CompilerServices;

namespace Veldrun.Engine.Tests;

public sealed class HostRunTests : IDisposable
{
    private const string Fault = "The front wheel came off.";

    private readonly HostSettings _settings = new() { DataFolder = Directory.CreateTempSubdirectory("veldrun-run-").FullName, KeepLog = true };

    private readonly StringWriter _console = new();

    private string LogPath => Path.Combine(_settings.DataFolder!, LogFile.FileName);

    public void Dispose() => Directory.Delete(_settings.DataFolder!, recursive: true);

    /// <summary>When the game crashes: in its start, in the devices' opening while it starts on a worker, or as it plays.</summary>
    public enum Crashing
    {
        WhileStarting,
        WhileTheWindowOpens,
        WhilePlaying,
    }

    // The exit codes are those that the README promises, written out: a script that launched the game sees these numbers.
    [Theory]
    [InlineData(Crashing.WhileStarting)]
    [InlineData(Crashing.WhileTheWindowOpens)]
    [InlineData(Crashing.WhilePlaying)]
    public void AnExceptionThatEscapesTheGameIsWrittenWithItsStackBeforeTheLogClosesAndEndsTheRunWithExit3(Crashing crashing)
    {
        var ended = HostRun.Guard(
            () =>
            {
                if (crashing == Crashing.WhileTheWindowOpens)
                    new WindowedHost(new GameBuild(), _settings, whileOpening: Crash).Dispose();

                using var host = new HeadlessHost(new GameBuild { RegisterAssets = crashing == Crashing.WhileStarting ? Crash : null }, _settings);
                App.Quitting += () => Log.Info("Quitting.");
                host.Frames(3);
                Crash();
            },
            _console);

        var log = File.ReadAllText(LogPath);
        Assert.Equal(3, ended);
        Assert.Contains($"Error: The game stopped on an error: System.InvalidOperationException: {Fault}", log);
        Assert.Matches($@"\n +at {nameof(Veldrun)}\.Engine\.Tests\.{nameof(HostRunTests)}\.{nameof(Crash)}\(\)", log);
        Assert.Equal($"Game stopped on an error. It is written, with its stack, in {LogPath}.{Environment.NewLine}", _console.ToString());

        // The host that was running told of its quitting after the crash, so the file closed after it.
        if (crashing == Crashing.WhilePlaying)
            Assert.True(log.IndexOf("Quitting.", StringComparison.Ordinal) > log.IndexOf(Fault, StringComparison.Ordinal));
    }

    [Fact]
    public void AGameThatClosesEndsWith0AndARefusedLaunchWith1AndABadCommandLineWith2EachInOneLine()
    {
        var closed = HostRun.Guard(() => new HeadlessHost(settings: _settings).Dispose(), _console);
        Assert.Equal((0, ""), (closed, _console.ToString()));

        var refused = HostRun.Guard(() => throw new LaunchException("The disk\n  is full."), _console);
        Assert.Equal((1, $"The disk is full.{Environment.NewLine}"), (refused, _console.ToString()));

        _console.GetStringBuilder().Clear();
        var unparsed = HostRun.RefuseCommandLine("'12' is not\n  a size", _console);
        Assert.Equal((2, $"'12' is not a size. Try --help.{Environment.NewLine}"), (unparsed, _console.ToString()));

        // A list that a library ends without a full stop still ends as a sentence.
        Assert.Equal("Must be one of: 'all' 'RookieMeadow'.", HostRun.OneLine("Must be one of:\n\t'all'\n\t'RookieMeadow'\n"));
    }

    // Kept out of its callers, so that the stack names it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Crash() => throw new InvalidOperationException(Fault);
}
