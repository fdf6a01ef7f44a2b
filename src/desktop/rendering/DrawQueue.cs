using System.Runtime.InteropServices;

namespace Veldrun.Desktop;

/// <summary>One draw call: a run of indices, drawn for a run of the frame's instances.</summary>
internal record struct DrawItem(Renderer Owner, Material Material)
{
    /// <summary>None for the frame's quads.</summary>
    public GpuMesh? Mesh { get; init; }

    public SubMesh Indices { get; init; }

    public int FirstInstance { get; init; }

    public int InstanceCount { get; init; }

    /// <summary>Where the skinned vertices start in the frame's buffer of them, if the mesh is skinned.</summary>
    public int? Deformed { get; init; }

    /// <summary>A negative scale has turned the triangles inside out.</summary>
    public bool Mirrored { get; init; }

    /// <summary>Drawn with everything that its shader can do, even what it has no need of yet.</summary>
    public bool InFull { get; init; }
}

/// <summary>The draw calls of one pass, in the order of the ranks that they were added with.</summary>
internal sealed class DrawQueue
{
    private readonly List<DrawItem> _items = new(1024);
    private readonly List<(double Rank, int Index)> _order = new(1024);

    public int Count => _items.Count;

    public ref readonly DrawItem this[int position] => ref CollectionsMarshal.AsSpan(_items)[_order[position].Index];

    public void Add(in DrawItem item, double rank = 0.0)
    {
        _order.Add((rank, _items.Count));
        _items.Add(item);
    }

    /// <summary>Changes the rank of the item added at <paramref name="index"/>; only before <see cref="Sort"/>.</summary>
    public void Rank(int index, double rank) => _order[index] = (rank, index);

    public void Sort() => _order.Sort();

    public void Clear()
    {
        _items.Clear();
        _order.Clear();
    }
}
