/*
 * Declares the options and turns a parsed command line into HostSettings for the launch delegate.
 * Parsing alone launches nothing: the delegate runs when the result is invoked, and its return
 * value becomes the exit code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Veldrun.Engine.Hosting;

namespace Veldrun.Desktop;

/// <summary>The command line, and the host settings that it stands for.</summary>
internal sealed class LaunchCommand : RootCommand
{
    private readonly Option<string?> _dataFolder = new("--data-dir")
    {
        HelpName = "DIR",
        Description = "Where saves and settings are kept. By default, the per-user application data folder.",
    };

    private readonly SizeOption _size = new()
    {
        Description = "The window's size in pixels. By default, a portrait window fitted to the monitor.",
    };

    /// <summary>
    /// Nullable, so that a given seed of 0 is told apart from no seed, for which ToSettings draws a
    /// random one.
    /// </summary>
    private readonly Option<int?> _seed = new("--seed") { HelpName = "N", Description = "Makes the game's random choices repeat." };

    private readonly Option<string?> _scene = new("--scene") { HelpName = "NAME", Description = "Launches straight into another scene." };

    private readonly Option<NetworkMode> _network = new("--network")
    {
        HelpName = "online|offline|system",
        Description = "What the game is told about the network. By default, online.",
        CustomParser = ParseNetwork,
    };

    private readonly Option<bool> _overlays = new("--overlays") { Description = "Shows the developer overlays." };

    private readonly Option<bool> _perfLog = new("--perf-log") { Description = "Starts the performance logger." };

    public LaunchCommand(Func<HostSettings, int> launch)
        : base("Veldrun, an arcade motorbike racer.")
    {
        // A new option must be added here to be recognised, and read in ToSettings to have an
        // effect.
        foreach (var option in new Option[] { _dataFolder, _size, _seed, _scene, _network, _overlays, _perfLog })
            Add(option);

        SetAction(given => launch(ToSettings(given)));
    }

    private static NetworkMode ParseNetwork(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // Enum.TryParse also accepts numbers and comma-separated names, so the letters test is
        // what refuses "1" or "online,offline". The mode returned after an error goes unused,
        // because Program does not launch when there are errors.
        if (!Enum.TryParse<NetworkMode>(text, ignoreCase: true, out var mode) || !text.All(char.IsLetter))
            argument.AddError($"'{text}' is not one of online, offline and system.");

        return mode;
    }

    /// <summary>
    /// An absent option yields its type's default: null for the folder, size and scene, false for
    /// the switches, and the zero member for the network mode.
    /// </summary>
    private HostSettings ToSettings(ParseResult given) => new()
    {
        DataFolder = given.GetValue(_dataFolder),
        Size = given.GetValue(_size),
        Seed = given.GetValue(_seed) ?? Random.Shared.Next(),
        Scene = given.GetValue(_scene),
        Network = given.GetValue(_network),
        Overlays = given.GetValue(_overlays),
        PerfLog = given.GetValue(_perfLog),
        KeepLog = true,
    };
}
