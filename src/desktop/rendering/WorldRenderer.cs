namespace Veldrun.Desktop;

/// <summary>What the last picture of the world took, and how many meshes and textures the GPU holds.</summary>
public readonly record struct RenderStatistics(int DrawCalls, int Triangles, int GpuAssets);

/// <summary>Draws what the main camera sees into the window: shadows, opaque surfaces, sky, blended surfaces, and the finish.</summary>
internal sealed unsafe class WorldRenderer : IDisposable
{
    private const uint Window = 0;

    private readonly Atmosphere _defaultAtmosphere = new();
    private readonly StreamBuffer<FrameUniforms> _uniforms = new(GlEnum.UniformBuffer);
    private readonly GpuAssets _assets = new();
    private readonly FrameGeometry _frame = new();
    private readonly ScreenPasses _screen;
    private readonly SceneGatherer _gatherer;
    private readonly Rehearsal _rehearsal;
    private readonly ShadowPass _shadows;
    private readonly SurfacePass _surfaces;
    private readonly PipelineNote _pipelines;
    private readonly PipelineRehearsal _pipelineRehearsal;
    private RenderTarget? _target;
    private Sight? _seen;

    /// <param name="pipelineNote">The file that remembers, from one launch to the next, what the driver had to compile.</param>
    public WorldRenderer(string pipelineNote)
    {
        CloudAtlas.Prepare();
        _pipelines = PipelineNote.Read(pipelineNote);
        _screen = new ScreenPasses(_assets);
        _gatherer = new SceneGatherer(_frame, _assets);
        _rehearsal = new Rehearsal(_frame, _assets);
        _shadows = new ShadowPass(_frame, _assets, _pipelines);
        _surfaces = new SurfacePass(_frame, _assets, _pipelines);
        _pipelineRehearsal = new PipelineRehearsal(_pipelines.Known, _assets, _shadows, _surfaces);
    }

    public RenderStatistics Statistics => new(_frame.DrawCalls, _frame.Triangles, _assets.Count);

    private static float Greyscale =>
        FullScreenPass.Current?.Material is { Shader: ShaderKind.Greyscale } pass ? pass.GetFloat(ShaderProperty.Blend) : 0f;

    /// <summary>
    /// Works out what the camera and the sun see. This is work for the processor alone, so the host does it while a software
    /// renderer is still filling in the last frame.
    /// </summary>
    public void Gather()
    {
        PassTimes.Start();
        _frame.Clear();
        _seen = null;
        if (Camera.Main is not { } camera)
            return;

        var (view, atmosphere, quality) = (new ViewFrustum(camera), Atmosphere.Current ?? _defaultAtmosphere, QualityProfile.Current);
        var cascades = new ShadowCascades(view, atmosphere, quality);
        _gatherer.Gather(view, cascades, quality);
        _seen = new Sight(view, atmosphere, quality, cascades);
        PassTimes.Mark("gather");
    }

    /// <summary>Draws what <see cref="Gather"/> found, and leaves the window's framebuffer bound for the interface.</summary>
    public void Draw()
    {
        Gl.ClearColor(0f, 0f, 0f, 1f);
        if (_seen is { } seen)
        {
            _pipelineRehearsal.Stop();
            Draw(seen);
        }
        else
        {
            Gl.Clear(GlEnum.ColorBufferBit);
            _pipelineRehearsal.RunSlice(QualityProfile.Current);
        }

        _assets.EndFrame();
    }

    /// <summary>
    /// The first half of what a new scene's first picture does before it draws: gathers, which builds the instance fields.
    /// Whether there are new renderers, whose meshes and textures <see cref="Prepare"/> would upload.
    /// </summary>
    public bool GatherNewcomers()
    {
        Gather();
        return _rehearsal.HasNewcomers();
    }

    /// <summary>
    /// Does what a new scene's first picture does before it draws: gathers, which builds the instance fields, and uploads
    /// the new renderers' meshes and textures. Whether there were new renderers.
    /// </summary>
    public bool Prepare()
    {
        Gather();
        return _rehearsal.UploadNewcomers();
    }

    /// <summary>Frees the GPU's copies of whatever no renderer holds any more, such as an unloaded scene's.</summary>
    public void ReleaseUnused() => _assets.Sweep();

    /// <summary>Frees the GPU's copies of textures that have been collected.</summary>
    public void ReleaseCollected() => _assets.ReleaseCollected();

    public void Dispose()
    {
        _pipelines.Save();
        _pipelineRehearsal.Dispose();
        _target?.Dispose();
        _surfaces.Dispose();
        _shadows.Dispose();
        _screen.Dispose();
        _frame.Dispose();
        _assets.Dispose();
        _uniforms.Dispose();
    }

    private void Draw(in Sight seen)
    {
        var (view, atmosphere, quality, cascades) = seen;

        // Here and not in the gathering, which may run twice for one picture and would lose the newcomers the second time.
        _rehearsal.QueueNewcomers();
        _frame.Upload();
        _uniforms.Upload([new FrameUniforms(view, atmosphere, cascades)]);
        Gl.BindBufferBase(GlEnum.UniformBuffer, ShaderProgram.FrameBinding, _uniforms.Name);
        _assets.Bind(TextureUnit.NoiseMap, NoiseMap.Texture);
        PassTimes.Mark("upload");

        Gl.Disable(GlEnum.Blend);
        Gl.Enable(GlEnum.DepthTest);
        Gl.DepthFunc(GlEnum.LessOrEqual);
        _shadows.Draw(cascades, quality.ShadowSize);
        PassTimes.Mark("shadows");
        PassTimes.Count("shadowTris", _frame.Triangles);

        var target = TargetFor(quality);
        DrawPicture(view, atmosphere, quality, target);
        target.Resolve();
        PassTimes.Mark("resolve");
        Gl.BindFramebuffer(GlEnum.Framebuffer, Window);
        _screen.DrawFinish(target, quality.FilterEdges, Greyscale);
        PassTimes.Mark("finish");
        PassTimes.Count("calls", _frame.DrawCalls);
        PassTimes.Count("triangles", _frame.Triangles);
    }

    private void DrawPicture(in ViewFrustum view, Atmosphere atmosphere, QualityProfile quality, RenderTarget target)
    {
        Gl.BindFramebuffer(GlEnum.Framebuffer, target.Framebuffer);
        Gl.Viewport(0, 0, Screen.Width, Screen.Height);
        Gl.Clear(GlEnum.DepthBufferBit);
        _surfaces.DrawOpaque(quality);
        PassTimes.Mark("opaque");
        PassTimes.Count("opaqueTris", _frame.Triangles);

        Gl.DepthMask(0);
        _screen.DrawSky(view);
        PassTimes.Mark("sky");
        Gl.Enable(GlEnum.Blend);
        Gl.BlendFuncSeparate(GlEnum.One, GlEnum.OneMinusSourceAlpha, GlEnum.One, GlEnum.OneMinusSourceAlpha);
        _screen.DrawClouds(atmosphere.CloudCover);
        PassTimes.Mark("clouds");
        _surfaces.DrawBlended(quality);
        PassTimes.Mark("blended");
        Gl.Disable(GlEnum.Blend);
        Gl.DepthMask(1);
    }

    private RenderTarget TargetFor(QualityProfile quality)
    {
        var samples = Math.Min(quality.Samples, GraphicsDriver.MaxSamples);
        if (_target is null || (_target.Width, _target.Height, _target.Samples) != (Screen.Width, Screen.Height, samples))
        {
            _target?.Dispose();
            _target = new RenderTarget(Screen.Width, Screen.Height, samples);
        }

        return _target;
    }

    private readonly record struct Sight(ViewFrustum View, Atmosphere Atmosphere, QualityProfile Quality, ShadowCascades Cascades);
}
