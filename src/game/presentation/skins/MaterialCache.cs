namespace CharacterSkin.SkinSetup;

/// <summary>
/// Holds the most recently worn printed materials up to a budget of texture bytes. What falls out is only let go:
/// while a renderer still wears it, asking again gives the same materials, and after that they are printed afresh.
/// </summary>
public sealed class MaterialCache(long budgetBytes)
{
    private const int BytesPerPixel = 4;

    private readonly Lock _gate = new();
    private readonly LinkedList<Held> _recent = [];
    private readonly Dictionary<object, LinkedListNode<Held>> _nodes = [];

    static MaterialCache() => ProcessState.OnReset(Outfits.Clear);

    /// <summary>The riders' gear: a race wears a few dozen of the catalogue's several hundred prints.</summary>
    public static MaterialCache Outfits { get; } = new(32L * 1024 * 1024);

    public long HeldBytes { get; private set; }

    /// <summary>Marks <paramref name="materials"/> as the most recently worn, and lets the least recent go beyond the budget.</summary>
    public void Keep(object key, Material[] materials)
    {
        lock (_gate)
        {
            if (_nodes.TryGetValue(key, out var node))
            {
                _recent.Remove(node);
                HeldBytes -= node.Value.Bytes;
                node.Value = new Held(key, materials, SizeOf(materials));
                _recent.AddFirst(node);
            }
            else
            {
                _nodes[key] = _recent.AddFirst(new Held(key, materials, SizeOf(materials)));
            }

            HeldBytes += _recent.First!.Value.Bytes;
            while (HeldBytes > budgetBytes && _recent.Last != _recent.First)
                Forget(_recent.Last!);
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            _recent.Clear();
            _nodes.Clear();
            HeldBytes = 0;
        }
    }

    private void Forget(LinkedListNode<Held> node)
    {
        _recent.Remove(node);
        _nodes.Remove(node.Value.Key);
        HeldBytes -= node.Value.Bytes;
    }

    private static long SizeOf(Material[] materials) =>
        materials.Sum(material => material.Texture is { } texture ? (long)texture.Width * texture.Height * BytesPerPixel : 0L);

    private readonly record struct Held(object Key, Material[] Materials, long Bytes);
}
