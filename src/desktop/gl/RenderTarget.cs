/*
 * Builds a framebuffer to draw into and a texture that receives its color. With samples, drawing
 * goes to multisampled renderbuffers, and Resolve must run before the texture is read; without
 * them, drawing lands in the texture directly. Dispose frees the GPU objects of both arrangements.
 */
namespace Veldrun.Desktop;

/// <summary>An off-screen picture with depth, multisampled if asked, that ends up in a texture.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private readonly uint _resolved = Gl.Create(Gl.GenFramebuffers);
    /// <summary>
    /// Equal to _resolved when there are no samples, which is how Resolve knows that it has nothing
    /// to copy.
    /// </summary>
    private readonly uint _drawn;
    private readonly List<uint> _renderbuffers = [];

    public RenderTarget(int width, int height, int samples)
    {
        (Width, Height, Samples) = (width, height, samples);
        Gl.BindTextureUnit(TextureUnit.BaseMap, Texture);
        // Null pixels reserve the storage without filling it.
        Gl.TexImage2D(GlEnum.Texture2D, 0, GlEnum.Rgba8, width, height, 0, GlEnum.Rgba, GlEnum.UnsignedByte, null);
        GpuTexture.SetSampling(GlEnum.Linear, GlEnum.Linear, GlEnum.ClampToEdge);
        Gl.BindFramebuffer(GlEnum.Framebuffer, _resolved);
        Gl.FramebufferTexture2D(GlEnum.Framebuffer, GlEnum.ColorAttachment, GlEnum.Texture2D, Texture, 0);

        _drawn = samples > 0 ? Gl.Create(Gl.GenFramebuffers) : _resolved;
        Gl.BindFramebuffer(GlEnum.Framebuffer, _drawn);
        // Goes to _drawn, the framebuffer just bound. Depth stays in a renderbuffer, so it cannot
        // be sampled as a texture.
        Attach(GlEnum.DepthAttachment, GlEnum.DepthComponent24);
        if (samples > 0)
            Attach(GlEnum.ColorAttachment, GlEnum.Rgba8);
    }

    public int Width { get; }

    public int Height { get; }

    public int Samples { get; }

    public uint Texture { get; } = Gl.Create(Gl.GenTextures);

    /// <summary>The one to draw into.</summary>
    public uint Framebuffer => _drawn;

    /// <summary>Brings what was drawn into <see cref="Texture"/>.</summary>
    public void Resolve()
    {
        if (_drawn == _resolved)
            return;

        Gl.BindFramebuffer(GlEnum.ReadFramebuffer, _drawn);
        Gl.BindFramebuffer(GlEnum.DrawFramebuffer, _resolved);
        // Averages each pixel's samples into one. Both rectangles must match in size for a
        // multisampled source, and depth is left behind.
        Gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, GlEnum.ColorBufferBit, GlEnum.Nearest);
    }

    public void Dispose()
    {
        Gl.Delete(Gl.DeleteFramebuffers, _drawn);
        Gl.Delete(Gl.DeleteFramebuffers, _resolved);
        Gl.Delete(Gl.DeleteTextures, Texture);
        foreach (var renderbuffer in _renderbuffers)
            Gl.Delete(Gl.DeleteRenderbuffers, renderbuffer);
    }

    /// <summary>
    /// Relies on the target framebuffer being bound and on Width, Height and Samples being set
    /// already. Zero samples gives ordinary storage, so depth needs no second path.
    /// </summary>
    private void Attach(int attachment, int format)
    {
        var renderbuffer = Gl.Create(Gl.GenRenderbuffers);
        _renderbuffers.Add(renderbuffer);
        Gl.BindRenderbuffer(GlEnum.Renderbuffer, renderbuffer);
        Gl.RenderbufferStorageMultisample(GlEnum.Renderbuffer, Samples, format, Width, Height);
        Gl.FramebufferRenderbuffer(GlEnum.Framebuffer, attachment, GlEnum.Renderbuffer, renderbuffer);
    }
}
