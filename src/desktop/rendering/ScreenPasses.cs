namespace Veldrun.Desktop;

/// <summary>The passes that cover the whole picture with one triangle: the sky, and the finish.</summary>
internal sealed unsafe class ScreenPasses : IDisposable
{
    private readonly ShaderProgram _sky = new("screen.vert", "sky.frag", []);
    private readonly ShaderProgram _finish = new("screen.vert", "finish.frag", []);
    private readonly ShaderProgram _finishSmoothing = new("screen.vert", "finish.frag", ["SMOOTH_EDGES"]);
    private readonly uint _noAttributes = Gl.Create(Gl.GenVertexArrays);

    /// <summary>Drawn after everything opaque, so that only the pixels still empty are shaded.</summary>
    public void DrawSky(in ViewFrustum view)
    {
        Gl.DepthMask(0);
        Cover(_sky, view.Rays);
        Gl.DepthMask(1);
    }

    public void DrawFinish(RenderTarget picture, bool smoothEdges, float greyscale)
    {
        Gl.Disable(GlEnum.DepthTest);
        Gl.BindTextureUnit(TextureUnit.BaseMap, picture.Texture);
        Cover(smoothEdges ? _finishSmoothing : _finish, new Vector4(1f / picture.Width, 1f / picture.Height, greyscale, 0f));
    }

    public void Dispose()
    {
        _sky.Dispose();
        _finish.Dispose();
        _finishSmoothing.Dispose();
        Gl.Delete(Gl.DeleteVertexArrays, _noAttributes);
    }

    private void Cover<T>(ShaderProgram program, T parameters)
        where T : unmanaged
    {
        program.Use();
        program.SetParameters(parameters);
        Gl.Disable(GlEnum.CullFace);
        Gl.BindVertexArray(_noAttributes);
        Gl.DrawArrays(GlEnum.Triangles, 0, 3);
    }
}
