namespace Veldrun.Desktop;

/// <summary>A texture's pixels on the GPU.</summary>
internal sealed unsafe class GpuTexture : GpuResource
{
    private const int Anisotropy = 8;

    /// <summary>Where the levels below the first are made, one after another; it only grows.</summary>
    private static Color32[] _levels = [];

    public uint Name { get; } = Gl.Create(Gl.GenTextures);

    /// <summary>Sets how the bound texture is sampled.</summary>
    public static void SetSampling(int minFilter, int magFilter, int wrap)
    {
        Gl.TexParameteri(GlEnum.Texture2D, GlEnum.MinFilter, minFilter);
        Gl.TexParameteri(GlEnum.Texture2D, GlEnum.MagFilter, magFilter);
        Gl.TexParameteri(GlEnum.Texture2D, GlEnum.WrapS, wrap);
        Gl.TexParameteri(GlEnum.Texture2D, GlEnum.WrapT, wrap);
    }

    public void Upload(Texture texture, TextureUnit unit)
    {
        Gl.BindTextureUnit(unit, Name);
        var mipmapped = texture.Filter == TextureFilter.Mipmapped;
        var magFilter = texture.Filter == TextureFilter.Point ? GlEnum.Nearest : GlEnum.Linear;
        var wrap = texture.Wrap == TextureWrap.Repeat ? GlEnum.Repeat : GlEnum.ClampToEdge;

        // Every extra texel that a GPU fetches for nothing, a software renderer pays for in full.
        var minFilter = mipmapped ? (GraphicsDriver.IsSoftware ? GlEnum.LinearMipmapNearest : GlEnum.LinearMipmapLinear) : magFilter;

        // Sampled as it will be before its first level goes up: a driver that does not yet know the levels below are coming
        // keeps the first level apart and copies it into a whole chain on the first draw, holding both until then.
        SetSampling(minFilter, magFilter, wrap);
        fixed (Color32* pixels = texture.Pixels)
            Gl.TexImage2D(GlEnum.Texture2D, 0, GlEnum.Rgba8, texture.Width, texture.Height, 0, GlEnum.Rgba, GlEnum.UnsignedByte, pixels);

        if (!mipmapped)
            return;

        if (GraphicsDriver.IsSoftware)
        {
            UploadLevelsBelow(texture);
            return;
        }

        Gl.GenerateMipmap(GlEnum.Texture2D);
        Gl.TexParameteri(GlEnum.Texture2D, GlEnum.MaxAnisotropy, Anisotropy);
    }

    /// <summary>
    /// A software renderer makes mipmaps by drawing every level, which for the textures of a level took half a second in
    /// its first frame. Averaging squares of four here costs a small part of that.
    /// </summary>
    private static void UploadLevelsBelow(Texture texture)
    {
        var (width, height) = (texture.Width, texture.Height);
        var below = MipLevels.Below(width, height);
        if (_levels.Length < below.Width * below.Height)
            _levels = new Color32[below.Width * below.Height];

        ReadOnlySpan<Color32> above = texture.Pixels;
        for (var level = 1; width > 1 || height > 1; level++)
        {
            MipLevels.Halve(above, width, height, _levels);
            (width, height) = MipLevels.Below(width, height);
            fixed (Color32* pixels = _levels)
                Gl.TexImage2D(GlEnum.Texture2D, level, GlEnum.Rgba8, width, height, 0, GlEnum.Rgba, GlEnum.UnsignedByte, pixels);

            above = _levels;
        }
    }

    /// <summary>The first level's pixels, as uploaded: eight bits a channel go up and come back unchanged.</summary>
    public Color32[] ReadBack(Texture texture)
    {
        var pixels = new Color32[texture.Width * texture.Height];
        Gl.BindTextureUnit(TextureUnit.BaseMap, Name);
        fixed (Color32* into = pixels)
            Gl.GetTexImage(GlEnum.Texture2D, 0, GlEnum.Rgba, GlEnum.UnsignedByte, into);
        return pixels;
    }

    public override void Dispose() => Gl.Delete(Gl.DeleteTextures, Name);
}
