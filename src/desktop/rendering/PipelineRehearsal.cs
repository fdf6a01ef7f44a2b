using System.Diagnostics;

namespace Veldrun.Desktop;

/// <summary>
/// Draws each pipeline that the note remembers once, to nothing, a few milliseconds' worth a frame. A software driver compiles
/// a pipeline's code at its first draw, which took seconds in the first level's frame without its cache; this way it does so
/// while the title and the curtains only wait.
/// </summary>
internal sealed unsafe class PipelineRehearsal : IDisposable
{
    private const double BudgetMilliseconds = 4;
    private const int Side = 4;

    private readonly Queue<Pipeline> _waiting;
    private readonly GpuAssets _assets;
    private readonly ShadowPass _shadows;
    private readonly SurfacePass _surfaces;
    private readonly Dictionary<Sampling, Texture> _standIns = [];
    private readonly StreamBuffer<FrameUniforms> _uniforms = new(GlEnum.UniformBuffer);
    private readonly StreamBuffer<GpuInstance> _collapsed = new();
    private readonly Mesh _triangle = new() { Positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], Indices = [0, 1, 2] };
    private readonly uint _quadArray = VertexLayout.CreateArray();
    private readonly uint _quadVertices = Gl.Create(Gl.GenBuffers);
    private readonly uint _quadIndices = Gl.Create(Gl.GenBuffers);
    private RenderTarget? _target;

    public PipelineRehearsal(IEnumerable<Pipeline> pipelines, GpuAssets assets, ShadowPass shadows, SurfacePass surfaces)
    {
        (_waiting, _assets, _shadows, _surfaces) = (new Queue<Pipeline>(pipelines), assets, shadows, surfaces);
        _uniforms.Add(default);
        _uniforms.Upload();
        _collapsed.Add(default);
        _collapsed.Upload();

        Gl.BindVertexArray(_quadArray);
        Gl.BindBuffer(GlEnum.ArrayBuffer, _quadVertices);
        var corners = stackalloc QuadVertex[4];
        Gl.BufferData(GlEnum.ArrayBuffer, 4 * sizeof(QuadVertex), corners, GlEnum.StaticDraw);
        FrameGeometry.PointQuadVertices();
        Gl.BindBuffer(GlEnum.ElementArrayBuffer, _quadIndices);
        ReadOnlySpan<int> indices = [0, 1, 2];
        fixed (int* first = indices)
            Gl.BufferData(GlEnum.ElementArrayBuffer, indices.Length * sizeof(int), first, GlEnum.StaticDraw);

        // Buffers bound later must not land in this array.
        Gl.BindVertexArray(0);
    }

    public bool IsDone => _waiting.Count == 0;

    /// <summary>Once a world is drawn the game is no longer waiting, and a compile would be a stall in play.</summary>
    public void Stop() => _waiting.Clear();

    /// <summary>Rehearses until this frame's share of time is spent, and leaves the window's framebuffer bound.</summary>
    public void RunSlice(QualityProfile quality)
    {
        if (IsDone)
            return;

        var started = Stopwatch.GetTimestamp();
        _shadows.Bind(quality.ShadowSize);
        _assets.Bind(TextureUnit.NoiseMap, NoiseMap.Texture);
        Gl.BindBufferBase(GlEnum.UniformBuffer, ShaderProgram.FrameBinding, _uniforms.Name);
        Gl.Enable(GlEnum.DepthTest);
        Gl.DepthFunc(GlEnum.LessOrEqual);
        Gl.Enable(GlEnum.CullFace);
        Gl.FrontFace(GlEnum.Clockwise);
        while (_waiting.TryDequeue(out var pipeline))
        {
            // A pipeline of another quality's shadows would be compiled for nothing.
            if (pipeline.Pass == PipelinePass.Shadow || pipeline.Variant.SoftShadows == (pipeline.Variant.Kind.IsLit && quality.SoftShadows))
                Rehearse(pipeline, quality);

            if (Stopwatch.GetElapsedTime(started).TotalMilliseconds >= BudgetMilliseconds)
                break;
        }

        Gl.Disable(GlEnum.Blend);
        Gl.Disable(GlEnum.PolygonOffsetFill);
        Gl.DepthMask(1);
        Gl.BindFramebuffer(GlEnum.Framebuffer, 0);
        Gl.Viewport(0, 0, Screen.Width, Screen.Height);
    }

    public void Dispose()
    {
        _target?.Dispose();
        _uniforms.Dispose();
        _collapsed.Dispose();
        Gl.Delete(Gl.DeleteVertexArrays, _quadArray);
        Gl.Delete(Gl.DeleteBuffers, _quadVertices);
        Gl.Delete(Gl.DeleteBuffers, _quadIndices);
    }

    private void Rehearse(in Pipeline pipeline, QualityProfile quality)
    {
        if (pipeline.Pass == PipelinePass.Shadow)
        {
            _shadows.Bind(quality.ShadowSize);
            _shadows.Prepare(pipeline, StandIn(pipeline.Base));
        }
        else
        {
            Gl.BindFramebuffer(GlEnum.Framebuffer, TargetFor(quality).Framebuffer);
            _surfaces.Prepare(pipeline, StandIn);
        }

        var blended = pipeline.Pass == PipelinePass.Blended;
        Gl.Switch(GlEnum.Blend, blended);
        if (blended)
            Gl.BlendFuncSeparate(GlEnum.One, GlEnum.OneMinusSourceAlpha, GlEnum.One, GlEnum.OneMinusSourceAlpha);

        Gl.DepthMask(blended ? (byte)0 : (byte)1);
        Gl.Viewport(0, 0, Side, Side);
        if (pipeline.Variant.Quads)
            Gl.BindVertexArray(_quadArray);
        else
            _assets.Get(_triangle).Bind();

        VertexLayout.PointInstances(_collapsed.Name, 0);
        Gl.DrawElementsInstanced(GlEnum.Triangles, 3, GlEnum.UnsignedInt, 0, 1);
        Gl.Disable(GlEnum.PolygonOffsetFill);
    }

    private Texture? StandIn(Sampling? sampling)
    {
        if (sampling is not { } how)
            return null;

        if (!_standIns.TryGetValue(how, out var texture))
            _standIns[how] = texture = new Texture(Side, Side) { Filter = how.Filter, Wrap = how.Wrap };

        return texture;
    }

    private RenderTarget TargetFor(QualityProfile quality)
    {
        var samples = Math.Min(quality.Samples, GraphicsDriver.MaxSamples);
        if (_target?.Samples != samples)
        {
            _target?.Dispose();
            _target = new RenderTarget(Side, Side, samples);
        }

        return _target;
    }
}
