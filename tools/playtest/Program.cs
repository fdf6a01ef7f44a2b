using System.CommandLine;

namespace Veldrun.Playtest;

internal static class Program
{
    private static int Main(string[] arguments) =>
        new RootCommand("Plays Veldrun through its pointer and keys, and reports what happened.")
        {
            new RaceCommand(),
            new ShotsCommand(),
        }.Parse(arguments).Invoke(new() { ProcessTerminationTimeout = null });
}
