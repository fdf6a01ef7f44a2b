using System.CommandLine;

namespace Veldrun.Playtest;

/// <summary>The option that picks one level by its scene's name, or all of them.</summary>
internal sealed class LevelOption : Option<string>
{
    private const string All = "all";

    public LevelOption()
        : base("--level")
    {
        (HelpName, Description, DefaultValueFactory) = ("NAME|all", "A level's scene name, such as PineRidge.", _ => All);
        AcceptOnlyFromAmong([All, .. Levels.All.Select(level => level.SceneName)]);
    }

    public bool IsAll(ParseResult given) => given.GetValue(this) == All;

    public IEnumerable<Level> Chosen(ParseResult given) => Levels.All.Where(level => IsAll(given) || level.SceneName == given.GetValue(this));
}
