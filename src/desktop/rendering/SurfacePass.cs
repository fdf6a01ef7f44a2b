namespace Veldrun.Desktop;

/// <summary>Draws queues of surfaces with their materials.</summary>
internal sealed unsafe class SurfacePass(FrameGeometry frame, GpuAssets assets) : IDisposable
{
    private static readonly Texture PlainMud = new(1, 1, [Color.Hex(0x5B4128, alpha: 0.3f)]);

    private readonly Dictionary<SurfaceVariant, ShaderProgram> _programs = [];
    private ShaderProgram? _program;

    public void DrawOpaque(QualityProfile quality) => Draw(frame.Opaque, quality);

    public void DrawBlended(QualityProfile quality)
    {
        // Paint and tyre marks lie in the plane of the ground, and must win against it at any distance.
        Gl.Enable(GlEnum.PolygonOffsetFill);
        Gl.PolygonOffset(-1.5f, -4f);
        Draw(frame.Blended, quality);
        Gl.Disable(GlEnum.PolygonOffsetFill);
    }

    public void Dispose()
    {
        foreach (var program in _programs.Values)
            program.Dispose();
    }

    private void Draw(DrawQueue queue, QualityProfile quality)
    {
        _program = null;
        for (var i = 0; i < queue.Count; i++)
        {
            ref readonly var item = ref queue[i];
            Apply(item, quality);
            frame.Draw(item);
        }
    }

    private void Apply(in DrawItem item, QualityProfile quality)
    {
        var material = item.Material;
        var overrides = item.Owner.HasOverrides ? item.Owner.Overrides : null;
        var parameters = SurfaceParameters.Of(material, overrides);
        var kind = item.InFull ? material.Shader : parameters.Simplest(material.Shader);
        var texture = overrides?.GetTexture(ShaderProperty.BaseMap) ?? material.Texture;
        var isQuads = item.Mesh is null;

        Use(new SurfaceVariant(
            kind,
            Textured: texture is not null,
            CutOut: texture is not null && parameters.IsCutOut,
            Glossy: kind.IsLit && parameters.IsGlossy,
            isQuads,
            SoftShadows: kind.IsLit && quality.SoftShadows)).SetParameters(parameters);

        if (texture is not null)
            assets.Bind(TextureUnit.BaseMap, texture);
        if (kind == ShaderKind.Dirt)
            BindMud(material);

        Gl.Switch(GlEnum.CullFace, !isQuads && !material.DoubleSided);
        Gl.FrontFace(item.Mirrored ? GlEnum.CounterClockwise : GlEnum.Clockwise);
    }

    private ShaderProgram Use(SurfaceVariant variant)
    {
        if (!_programs.TryGetValue(variant, out var program))
            program = _programs[variant] = variant.Compile();

        if (program != _program)
            program.Use();

        return _program = program;
    }

    private void BindMud(Material material)
    {
        assets.Bind(TextureUnit.DirtMap, material.GetTexture(ShaderProperty.DirtBaseMap) ?? PlainMud);
        assets.Bind(TextureUnit.DirtHeightMap, material.GetTexture(ShaderProperty.DirtBumpMap) ?? NoiseMap.Texture);
        assets.Bind(TextureUnit.DirtGlossMap, material.GetTexture(ShaderProperty.DirtMetallicGlossMap) ?? PlainMud);
    }
}
