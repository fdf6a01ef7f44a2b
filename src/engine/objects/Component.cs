namespace Veldrun.Engine;

/// <summary>A piece of behaviour or data on a <see cref="Engine.Node"/>. An exception in a callback is logged, and the frame goes on.</summary>
public abstract partial class Component
{
    private Node? _node;
    private CancellationTokenSource? _lifetime;
    private List<Routine>? _routines;

    // The message is built out of line, which keeps this small enough for every caller to inline.
    public Node Node => _node ?? NotAdded();

    public Transform Transform => Node.Transform;

    public string Name => Node.Name;

    /// <summary>Lower orders get each callback first; within one order, components run as they were added.</summary>
    public virtual int Order => 0;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (_node is not null)
                SyncEnabled();
        }
    } = true;

    /// <summary>True from <see cref="OnEnable"/> until <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsAlive { get; private set; } = true;

    /// <summary>Cancelled when this component is destroyed.</summary>
    public CancellationToken Lifetime => IsAlive ? (_lifetime ??= new()).Token : new CancellationToken(canceled: true);

    /// <summary>Destroys this component alone, at the end of the frame.</summary>
    public void Destroy() => Destruction.Schedule(this);

    public T? Get<T>() where T : class => Node.Get<T>();

    public T Require<T>() where T : class => Node.Require<T>();

    public List<T> GetAll<T>() where T : class => Node.GetAll<T>();

    public T? FindInParents<T>(bool includeInactive = false) where T : class => Node.FindInParents<T>(includeInactive);

    public T? FindInChildren<T>(bool includeInactive = false) where T : class => Node.FindInChildren<T>(includeInactive);

    public List<T> FindAllInChildren<T>(bool includeInactive = false) where T : class => Node.FindAllInChildren<T>(includeInactive);

    /// <summary>Runs <paramref name="body"/> up to its first wait. It is stopped when the node is deactivated or destroyed.</summary>
    public Routine StartRoutine(Func<CancellationToken, Task> body)
    {
        var routine = new Routine();
        if (IsAlive && Node.IsLive)
        {
            _routines ??= [];
            _routines.RemoveAll(static finished => !finished.IsRunning);
            _routines.Add(routine);
            routine.Start(body);
        }

        return routine;
    }

    public void StopAllRoutines()
    {
        if (_routines is not { Count: > 0 } routines)
            return;

        _routines = null;
        foreach (var routine in routines)
            routine.Stop();
    }

    public override string ToString() => $"{GetType().Name} on '{_node}'";

    /// <summary>Once, after injection, when the node is first active; even if this component is not enabled.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first step or frame callback.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnFixedStep(float dt)
    {
    }

    protected virtual void OnFrame(float dt)
    {
    }

    /// <summary>After all frame callbacks and resumed tasks: where animators pose their nodes.</summary>
    protected virtual void OnAnimate(float dt)
    {
    }

    protected virtual void OnAfterFrame(float dt)
    {
    }

    /// <summary>Last before drawing, when everything else has its final pose.</summary>
    protected virtual void OnCamera(float dt)
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Once, after disabling, and only if the component was created.</summary>
    protected virtual void OnDestroy()
    {
    }

    private Node NotAdded() => throw new InvalidOperationException($"This {GetType().Name} has not been added to a node.");
}
