using System.Diagnostics;
using System.Reflection;

namespace Veldrun.Desktop.Tests;

/// <summary>
/// The shipped game launched as a player or a script launches it, from its own build, with no display to open a window
/// on; the exit codes are written out, as the README promises them.
/// </summary>
public sealed class LaunchTests : IDisposable
{
    private static readonly string Game = OperatingSystem.IsWindows() ? "Veldrun.exe" : "Veldrun";

    private static readonly string Built =
        typeof(LaunchTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(data => data.Key == "GameFolder").Value!;

    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("veldrun-launch-");

    public void Dispose() => _scratch.Delete(recursive: true);

    [Theory]
    [InlineData(2, "Unrecognized command or argument '--no-such-option'. Try --help.", "--no-such-option")]
    [InlineData(2, "'12' is not a size such as 540x960, with each side from 240 to 8192. Try --help.", "--size", "12")]
    [InlineData(1, "The data folder '/dev/null/saves' cannot be written: ", "--data-dir", "/dev/null/saves")]
    [InlineData(1, "Veldrun needs a display to open its window on, and found none.", "--data-dir", "saves")]
    public void ALaunchThatCannotWorkEndsWithOneLineAndExit2ForItsCommandLineOr1ForWhatItNeeds(int code, string line, params string[] arguments)
    {
        var (ended, said) = Launch(Built, arguments);

        Assert.Equal(code, ended);
        Assert.StartsWith(line, Assert.Single(said));
    }

    [Fact]
    public void AnInstallThatLostItsNativeLibraryCrashesWithExit3AndItsLogHoldsTheCrashWithItsStack()
    {
        var install = _scratch.CreateSubdirectory("install").FullName;
        foreach (var file in Directory.EnumerateFiles(Built, "*", SearchOption.AllDirectories).Where(file => !IsRaylib(file)))
        {
            var copy = Path.Combine(install, Path.GetRelativePath(Built, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        var (ended, said) = Launch(install, "--data-dir", "saves");

        // The console shows the log's errors as they come, so the crash stands above its last line.
        var log = Path.Combine(_scratch.FullName, "saves", LogFile.FileName);
        Assert.Equal(3, ended);
        Assert.Equal($"Veldrun stopped on an error. It is written, with its stack, in {log}.", said[^1]);
        var kept = File.ReadAllText(log);
        Assert.Contains("Error: The game stopped on an error: System.DllNotFoundException: ", kept);
        Assert.Matches(@"\n +at Veldrun\.Desktop\.GameWindow\.\.ctor\(", kept);
    }

    /// <summary>The native library under the window, for each system; not its managed binding.</summary>
    private static bool IsRaylib(string file) =>
        Path.GetFileName(file) is var name && (name.StartsWith("libraylib", StringComparison.Ordinal) || name == "raylib.dll");

    /// <summary>Runs the game in the scratch folder, and gives its exit code and the lines it wrote to standard error.</summary>
    private (int Code, string[] Said) Launch(string install, params string[] arguments)
    {
        var start = new ProcessStartInfo(Path.Combine(install, Game), arguments)
        {
            WorkingDirectory = _scratch.FullName,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");

        using var game = Process.Start(start)!;
        var said = game.StandardError.ReadToEndAsync();
        var told = game.StandardOutput.ReadToEndAsync();

        // A guard against a launch that hangs, and no measure of speed.
        if (!game.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not end: {string.Join(' ', arguments)}");
        }

        Task.WaitAll(said, told);
        return (game.ExitCode, said.GetAwaiter().GetResult().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }
}
