using System.Runtime.CompilerServices;

namespace Veldrun.Desktop;

/// <summary>
/// The GPU's copies of meshes and textures, uploaded when first drawn. A mesh's copy is freed once no renderer holds it. A
/// texture lets its pixels go once uploaded, since the driver keeps its own, as does a mesh that is only drawn; so their
/// copies are kept for as long as they live, and handed back to them if the window closes first.
/// </summary>
internal sealed class GpuAssets : IDisposable
{
    private const int FramesBetweenSweeps = 120;

    private readonly GpuCache<Mesh, GpuMesh> _meshes = new();
    private readonly ConditionalWeakTable<Texture, GpuTexture> _textures = new();
    private readonly List<(WeakReference<Texture> Texture, GpuTexture Copy)> _textureCopies = [];
    private readonly ConditionalWeakTable<Mesh, GpuMesh> _drawnOnly = new();
    private readonly List<(WeakReference<Mesh> Mesh, GpuMesh Copy, (bool Normals, bool Colors, bool Uvs) Had)> _drawnOnlyCopies = [];
    private readonly GpuCache<InstancedRenderer, InstanceField> _fields = new();
    private int _framesSinceSweep;

    public int Count => _meshes.Count + _drawnOnlyCopies.Count + _textureCopies.Count;

    public GpuMesh Get(Mesh mesh)
    {
        if (mesh.IsDrawnOnly && mesh.BindPoses.Length == 0)
            return GetDrawnOnly(mesh);

        var resource = _meshes.Get(mesh, mesh.Version, out var stale);
        if (stale)
            resource.Upload(mesh);

        return resource;
    }

    private GpuMesh GetDrawnOnly(Mesh mesh)
    {
        if (_drawnOnly.TryGetValue(mesh, out var copy))
            return copy;

        copy = new GpuMesh();
        copy.Upload(mesh);
        _drawnOnly.Add(mesh, copy);
        var vertices = mesh.VertexCount;
        _drawnOnlyCopies.Add((new WeakReference<Mesh>(mesh), copy,
            (mesh.Normals.Length >= vertices, mesh.Colors.Length >= vertices, mesh.Uvs.Length >= vertices)));
        mesh.ForgetArrays();
        return copy;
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
        ReleaseCollected();
        _framesSinceSweep = 0;
    }

    /// <summary>Frees the copies of the textures and meshes that the collector has taken.</summary>
    public void ReleaseCollected()
    {
        _textureCopies.RemoveAll(texture =>
        {
            if (texture.Texture.TryGetTarget(out _))
                return false;

            texture.Copy.Dispose();
            return true;
        });

        _drawnOnlyCopies.RemoveAll(mesh =>
        {
            if (mesh.Mesh.TryGetTarget(out _))
                return false;

            mesh.Copy.Dispose();
            return true;
        });
    }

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

        foreach (var (reference, copy, had) in _drawnOnlyCopies)
        {
            if (reference.TryGetTarget(out var mesh))
                copy.ReadBack(mesh, had);
            copy.Dispose();
        }

        _drawnOnlyCopies.Clear();
        _drawnOnly.Clear();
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
