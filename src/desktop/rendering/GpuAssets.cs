namespace Veldrun.Desktop;

/// <summary>The GPU's copies of meshes and textures: uploaded when first drawn, freed once no renderer holds them.</summary>
internal sealed class GpuAssets : IDisposable
{
    private const int FramesBetweenSweeps = 120;

    private readonly GpuCache<Mesh, GpuMesh> _meshes = new();
    private readonly GpuCache<Texture, GpuTexture> _textures = new();
    private readonly GpuCache<InstancedRenderer, InstanceField> _fields = new();
    private int _framesSinceSweep;

    public int Count => _meshes.Count + _textures.Count;

    public GpuMesh Get(Mesh mesh)
    {
        var resource = _meshes.Get(mesh, mesh.Version, out var stale);
        if (stale)
            resource.Upload(mesh);

        return resource;
    }

    public InstanceField Get(InstancedRenderer renderer)
    {
        var field = _fields.Get(renderer, renderer.Instances.Count, out var stale);
        if (stale)
            field.Build(renderer);

        return field;
    }

    public void Bind(TextureUnit unit, Texture texture)
    {
        var resource = _textures.Get(texture, texture.Version, out var stale);
        if (stale)
            resource.Upload(texture, unit);
        else
            Gl.BindTextureUnit(unit, resource.Name);
    }

    public void EndFrame()
    {
        if (++_framesSinceSweep >= FramesBetweenSweeps)
            Sweep();
    }

    /// <summary>Frees at once what no renderer holds, rather than at the next regular sweep.</summary>
    public void Sweep()
    {
        // What is only out of sight stays: it will be back next lap.
        for (var i = 0; i < Renderer.All.Count; i++)
            KeepAssetsOf(Renderer.All[i]);

        _meshes.Sweep();
        _textures.Sweep();
        _fields.Sweep();
        _framesSinceSweep = 0;
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _textures.Dispose();
        _fields.Dispose();
    }

    private void KeepAssetsOf(Renderer renderer)
    {
        foreach (var material in renderer.Materials)
            _textures.Keep(material?.Texture);

        for (var mesh = (renderer as MeshRenderer)?.Mesh; mesh is not null; mesh = mesh.Far)
            _meshes.Keep(mesh);

        if (renderer is InstancedRenderer instanced)
        {
            _fields.Keep(instanced);
            _meshes.Keep(instanced.Mesh);
            _meshes.Keep(instanced.FarMesh);
        }
    }
}
