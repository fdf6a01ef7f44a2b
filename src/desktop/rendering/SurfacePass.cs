/*
 * Draws the frame's opaque and blended queues, choosing a shader program for each item. Apply
 * merges the material with its renderer's overrides, reduces the result to a SurfaceVariant, and
 * binds the program, parameters, textures and culling before the frame draws the item. Use
 * compiles a variant when it is first asked for and keeps it until Dispose. Prepare sets up a
 * given pipeline through the same helpers without drawing, and each real draw's pipeline is
 * reported to the note.
 */
namespace Veldrun.Desktop;

/// <summary>Draws queues of surfaces with their materials.</summary>
internal sealed unsafe class SurfacePass(FrameGeometry frame, GpuAssets assets, PipelineNote note) : IDisposable
{
    private static readonly Texture PlainMud = new(1, 1, [Color.Hex(0x5B4128, alpha: 0.3f)]);

    private readonly Dictionary<SurfaceVariant, ShaderProgram> _programs = [];
    /// <summary>
    /// The program last put to use here, or null when another pass may have changed it. Draw and
    /// Prepare reset it, since a stale value would make Use skip a switch that is needed.
    /// </summary>
    private ShaderProgram? _program;

    public void DrawOpaque(QualityProfile quality) => Draw(frame.Opaque, quality, PipelinePass.Opaque);

    public void DrawBlended(QualityProfile quality)
    {
        BeginBlended();
        Draw(frame.Blended, quality, PipelinePass.Blended);
        // The offset must not outlast the blended queue, or it would pull later surfaces towards
        // the camera too.
        Gl.Disable(GlEnum.PolygonOffsetFill);
    }

    /// <summary>Sets the program and textures that a draw of <paramref name="pipeline"/> has, with stand-ins sampled alike.</summary>
    public void Prepare(in Pipeline pipeline, Func<Sampling?, Texture?> standIn)
    {
        _program = null;
        Use(pipeline.Variant).SetParameters(default(SurfaceParameters));
        if (standIn(pipeline.Base) is { } texture)
            assets.Bind(TextureUnit.BaseMap, texture);

        if (pipeline.Variant.Kind == ShaderKind.Dirt)
            BindMud(assets, (standIn(pipeline.Mud) ?? PlainMud, standIn(pipeline.MudHeight) ?? NoiseMap.Texture, standIn(pipeline.MudGloss) ?? PlainMud));

        if (pipeline.Pass == PipelinePass.Blended)
            BeginBlended();
    }

    /// <summary>Paint and tyre marks lie in the plane of the ground, and must win against it at any distance.</summary>
    private static void BeginBlended()
    {
        Gl.Enable(GlEnum.PolygonOffsetFill);
        Gl.PolygonOffset(-1.5f, -4f);
    }

    public void Dispose()
    {
        foreach (var program in _programs.Values)
            program.Dispose();
    }

    private void Draw(DrawQueue queue, QualityProfile quality, PipelinePass pass)
    {
        _program = null;
        for (var i = 0; i < queue.Count; i++)
        {
            ref readonly var item = ref queue[i];
            Apply(item, quality, pass);
            frame.Draw(item);
        }
    }

    private void Apply(in DrawItem item, QualityProfile quality, PipelinePass pass)
    {
        var material = item.Material;
        var overrides = item.Owner.HasOverrides ? item.Owner.Overrides : null;
        var parameters = SurfaceParameters.Of(material, overrides);
        // Rehearsal sets InFull so that the material's own shader is compiled even while its mud
        // is 0 or its alpha is 1; ordinary draws take the cheaper Lit in those cases.
        var kind = item.InFull ? material.Shader : parameters.Simplest(material.Shader);
        var texture = overrides?.GetTexture(ShaderProperty.BaseMap) ?? material.Texture;
        var isQuads = item.Mesh is null;

        // Flags are set only where they apply, so that items differing in unused settings share a
        // program. A cutoff without a texture, for example, does not make a variant of its own.
        var variant = new SurfaceVariant(
            kind,
            Textured: texture is not null,
            CutOut: texture is not null && parameters.IsCutOut,
            Glossy: kind.IsLit && parameters.IsGlossy,
            isQuads,
            SoftShadows: kind.IsLit && quality.SoftShadows);
        // Parameters are set for each item, even when the program stays the same, because
        // materials and overrides differ.
        Use(variant).SetParameters(parameters);

        if (texture is not null)
            assets.Bind(TextureUnit.BaseMap, texture);

        var pipeline = new Pipeline(pass, variant, Sampling.Of(texture));
        if (kind == ShaderKind.Dirt)
        {
            var mud = MudOf(material);
            BindMud(assets, mud);
            pipeline = pipeline with { Mud = Sampling.Of(mud.Colour), MudHeight = Sampling.Of(mud.Height), MudGloss = Sampling.Of(mud.Gloss) };
        }

        note.Saw(pipeline);

        // Quads are drawn from both sides, whatever their material says.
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

    /// <summary>
    /// Rehearsal calls this too, so the textures it uploads early are the ones that Apply binds,
    /// fallbacks included.
    /// </summary>
    internal static (Texture Colour, Texture Height, Texture Gloss) MudOf(Material material) => (
        material.GetTexture(ShaderProperty.DirtBaseMap) ?? PlainMud,
        material.GetTexture(ShaderProperty.DirtBumpMap) ?? NoiseMap.Texture,
        material.GetTexture(ShaderProperty.DirtMetallicGlossMap) ?? PlainMud);

    internal static void BindMud(GpuAssets assets, (Texture Colour, Texture Height, Texture Gloss) mud)
    {
        assets.Bind(TextureUnit.DirtMap, mud.Colour);
        assets.Bind(TextureUnit.DirtHeightMap, mud.Height);
        assets.Bind(TextureUnit.DirtGlossMap, mud.Gloss);
    }
}
