using System.Runtime.CompilerServices;

namespace Veldrun.Engine;

public sealed partial class Node
{
    // Inlined, the type test is made against the caller's own type, not looked up through shared generic code.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"'{this}' has no {typeof(T).Name}.");

    public List<T> GetAll<T>() where T : class => [.. _components.OfType<T>()];

    /// <summary>The nearest match on this node or above it.</summary>
    public T? FindInParents<T>(bool includeInactive = false) where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            if ((includeInactive || node == this || node.ActiveInHierarchy) && node.Get<T>() is { } match)
                return match;
        }

        return null;
    }

    /// <summary>The first match on this node or below it, depth first.</summary>
    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in _children)
        {
            if ((includeInactive || child.Active) && child.FindInChildren<T>(includeInactive) is { } match)
                return match;
        }

        return null;
    }

    /// <summary>Every match on this node and below it, depth first.</summary>
    public List<T> FindAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> matches = [];
        Collect(matches, includeInactive);
        return matches;
    }

    /// <summary>The first node of that name below this one, depth first.</summary>
    public Node? Find(string name)
    {
        foreach (var child in _children)
        {
            if ((child.Name == name ? child : child.Find(name)) is { } match)
                return match;
        }

        return null;
    }

    /// <summary>This node and all below it, each parent before its children.</summary>
    public IEnumerable<Node> Descendants() => _children.SelectMany(child => child.Descendants()).Prepend(this);

    internal void Collect<T>(List<T> matches, bool includeInactive) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                matches.Add(match);
        }

        foreach (var child in _children)
        {
            if (includeInactive || child.Active)
                child.Collect(matches, includeInactive);
        }
    }
}
