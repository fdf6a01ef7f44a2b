namespace Veldrun.Content.Screens;

/// <summary>Every colour of the interface.</summary>
public static class Palette
{
    /// <summary>The outline of everything: type, icons, buttons and panels.</summary>
    public static readonly Color Ink = Color.Hex(0x10142E);
    public static readonly Color Night = Color.Hex(0x1A2150);
    public static readonly Color Navy = Color.Hex(0x263275);
    public static readonly Color Indigo = Color.Hex(0x3A4BA8);

    /// <summary>Secondary text on a dark ground.</summary>
    public static readonly Color Mist = Color.Hex(0xB4C3F5);
    public static readonly Color Snow = Color.White;
    public static readonly Color Yellow = Color.Hex(0xFFD600);
    public static readonly Color Orange = Color.Hex(0xFF8A1C);
    public static readonly Color Red = Color.Hex(0xFF4A4A);
    public static readonly Color Green = Color.Hex(0x7DEB3C);
    public static readonly Color Cyan = Color.Hex(0x04C7FE);

    /// <summary>Laid over the game behind a dialog.</summary>
    public static readonly Color Scrim = Color.Hex(0x070B33, 0.8f);

    public static Paint Blend(uint top, uint bottom) => new(Color.Hex(top), Color.Hex(bottom));
}
