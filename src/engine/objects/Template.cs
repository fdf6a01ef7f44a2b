namespace Veldrun.Engine;

/// <summary>A recipe for a tree of nodes; each use builds a new one.</summary>
public class Template(Func<Node> build)
{
    /// <summary>A dormant copy, to nest in another template or a scene.</summary>
    public Node Build() => build();

    /// <summary>A live copy that needs no injection. Without a parent it belongs to the current scene.</summary>
    public Node Instantiate(Node? parent = null, Pose? pose = null) => Spawn(Build(), parent, pose, null);

    internal static Node Spawn(Node root, Node? parent, Pose? pose, Container? container)
    {
        root.Place(parent, container?.Scene ?? Scenes.Current);
        if (pose is { } place)
            root.Transform.Pose = place;

        try
        {
            container?.InjectTree(root);
        }
        catch
        {
            root.DestroyNow();
            throw;
        }

        root.Wake();
        return root;
    }
}

/// <summary>A template that is known by one of its components.</summary>
public sealed class Template<T>(Func<T> build) : Template(() => build().Node.Root) where T : Component
{
    private readonly Func<T> _build = build;

    /// <inheritdoc cref="Template.Build"/>
    public new T Build() => _build();

    /// <inheritdoc cref="Template.Instantiate"/>
    public new T Instantiate(Node? parent = null, Pose? pose = null)
    {
        var component = Build();
        Spawn(component.Node.Root, parent, pose, null);
        return component;
    }
}
