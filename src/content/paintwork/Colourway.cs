namespace Veldrun.Content.Racers;

/// <summary>The colours that a team's kit and bikes are made from.</summary>
internal static class Dye
{
    public static readonly Color White = Color.Hex(0xF6F5F0);
    public static readonly Color Black = Color.Hex(0x1E2026);
    public static readonly Color Slate = Color.Hex(0x4A5160);
    public static readonly Color Navy = Color.Hex(0x1B2A5C);
    public static readonly Color Red = Color.Hex(0xE5232B);
    public static readonly Color Orange = Color.Hex(0xFF7412);
    public static readonly Color Yellow = Color.Hex(0xFFD21C);
    public static readonly Color Lime = Color.Hex(0xB4F027);
    public static readonly Color Green = Color.Hex(0x45C42E);
    public static readonly Color Teal = Color.Hex(0x12C2B0);
    public static readonly Color Sky = Color.Hex(0x3FBDF7);
    public static readonly Color Blue = Color.Hex(0x1E5CEB);
    public static readonly Color Violet = Color.Hex(0x7F3BE6);
    public static readonly Color Pink = Color.Hex(0xFF4FA3);
    public static readonly Color Gold = Color.Hex(0xD9A632);
}

/// <summary>One of a colourway's colours, as a part of a model refers to it.</summary>
internal enum Ink
{
    Plain,
    Main,
    Second,
    Accent,
}

/// <summary>
/// The colours of one variant of a garment or livery. Its texture has a strip of plain swatches along the bottom,
/// so that trim, straps and metal share the one material (and draw call) of the printed panels.
/// </summary>
internal sealed record Colourway(string Name, Color Main, Color Second, Color Accent, string Number = "")
{
    /// <summary>The share of the texture's height that the swatches take.</summary>
    public const float SwatchHeight = 1f / 16f;

    private const int Swatches = 4;

    public static Vector2 SwatchUv(Ink ink) => new(((int)ink + 0.5f) / Swatches, SwatchHeight / 2f);

    /// <summary>Black or white, whichever can be read on the ground.</summary>
    public static Color Legible(Color ground) =>
        0.3f * ground.R + 0.6f * ground.G + 0.1f * ground.B > 0.62f ? Dye.Black : Dye.White;

    public Material Print(int size, float smoothness, Action<Texture, Colourway>? graphics = null)
    {
        var texture = new Texture(size, size) { Name = Name, Wrap = TextureWrap.Clamp };
        Array.Fill(texture.Pixels, Main);
        Color[] inks = [Color.White, Main, Second, Accent];
        for (var i = 0; i < Swatches; i++)
            new Painter(texture, new TexturePanel(new Rect(i / (float)Swatches, 0f, 1f / Swatches, SwatchHeight), default))
                .Fill(inks[i]);

        graphics?.Invoke(texture, this);
        return new Material { Name = Name, Texture = texture, Smoothness = smoothness };
    }
}
