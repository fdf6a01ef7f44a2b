/*
 * Draws the sky, clouds and finish without vertex buffers. Each public method picks a program and
 * packs its numbers, then hands both to Draw, which binds an empty vertex array and issues the
 * triangles. The programs and that array live until Dispose.
 */
namespace Veldrun.Desktop;

/// <summary>The passes whose shaders make their own triangles: the sky, its clouds, and the finish.</summary>
internal sealed unsafe class ScreenPasses(GpuAssets assets) : IDisposable
{
    private const int CloudsWhenOvercast = 110;

    private readonly ShaderProgram _clouds = new("cloud.vert", "cloud.frag", []);
    private readonly ShaderProgram _sky = new("screen.vert", "sky.frag", []);
    private readonly ShaderProgram _finish = new("screen.vert", "finish.frag", []);
    private readonly ShaderProgram _finishSmoothing = new("screen.vert", "finish.frag", ["SMOOTH_EDGES"]);
    /// <summary>
    /// OpenGL's core profile refuses to draw without a bound vertex array, even when the shader
    /// reads no attributes.
    /// </summary>
    private readonly uint _noAttributes = Gl.Create(Gl.GenVertexArrays);

    /// <summary>Drawn after everything opaque, so that only the pixels still empty are shaded.</summary>
    public void DrawSky(in ViewFrustum view) => Draw(_sky, view.Rays);

    public void DrawClouds(float cover)
    {
        // Each cloud takes two triangles: a cover of 0.5 gives 55 clouds and 330 vertices, and a
        // cover of 0 draws nothing.
        var count = Maths.RoundToInt(cover * CloudsWhenOvercast);
        assets.Bind(TextureUnit.BaseMap, CloudAtlas.Texture);
        Draw(_clouds, new Vector4(count, CloudAtlas.Pictures, CloudAtlas.Aspect, 0f), triangles: count * 2);
    }

    public void DrawFinish(RenderTarget picture, bool smoothEdges, float greyscale)
    {
        Gl.Disable(GlEnum.DepthTest);
        Gl.BindTextureUnit(TextureUnit.BaseMap, picture.Texture);
        // The shader gets both the size of one pixel, as a share of the picture, and the size in
        // pixels.
        var size = new Vector2(picture.Width, picture.Height);
        Draw(smoothEdges ? _finishSmoothing : _finish, (new Vector4(Vector2.One / size, greyscale, 0f), size.AsVector4()));
    }

    public void Dispose()
    {
        _clouds.Dispose();
        _sky.Dispose();
        _finish.Dispose();
        _finishSmoothing.Dispose();
        Gl.Delete(Gl.DeleteVertexArrays, _noAttributes);
    }

    private void Draw<T>(ShaderProgram program, T parameters, int triangles = 1)
        where T : unmanaged
    {
        program.Use();
        program.SetParameters(parameters);
        // Culling stays off afterwards; the surface and shadow passes set it again for each item.
        Gl.Disable(GlEnum.CullFace);
        Gl.BindVertexArray(_noAttributes);
        Gl.DrawArrays(GlEnum.Triangles, 0, triangles * 3);
    }
}
