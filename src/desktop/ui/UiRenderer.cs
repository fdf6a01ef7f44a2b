namespace Veldrun.Desktop;

/// <summary>Draws the whole interface over the finished picture: one texture, one cheap shader, one draw call.</summary>
internal sealed unsafe class UiRenderer : IDisposable
{
    // The first and last attribute of a vertex; every one before the colour is a pair of floats.
    private const uint Position = 0, Color = 3;

    private readonly ShaderProgram _shader = new("ui.vert", "ui.frag", []);
    private readonly StreamBuffer<UiVertex> _vertices = new();
    private readonly uint _array = Gl.Create(Gl.GenVertexArrays);
    private readonly uint _atlas = Gl.Create(Gl.GenTextures);
    private DrawList? _list;

    public UiRenderer()
    {
        Gl.BindVertexArray(_array);
        Gl.BindBuffer(GlEnum.ArrayBuffer, _vertices.Name);
        for (var attribute = Position; attribute <= Color; attribute++)
        {
            var (size, type, normalise) = attribute == Color ? (4, GlEnum.UnsignedByte, 1) : (2, GlEnum.Float, 0);
            Gl.EnableVertexAttribArray(attribute);
            Gl.VertexAttribPointer(attribute, size, type, (byte)normalise, sizeof(UiVertex), (nint)attribute * sizeof(Vector2));
        }

        // Nothing else uses this unit, so text in the world finds the atlas there too.
        Gl.BindTextureUnit(TextureUnit.GlyphMap, _atlas);
        GpuTexture.SetSampling(GlEnum.Linear, GlEnum.Linear, GlEnum.ClampToEdge);
        fixed (byte* pixels = FieldAtlas.Pixels)
            Gl.TexImage2D(
                GlEnum.Texture2D, 0, GlEnum.Red8, FieldAtlas.Size, FieldAtlas.Size, 0, GlEnum.Red, GlEnum.UnsignedByte, pixels);
    }

    /// <summary>Lays the interface out and lists its triangles, which needs no GPU.</summary>
    public void Gather() => _list = Canvases.Draw();

    /// <summary>
    /// Sends the atlas the patches baked since the last picture. Text in the world bakes its letters while the world is
    /// gathered, so this comes before anything is drawn.
    /// </summary>
    public void UploadAtlas()
    {
        Gl.BindTextureUnit(TextureUnit.GlyphMap, _atlas);
        UploadNewFields();
    }

    /// <summary>Draws what <see cref="Gather"/> listed into the bound framebuffer.</summary>
    public void Draw()
    {
        if (_list is not { Vertices: { IsEmpty: false } vertices })
            return;

        Gl.BindVertexArray(_array);
        _vertices.Upload(vertices);

        Gl.Viewport(0, 0, Screen.Width, Screen.Height);
        Gl.Disable(GlEnum.DepthTest);
        Gl.Disable(GlEnum.CullFace);
        Gl.Enable(GlEnum.Blend);
        Gl.BlendFuncSeparate(GlEnum.SourceAlpha, GlEnum.OneMinusSourceAlpha, GlEnum.One, GlEnum.OneMinusSourceAlpha);
        _shader.Use();
        _shader.SetParameters(new Vector4(2f / Screen.Width, 2f / Screen.Height, 0f, 0f));
        Gl.DrawArrays(GlEnum.Triangles, 0, vertices.Length);
        Gl.Disable(GlEnum.Blend);
    }

    public void Dispose()
    {
        _shader.Dispose();
        _vertices.Dispose();
        Gl.Delete(Gl.DeleteVertexArrays, _array);
        Gl.Delete(Gl.DeleteTextures, _atlas);
    }

    private static void UploadNewFields()
    {
        var (first, count) = FieldAtlas.TakeChangedRows().GetOffsetAndLength(FieldAtlas.Size);
        if (count == 0)
            return;

        fixed (byte* rows = &FieldAtlas.Pixels[first * FieldAtlas.Size])
            Gl.TexSubImage2D(GlEnum.Texture2D, 0, 0, first, FieldAtlas.Size, count, GlEnum.Red, GlEnum.UnsignedByte, rows);
    }
}
