using System.CommandLine;

namespace Veldrun.Playtest;

internal static class Program
{
    private static int Main(string[] arguments) =>
        new RootCommand("Plays Veldrun through its pointer and keys, and reports what happened.")
        {
            new RaceCommand(),
            new CareerCommand(),
            new MonkeyCommand(),
            new DamageCommand(),
            new ShotsCommand(),
            new BenchCommand(),
            new MixCommand(),
        }.Parse(arguments).Invoke(new() { ProcessTerminationTimeout = null });
}
