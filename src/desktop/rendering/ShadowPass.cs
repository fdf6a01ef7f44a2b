/*
 * Fills one depth texture that holds both cascades side by side, the near one on the left. Draw
 * binds and clears the map, then runs DrawCascade over each queue of casters that the frame holds.
 * Bind reallocates the texture when the size changes, and Prepare sets up the state of a shadow
 * draw without drawing. Each draw's pipeline is reported to the note.
 */
namespace Veldrun.Desktop;

/// <summary>Draws the depth of every caster, as the sun sees it, into the two halves of the shadow map.</summary>
internal sealed unsafe class ShadowPass(FrameGeometry frame, GpuAssets assets, PipelineNote note) : IDisposable
{
    /// <summary>
    /// Laid out like NearToFar, with no offset and a scale of 1, so the near cascade keeps its own
    /// coordinates.
    /// </summary>
    private static readonly Vector4 Unchanged = new(0f, 0f, 1f, 0f);

    private readonly ShaderProgram _solid = new("shadow.vert", "shadow.frag", []);
    private readonly ShaderProgram _cutOut = new("shadow.vert", "shadow.frag", ["CUTOUT"]);
    private readonly uint _framebuffer = Gl.Create(Gl.GenFramebuffers);
    private readonly uint _map = Gl.Create(Gl.GenTextures);
    private int _size;

    /// <summary>Leaves the map bound to its texture unit.</summary>
    public void Draw(in ShadowCascades cascades, int size)
    {
        Bind(size);
        // Clearing ignores the viewport, so this one call empties both halves.
        Gl.Clear(GlEnum.DepthBufferBit);
        Gl.Enable(GlEnum.PolygonOffsetFill);
        // Pushes depths away from the sun, more on steep slopes, so that surfaces do not shadow
        // themselves. Prepare must use the same numbers to match this state.
        Gl.PolygonOffset(1.5f, 3f);
        DrawCascade(frame.NearCasters, 0, Unchanged);
        DrawCascade(frame.FarCasters, size, cascades.NearToFar);
        Gl.Disable(GlEnum.PolygonOffsetFill);
    }

    /// <summary>Binds the map to draw into and to its texture unit, made at that size.</summary>
    public void Bind(int size)
    {
        Gl.BindFramebuffer(GlEnum.Framebuffer, _framebuffer);
        Gl.BindTextureUnit(TextureUnit.ShadowMap, _map);
        // Allocate works on whatever is bound, so both binds come first. The size starts at 0, so
        // the first real size allocates.
        if (size != _size)
            Allocate(size);
    }

    /// <summary>Sets the state that a draw of <paramref name="pipeline"/> has, into the bound map, with a stand-in stencil.</summary>
    public void Prepare(in Pipeline pipeline, Texture? stencil)
    {
        var program = pipeline.Variant.CutOut ? _cutOut : _solid;
        program.Use();
        program.SetParameters(Unchanged);
        if (stencil is not null)
            assets.Bind(TextureUnit.BaseMap, stencil);

        Gl.Enable(GlEnum.PolygonOffsetFill);
        Gl.PolygonOffset(1.5f, 3f);
    }

    public void Dispose()
    {
        _solid.Dispose();
        _cutOut.Dispose();
        Gl.Delete(Gl.DeleteFramebuffers, _framebuffer);
        Gl.Delete(Gl.DeleteTextures, _map);
    }

    private void Allocate(int size)
    {
        _size = size;
        // Two squares side by side: a size of 1024 makes a map of 2048 by 1024.
        Gl.TexImage2D(GlEnum.Texture2D, 0, GlEnum.DepthComponent16, size * 2, size, 0, GlEnum.DepthComponent, GlEnum.UnsignedShort, null);
        GpuTexture.SetSampling(GlEnum.Linear, GlEnum.Linear, GlEnum.ClampToEdge);
        Gl.TexParameteri(GlEnum.Texture2D, GlEnum.CompareMode, GlEnum.CompareToTexture);
        Gl.FramebufferTexture2D(GlEnum.Framebuffer, GlEnum.DepthAttachment, GlEnum.Texture2D, _map, 0);
        // There is no colour attachment, so drawing to and reading from colour are turned off.
        Gl.DrawBuffer(GlEnum.None);
        Gl.ReadBuffer(GlEnum.None);
    }

    private void DrawCascade(DrawQueue casters, int left, Vector4 fromNear)
    {
        Gl.Viewport(left, 0, _size, _size);
        // Starts empty for each cascade, because both use the same programs with different
        // parameters; the first caster must set them anew.
        ShaderProgram? current = null;
        for (var i = 0; i < casters.Count; i++)
        {
            ref readonly var item = ref casters[i];
            // Cutting out needs both a threshold above zero and a texture to test; otherwise the
            // solid program serves.
            var stencil = item.Material.Cutoff > 0f ? item.Material.Texture : null;
            var program = stencil is null ? _solid : _cutOut;
            if (program != current)
            {
                program.Use();
                program.SetParameters(fromNear);
                current = program;
            }

            if (stencil is not null)
                assets.Bind(TextureUnit.BaseMap, stencil);

            note.Saw(new Pipeline(PipelinePass.Shadow, default(SurfaceVariant) with { CutOut = stencil is not null, Quads = item.Mesh is null }, Sampling.Of(stencil)));
            Gl.Switch(GlEnum.CullFace, !item.Material.DoubleSided);
            Gl.FrontFace(item.Mirrored ? GlEnum.CounterClockwise : GlEnum.Clockwise);
            frame.Draw(item);
        }
    }
}
