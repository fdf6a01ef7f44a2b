using System.Runtime.InteropServices;

namespace Veldrun.Desktop;

/// <summary>Something on the GPU that mirrors a piece of the engine's plain data.</summary>
internal abstract class GpuResource : IDisposable
{
    /// <summary>The version of the data that was last uploaded.</summary>
    public int Version { get; set; } = -1;

    /// <summary>Something has needed this since the last sweep.</summary>
    public bool IsWanted { get; set; }

    public abstract void Dispose();
}

/// <summary>Keeps a GPU resource for each piece of data, for as long as something wants it.</summary>
internal sealed class GpuCache<TData, TResource> : IDisposable
    where TData : class
    where TResource : GpuResource, new()
{
    private readonly Dictionary<TData, TResource> _resources = new(capacity: 1024, ReferenceEqualityComparer.Instance);

    public int Count => _resources.Count;

    /// <summary>The resource for <paramref name="data"/>. While it is stale, the caller must upload to it.</summary>
    public TResource Get(TData data, int version, out bool stale)
    {
        var resource = CollectionsMarshal.GetValueRefOrAddDefault(_resources, data, out _) ??= new TResource();
        stale = resource.Version != version;
        resource.Version = version;
        resource.IsWanted = true;
        return resource;
    }

    /// <summary>Spares the resource for <paramref name="data"/>, if it has one, from the next sweep.</summary>
    public void Keep(TData? data)
    {
        if (data is not null && _resources.TryGetValue(data, out var resource))
            resource.IsWanted = true;
    }

    /// <summary>Frees whatever nothing has wanted since the last sweep.</summary>
    public void Sweep()
    {
        foreach (var (data, resource) in _resources)
        {
            if (!resource.IsWanted)
            {
                resource.Dispose();
                _resources.Remove(data);
            }

            resource.IsWanted = false;
        }
    }

    public void Dispose()
    {
        foreach (var resource in _resources.Values)
            resource.Dispose();

        _resources.Clear();
    }
}
