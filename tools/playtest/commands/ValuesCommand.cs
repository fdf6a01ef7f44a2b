using System.CommandLine;

namespace Veldrun.Playtest;

/// <summary>
/// Every value that the saves of a data folder hold, read from their files without launching the game, so that the
/// folder stays as it is: what a check compares before and after something befalls the saves.
/// </summary>
internal sealed class ValuesCommand() : PlaytestCommand("values", "Prints every value that a data folder's saves hold, without launching the game.", DataFolder)
{
    private static readonly Option<string> DataFolder = new("--data-dir")
    {
        HelpName = "DIR",
        Description = "The data folder, which is only read.",
        Required = true,
    };

    /// <summary>A line for each value, as JSON text, at its file and its path within it; a file that does not read is one line.</summary>
    protected override void Run(ParseResult given, HostSettings settings)
    {
        foreach (var (at, value) in SaveLeaves.Of(given.GetRequiredValue(DataFolder), SaveText.Security))
            Report.Line(new { at.File, at.Path, Value = value });
    }
}
