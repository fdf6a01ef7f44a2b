using System.Runtime.InteropServices;

namespace Veldrun.Engine;

/// <summary>
/// An object of a scene: a transform, components and children. A new node is dormant, so that a tree can be put
/// together in any order; its components hear nothing until it joins a running scene.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];

    public Node(string name, Transform? transform = null)
    {
        Name = name;
        Transform = transform ?? new Transform();
        Transform.Node = this;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public Layer Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene that this node ends with; none while it is only being put together.</summary>
    public Scene? Scene { get; private set; }

    public Node? Parent { get; private set; }

    public Node Root => Parent?.Root ?? this;

    public IReadOnlyList<Node> Children => _children;

    /// <summary>The children, for loops that run every frame and do not change them.</summary>
    public ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(_children);

    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(_components);

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is not { } siblings)
                return;

            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>Makes a node that is live at once: under a parent, or else at the root of the current scene.</summary>
    public static Node Create(string name, Node? parent = null)
    {
        var node = new Node(name);
        node.Place(parent, Scenes.Current);
        node.Wake();
        return node;
    }

    /// <summary>Adds a component; on a live node it is created and enabled before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        Mount(component);
        component.CreateIfDue();
        component.SyncEnabled();
        return component;
    }

    public Node AddChild(string name, Vector3 localPosition = default) =>
        Attach(new Node(name) { Transform = { LocalPosition = localPosition } });

    /// <summary>Makes a node a child of this one, keeping its local pose.</summary>
    public Node Attach(Node child)
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    /// <summary>Makes the root of a component's tree a child of this node, keeping its local pose.</summary>
    public T Attach<T>(T component) where T : Component
    {
        Attach(component.Node.Root);
        return component;
    }

    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || !IsAlive)
            return;
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent.Name}'.");

        var (pose, scale) = (Transform.Pose, Transform.WorldScale);
        Place(parent, Scene);
        if (keepWorldPose)
        {
            Transform.Pose = pose;
            if (parent is null || parent.Transform.WorldScale != Vector3.Zero)
                Transform.LocalScale = Transform.Unscale(scale, parent?.Transform.WorldScale ?? Vector3.One);
        }

        if (parent?._awake ?? _awake)
            Wake();
    }

    /// <summary>Moves this node to the root of the scene that is never unloaded.</summary>
    public void MakePersistent()
    {
        SetParent(null);
        Place(null, Scenes.Persistent);
        Wake();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies anywhere below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Mount(Component component)
    {
        component.MountOn(this);
        _components.Add(component);
    }

    internal void Unmount(Component component) => _components.Remove(component);

    /// <summary>Links this node under a parent, or at the root of <paramref name="scene"/>, with no callbacks.</summary>
    internal void Place(Node? parent, Scene? scene)
    {
        Unlink();
        Parent = parent;
        Transform.Relink(parent?.Transform);
        if (parent is null)
            scene?.AddRoot(this);
        else
            parent._children.Add(this);

        Inherit(parent is null ? scene : parent.Scene);
        Transform.Invalidate();
        Transform.OnParentChanged();
    }

    private void Unlink()
    {
        Transform.Relink(null);
        if (Parent is null)
            Scene?.RemoveRoot(this);
        else
            Parent._children.Remove(this);
    }

    private void Inherit(Scene? scene)
    {
        Scene = scene;
        ActiveInHierarchy = Active && (Parent?.ActiveInHierarchy ?? true);
        foreach (var child in _children)
            child.Inherit(scene);
    }
}
