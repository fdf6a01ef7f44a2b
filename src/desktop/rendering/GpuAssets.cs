using System.Runtime.CompilerServices;

namespace Veldrun.Desktop;

/// <summary>
/// The GPU's copies of meshes and textures, uploaded when first drawn. A mesh's copy is freed once no renderer holds it. A
/// texture lets its pixels go once uploaded, since the driver keeps its own, so its copy is kept for as long as the texture
/// lives, and handed back to it if the window closes first.
/// </summary>
internal sealed class GpuAssets : IDisposable
{
    private const int FramesBetweenSweeps = 120;

    private readonly GpuCache<Mesh, GpuMesh> _meshes = new();
    private readonly ConditionalWeakTable<Texture, GpuTexture> _textures = new();
    private readonly List<(WeakReference<Texture> Texture, GpuTexture Copy)> _textureCopies = [];
    private readonly GpuCache<InstancedRenderer, InstanceField> _fields = new();
    private int _framesSinceSweep;

    public int Count => _meshes.Count + _textureCopies.Count;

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
        if (_textures.TryGetValue(texture, out var copy))
        {
            Gl.BindTextureUnit(unit, copy.Name);
            return;
        }

        copy = new GpuTexture();
        copy.Upload(texture, unit);
        _textures.Add(texture, copy);
        _textureCopies.Add((new WeakReference<Texture>(texture), copy));
        texture.ForgetPixels();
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
        _fields.Sweep();
        ReleaseCollectedTextures();
        _framesSinceSweep = 0;
    }

    /// <summary>Frees the copies of the textures that the collector has taken.</summary>
    public void ReleaseCollectedTextures() => _textureCopies.RemoveAll(texture =>
    {
        if (texture.Texture.TryGetTarget(out _))
            return false;

        texture.Copy.Dispose();
        return true;
    });

    public void Dispose()
    {
        _meshes.Dispose();
        _fields.Dispose();

        // A texture that outlives the window, such as one made once to a process, can be drawn in the next one.
        foreach (var (reference, copy) in _textureCopies)
        {
            if (reference.TryGetTarget(out var texture))
                texture.RestorePixels(copy.ReadBack(texture));
            copy.Dispose();
        }

        _textureCopies.Clear();
        _textures.Clear();
    }

    private void KeepAssetsOf(Renderer renderer)
    {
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
