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

/// <summary>An sRGB picture as plain data, safe to build on any thread. The first row lies at v = 0.</summary>
public sealed class Texture(int width, int height, Color32[] pixels)
{
    public Texture(int width, int height)
        : this(width, height, new Color32[width * height])
    {
    }

    public string Name { get; init; } = "";

    public int Width { get; } = width;

    public int Height { get; } = height;

    public Color32[] Pixels { get; } = pixels.Length == width * height
        ? pixels
        : throw new ArgumentException($"{pixels.Length} pixels do not fill {width} x {height}.", nameof(pixels));

    public TextureWrap Wrap { get; init; }

    public TextureFilter Filter { get; init; }

    /// <summary>Changes with every <see cref="MarkChanged"/>.</summary>
    public int Version { get; private set; }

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

    /// <summary>Call after editing the pixels of a texture that may have been drawn.</summary>
    public void MarkChanged() => Version++;
}
