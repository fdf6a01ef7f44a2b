namespace Veldrun.Content.Screens;

/// <summary>The colours of the first three places.</summary>
public static class Medals
{
    public static IReadOnlyList<Color> All { get; } = [Palette.Yellow, Color.Hex(0xCFE0F5), Color.Hex(0xF59A52)];

    /// <summary>A white slanted plate, to be tinted with a medal's colour.</summary>
    public static Sprite Ribbon { get; } = new BoxSprite(new BoxLayer(Palette.Blend(0xFFFFFF, 0xB8B8B8), 12f)) { Slant = Theme.Slant };
}
