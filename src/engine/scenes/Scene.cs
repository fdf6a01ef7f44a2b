namespace Veldrun.Engine;

/// <summary>Nodes that are loaded and unloaded together, and the container that serves them.</summary>
public sealed class Scene
{
    private readonly List<Node> _roots = [];

    internal Scene(string name, Container? parent)
    {
        Name = name;
        Container = new Container(this, parent);
    }

    public string Name { get; }

    public bool IsLoaded { get; internal set; }

    public Container Container { get; }

    public IReadOnlyList<Node> Roots => _roots;

    /// <summary>Adds a root while the scene is being built.</summary>
    public Node Add(string name) => Add(new Node(name));

    /// <summary>Adds a dormant tree while the scene is being built.</summary>
    public Node Add(Node root)
    {
        root.Place(null, this);
        return root;
    }

    /// <summary>Adds a component's dormant tree while the scene is being built.</summary>
    public T Add<T>(T component) where T : Component
    {
        Add(component.Node.Root);
        return component;
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
        {
            if ((includeInactive || root.Active) && root.FindInChildren<T>(includeInactive) is { } match)
                return match;
        }

        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> matches = [];
        foreach (var root in _roots)
        {
            if (includeInactive || root.Active)
                root.Collect(matches, includeInactive);
        }

        return matches;
    }

    public override string ToString() => Name;

    internal void AddRoot(Node node) => _roots.Add(node);

    internal void RemoveRoot(Node node) => _roots.Remove(node);

    /// <summary>Builds, installs, injects, creates and initializes. A scene that cannot be installed stays dormant.</summary>
    internal void Activate(Action<Scene> build)
    {
        try
        {
            build(this);
            Container.Install(FindAll<IInstaller>());
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"Scene '{Name}'");
            return;
        }

        Node[] roots = [.. _roots];
        InjectAll(roots);
        Node.WakeTogether(roots);
        Container.Initialize();
    }

    // Objects go first: their last callbacks still use the container's services.
    internal void Unload()
    {
        DestroyRoots();
        Container.Dispose();
        DestroyRoots();
        IsLoaded = false;
    }

    private void InjectAll(Node[] roots)
    {
        using var snapshot = ComponentSnapshot.Of(roots);
        foreach (var component in snapshot.Components)
            Guard.Run(Container.Inject, component);
    }

    private void DestroyRoots()
    {
        while (_roots.Count > 0)
            _roots[^1].DestroyNow();
    }
}
