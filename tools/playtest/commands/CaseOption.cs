using System.CommandLine;

namespace Veldrun.Playtest;

/// <summary>The option that names single cases to run in place of the sweep, as often as it is given.</summary>
internal sealed class CaseOption : Option<string[]>
{
    public CaseOption()
        : base("--case")
    {
        (HelpName, Arity, AllowMultipleArgumentsPerToken) = ("FILE:PATH=VALUE|key:NAME", ArgumentArity.ZeroOrMore, false);
        Description = "Runs only this change to one value, as JSON or the word removed, or to its key, written as NAME; it may be given "
            + "more than once.";
        Validators.Add(result =>
        {
            foreach (var text in result.GetValueOrDefault<string[]>() ?? [])
            {
                if (NamedCase.Parse(text, out var why) is null)
                    result.AddError(why!);
            }
        });
    }

    public List<NamedCase> Chosen(ParseResult given) => [.. (given.GetValue(this) ?? []).Select(text => NamedCase.Parse(text, out _)!)];
}
