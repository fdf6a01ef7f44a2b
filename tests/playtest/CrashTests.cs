/*
 * Runs a command that throws over a temporary data folder, and expects exit code 3 and the error
 * in that folder's log. The nested command only supplies the failure; turning it into a code and a
 * log entry is left to what it inherits and launches.
 */
using System.CommandLine;

namespace Veldrun.Playtest.Tests;

public sealed class CrashTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("veldrun-crash-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void ACommandThatCrashesOverAPlayersFolderLeavesTheCrashInItsLogAndFails()
    {
        var ended = new CrashingCommand().Parse(["--data-dir", _folder.FullName]).Invoke();

        Assert.Equal(3, ended);
        var log = File.ReadAllText(Path.Combine(_folder.FullName, LogFile.FileName));
        Assert.Contains($"The game stopped on an error: System.InvalidOperationException: {CrashingCommand.Fault}", log);
        // The stack frame must be logged too, not just the message.
        Assert.Contains($"at Veldrun.Playtest.Tests.{nameof(CrashTests)}.{nameof(CrashingCommand)}.Run(", log);
    }

    /// <summary>Launches the game over a folder, plays a few frames, and then fails as a command's own code can.</summary>
    private sealed class CrashingCommand() : PlaytestCommand("crash", "Crashes.", DataFolder)
    {
        public const string Fault = "The driver lost its grip.";

        private static readonly Option<string?> DataFolder = new("--data-dir");

        protected override void Run(ParseResult given, HostSettings settings)
        {
            // The session is disposed as the exception passes through, before the test reads the
            // log and deletes the folder.
            using var game = new Session(settings with { DataFolder = given.GetValue(DataFolder) });
            game.Run(0.5f);
            throw new InvalidOperationException(Fault);
        }
    }
}
