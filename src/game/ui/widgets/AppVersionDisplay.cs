/// <summary>Writes the game's version into the label on its node.</summary>
public sealed class AppVersionDisplay : Component
{
    public string Prefix { get; init; } = "v";

    protected override void OnCreate() => Require<Label>().Text = Prefix + App.Version;
}
