namespace Veldrun.Engine;

public enum TextureWrap
{
    Repeat,
    Clamp,
}

public enum TextureFilter
{
    /// <summary>Smooth, and steady in the distance.</summary>
    Mipmapped,
    Linear,
    Point,
}

/// <summary>
/// An sRGB picture as plain data, safe to build on any thread. The first row lies at v = 0. It is painted, then drawn: a
/// window lets its pixels go once they are on the GPU.
/// </summary>
public sealed class Texture(int width, int height, Color32[] pixels)
{
    private Color32[]? _pixels = Filling(width, height, pixels);

    public Texture(int width, int height)
        : this(width, height, new Color32[width * height])
    {
    }

    public string Name { get; init; } = "";

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Gone once <see cref="ForgetPixels"/> has been called.</summary>
    public Color32[] Pixels => _pixels ?? throw new InvalidOperationException($"The pixels of texture \"{Name}\" were let go after upload.");

    public TextureWrap Wrap { get; init; }

    public TextureFilter Filter { get; init; }

    public ref Color32 this[int x, int y] => ref Pixels[y * Width + x];

    /// <summary>Paints each pixel from the u and v (0..1) of its centre.</summary>
    public static Texture Paint(int width, int height, Func<float, float, Color> paint, TextureWrap wrap = TextureWrap.Repeat)
    {
        var texture = new Texture(width, height) { Wrap = wrap };
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                texture[x, y] = paint((x + 0.5f) / width, (y + 0.5f) / height);
        }

        return texture;
    }

    /// <summary>
    /// Lets the pixels go once the GPU holds a copy that it keeps for as long as the texture lives: the texture can still
    /// be drawn, but no longer read or changed.
    /// </summary>
    public void ForgetPixels() => _pixels = null;

    /// <summary>Takes back the pixels from a GPU that is about to close.</summary>
    public void RestorePixels(Color32[] pixels) => _pixels = Filling(Width, Height, pixels);

    private static Color32[] Filling(int width, int height, Color32[] pixels) => pixels.Length == width * height
        ? pixels
        : throw new ArgumentException($"{pixels.Length} pixels do not fill {width} x {height}.", nameof(pixels));
}
