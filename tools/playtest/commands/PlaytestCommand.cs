using System.CommandLine;

namespace Veldrun.Playtest;

/// <summary>What the commands share: the seed, and an exit code that tells whether anything went wrong, a refused launch or a crash included.</summary>
internal abstract class PlaytestCommand : Command
{
    /// <summary>The run played and found a fault. It shares its code with a refused launch; a crash has its own.</summary>
    private const int FoundFaults = 1;

    private readonly Option<int> _seed = new("--seed")
    {
        HelpName = "N",
        Description = "The same seed gives the same run.",
        DefaultValueFactory = _ => 1,
    };

    protected PlaytestCommand(string name, string description, params Option[] options)
        : base(name, description)
    {
        foreach (var option in options.Append(_seed))
            Add(option);

        SetAction(given =>
        {
            Report.Open();
            var ended = HostRun.Guard(() => Report.Attempt(() => Run(given, new HostSettings { Seed = given.GetValue(_seed) })), Console.Error);
            return ended != HostRun.Closed ? ended : Report.HasFaults ? FoundFaults : HostRun.Closed;
        });
    }

    protected abstract void Run(ParseResult given, HostSettings settings);
}
