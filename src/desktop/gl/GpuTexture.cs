namespace Veldrun.Desktop;

/// <summary>A texture's pixels on the GPU.</summary>
internal sealed unsafe class GpuTexture : GpuResource
{
    private const int Anisotropy = 8;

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
        fixed (Color32* pixels = texture.Pixels)
            Gl.TexImage2D(GlEnum.Texture2D, 0, GlEnum.Rgba8, texture.Width, texture.Height, 0, GlEnum.Rgba, GlEnum.UnsignedByte, pixels);

        var magFilter = texture.Filter == TextureFilter.Point ? GlEnum.Nearest : GlEnum.Linear;
        var wrap = texture.Wrap == TextureWrap.Repeat ? GlEnum.Repeat : GlEnum.ClampToEdge;
        if (texture.Filter != TextureFilter.Mipmapped)
        {
            SetSampling(magFilter, magFilter, wrap);
            return;
        }

        // Every extra texel that a GPU fetches for nothing, a software renderer pays for in full.
        Gl.GenerateMipmap(GlEnum.Texture2D);
        SetSampling(GraphicsDriver.IsSoftware ? GlEnum.LinearMipmapNearest : GlEnum.LinearMipmapLinear, magFilter, wrap);
        if (!GraphicsDriver.IsSoftware)
            Gl.TexParameteri(GlEnum.Texture2D, GlEnum.MaxAnisotropy, Anisotropy);
    }

    public override void Dispose() => Gl.Delete(Gl.DeleteTextures, Name);
}
