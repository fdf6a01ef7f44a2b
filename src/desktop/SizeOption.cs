/*
 * Reads a window size such as 540x960 into a pair of sides, or reports an error that stops the
 * launch.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Veldrun.Desktop;

/// <summary>The command-line option that gives the window's size.</summary>
public sealed class SizeOption : Option<(int Width, int Height)?>
{
    private const int SmallestSide = 240, LargestSide = 8192;

    public SizeOption()
        : base("--size") => (HelpName, CustomParser) = ("WxH", Parse);

    private static (int, int)? Parse(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // There must be exactly two parts, so "540" and "1x2x3" both fall through to the error.
        if (text.Split('x', 'X') is [var across, var down] && TryParseSide(across, out var width) && TryParseSide(down, out var height))
            return (width, height);

        argument.AddError($"'{text}' is not a size such as 540x960, with each side from {SmallestSide} to {LargestSide}.");
        return null;
    }

    /// <summary>
    /// Both limits are allowed: 240 passes and 239 does not.
    /// </summary>
    private static bool TryParseSide(string text, out int side) => int.TryParse(text, out side) && side is >= SmallestSide and <= LargestSide;
}
