/*
 * Holds one fixed palette, so that things built beside the track share the same colours and a
 * change here recolours whatever reads them. The values are set once, when the class is
 * initialised.
 */
namespace Veldrun.Content.World;

/// <summary>The colours of everything that people have built beside the tracks.</summary>
internal static class Paints
{
    public static Color Red { get; } = Color.Hex(0xE5372C);
    public static Color Orange { get; } = Color.Hex(0xFF8A1E);
    public static Color Yellow { get; } = Color.Hex(0xFFD21F);
    public static Color Green { get; } = Color.Hex(0x3FBF4A);
    public static Color Cyan { get; } = Color.Hex(0x22CFF5);
    public static Color Blue { get; } = Color.Hex(0x1F6BE0);
    public static Color Violet { get; } = Color.Hex(0xA445F0);
    public static Color Pink { get; } = Color.Hex(0xFF5C9E);
    public static Color White { get; } = Color.Hex(0xF6F4EE);
    public static Color Ink { get; } = Color.Hex(0x1C1F2A);
    public static Color Steel { get; } = Color.Hex(0xAEB6C2);
    public static Color Timber { get; } = Color.Hex(0xC08F58);
    public static Color DarkTimber { get; } = Color.Hex(0x74502F);
    public static Color Straw { get; } = Color.Hex(0xE8C25A);

    /// <summary>
    /// Must stay below the colours it lists: static initialisers run from top to bottom, and a
    /// colour declared later would still be at its default here.
    /// </summary>
    public static IReadOnlyList<Color> Festive { get; } = [Red, Yellow, Blue, White, Green, Orange, Pink, Cyan];
}
