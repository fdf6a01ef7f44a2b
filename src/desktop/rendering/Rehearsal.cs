using System.Runtime.CompilerServices;

namespace Veldrun.Desktop;

/// <summary>
/// Uploads each new renderer's meshes and draws its materials once, shrunk to nothing. Drivers compile a shader on its first
/// real use; this way they do it as a scene opens, and not when a lake or a flame first comes into view.
/// </summary>
internal sealed class Rehearsal(FrameGeometry frame, GpuAssets assets)
{
    private static readonly object Done = new();

    private readonly ConditionalWeakTable<object, object> _rehearsed = [];

    public bool HasNewcomers()
    {
        for (var i = 0; i < Renderer.All.Count; i++)
        {
            if (!_rehearsed.TryGetValue(Renderer.All[i], out _))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Uploads the meshes and textures of the renderers not yet rehearsed, and draws nothing; a later
    /// <see cref="QueueNewcomers"/> still rehearses them. Whether there were any.
    /// </summary>
    public bool UploadNewcomers()
    {
        var found = false;
        for (var i = 0; i < Renderer.All.Count; i++)
        {
            var renderer = Renderer.All[i];
            if (_rehearsed.TryGetValue(renderer, out _))
                continue;

            found = true;
            UploadMeshes(renderer);
            if (renderer.HasOverrides && renderer.Overrides.GetTexture(ShaderProperty.BaseMap) is { } own)
                assets.Bind(TextureUnit.BaseMap, own);

            foreach (var material in renderer.Materials)
            {
                if (material.Texture is { } texture)
                    assets.Bind(TextureUnit.BaseMap, texture);
                if (material.Shader == ShaderKind.Dirt)
                    SurfacePass.BindMud(assets, SurfacePass.MudOf(material));
            }
        }

        return found;
    }

    public void QueueNewcomers()
    {
        for (var i = 0; i < Renderer.All.Count; i++)
        {
            var renderer = Renderer.All[i];
            if (!_rehearsed.TryGetValue(renderer, out _) && _rehearsed.TryAdd(renderer, Done))
                Queue(renderer);
        }
    }

    private void Queue(Renderer renderer)
    {
        var mesh = MeshOf(renderer);
        if (renderer is not QuadRenderer && mesh is null)
            return;

        var uploaded = UploadMeshes(renderer);
        foreach (var material in renderer.Materials)
        {
            if (!_rehearsed.TryAdd(material, Done))
                continue;

            if (mesh is null)
                frame.Quads.Add(default, default, default, default);

            var item = new DrawItem(renderer, material)
            {
                Mesh = uploaded,
                Indices = new SubMesh(0, 3),
                FirstInstance = FrameGeometry.Collapsed,
                InstanceCount = 1,
                InFull = true,
            };
            frame.AddVisible(item, 0f);
        }
    }

    private static Mesh? MeshOf(Renderer renderer) =>
        ((renderer as MeshRenderer)?.Mesh ?? (renderer as InstancedRenderer)?.Mesh) is { IndexCount: > 0 } mesh ? mesh : null;

    /// <summary>The renderer's nearest mesh on the GPU, after its farther ones.</summary>
    private GpuMesh? UploadMeshes(Renderer renderer)
    {
        var mesh = MeshOf(renderer);
        for (var far = (renderer as InstancedRenderer)?.FarMesh ?? mesh?.Far; far is not null; far = far.Far)
            assets.Get(far);

        return mesh is null ? null : assets.Get(mesh);
    }
}
