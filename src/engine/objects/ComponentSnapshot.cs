using System.Runtime.InteropServices;

namespace Veldrun.Engine;

/// <summary>A tree's components in callback order, safe to walk while callbacks change the tree. Pooled.</summary>
internal readonly struct ComponentSnapshot : IDisposable
{
    private static readonly Stack<List<Component>> Pool = [];

    private ComponentSnapshot(List<Component> components) => Components = components;

    public List<Component> Components { get; }

    public static ComponentSnapshot Of(params ReadOnlySpan<Node> roots)
    {
        var components = Pool.TryPop(out var pooled) ? pooled : [];
        foreach (var root in roots)
            root.Collect(components, includeInactive: true);
        SortByOrder(CollectionsMarshal.AsSpan(components));
        return new ComponentSnapshot(components);
    }

    public void Dispose()
    {
        Components.Clear();
        Pool.Push(Components);
    }

    // An insertion sort: stable, and linear when nearly all have the default order.
    private static void SortByOrder(Span<Component> components)
    {
        for (var i = 1; i < components.Length; i++)
        {
            for (var j = i; j > 0 && components[j - 1].Order > components[j].Order; j--)
                (components[j - 1], components[j]) = (components[j], components[j - 1]);
        }
    }
}
