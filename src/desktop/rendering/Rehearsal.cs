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
        var mesh = (renderer as MeshRenderer)?.Mesh ?? (renderer as InstancedRenderer)?.Mesh;
        if (renderer is not QuadRenderer && mesh is not { IndexCount: > 0 })
            return;

        for (var far = (renderer as InstancedRenderer)?.FarMesh ?? mesh?.Far; far is not null; far = far.Far)
            assets.Get(far);

        var uploaded = mesh is null ? null : assets.Get(mesh);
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
}
