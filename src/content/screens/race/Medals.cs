namespace Veldrun.Content.Screens;

/// <summary>The colours of the first three places.</summary>
public static class Medals
{
    public static IReadOnlyList<Color> All { get; } = [Palette.Yellow, Color.Hex(0xCFE0F5), Color.Hex(0xF59A52)];
}
