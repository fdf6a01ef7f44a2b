namespace Veldrun.Engine.Hosting;

/// <summary>
/// Runs a host from its launch to its close, and turns how that ended into the process's exit code. A refused launch is
/// one line. An exception that escapes the game, while it starts or in its loop, is written with its stack to the log
/// before the log file closes, and ends the run with a code of its own, so that a crash never passes for a game that closed.
/// </summary>
public static class HostRun
{
    public const int Closed = 0;

    /// <summary>The launch was refused (<see cref="LaunchException"/>); what the person who launched it must change is told.</summary>
    public const int Refused = 1;

    /// <summary>The command line did not parse; see <see cref="RefuseCommandLine"/>.</summary>
    public const int BadCommandLine = 2;

    /// <summary>The game stopped on an exception that nothing in it caught.</summary>
    public const int Crashed = 3;

    /// <summary>Tells on <paramref name="console"/>, in one line, why a program's command line does not parse, and where to look.</summary>
    public static int RefuseCommandLine(string error, TextWriter console)
    {
        console.WriteLine($"{OneLine(error)} Try --help.");
        return BadCommandLine;
    }

    /// <summary>Runs <paramref name="run"/>, which makes a host, plays it and disposes it, and tells on <paramref name="console"/> how it ended if that was not well.</summary>
    public static int Guard(Action run, TextWriter console)
    {
        try
        {
            run();
            return Closed;
        }
        catch (LaunchException refusal)
        {
            console.WriteLine(OneLine(refusal.Message));
            return Refused;
        }

        // A filter runs before the stack unwinds, so a host that the exception is leaving still keeps its log: the crash is
        // written there before the host's disposal on the way out tells of the quitting and closes the file.
        catch (Exception crash) when (Host.TellCrash(crash) is var heardBy)
        {
            Host.CloseAbandoned();
            var game = heardBy?.Build.Name ?? "The game";
            console.WriteLine(heardBy?.KeptLog is { Failure: null, Path: { } log }
                ? $"{game} stopped on an error. It is written, with its stack, in {log}."
                : $"{game} stopped on an error, and no log file keeps it: {crash}");
            return Crashed;
        }
    }

    /// <summary>A message as one sentence on one line, for one that a library wrapped or listed over several.</summary>
    public static string OneLine(string message)
    {
        var line = string.Join(' ', message.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries));
        return line.Length == 0 || (char.IsPunctuation(line[^1]) && line[^1] is not '\'' and not '"') ? line : line + ".";
    }
}
