using System.CommandLine;

namespace Veldrun.Playtest;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        var given = new RootCommand("Plays Veldrun through its pointer and keys, and reports what happened.")
        {
            new RaceCommand(),
            new CareerCommand(),
            new MonkeyCommand(),
            new DamageCommand(),
            new ShotsCommand(),
            new BenchCommand(),
            new MixCommand(),
            new ValuesCommand(),
        }.Parse(arguments);
        if (given.Errors is not [var error, ..])
            return given.Invoke(new() { ProcessTerminationTimeout = null, EnableDefaultExceptionHandler = false });

        // As the game's own: a command line that does not parse is refused with one line.
        return HostRun.RefuseCommandLine(error.Message, Console.Error);
    }
}
