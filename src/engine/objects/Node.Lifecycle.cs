namespace Veldrun.Engine;

public sealed partial class Node
{
    private bool _awake;

    /// <summary>The node's own switch. Changing it creates, enables or disables the components below at once.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Inherit(Scene);
            if (_awake)
                SyncComponents(this);
        }
    } = true;

    /// <summary>Whether this node and all its parents are active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>False once the node has been destroyed, which is at the end of the frame that asked for it.</summary>
    public bool IsAlive { get; private set; } = true;

    internal bool IsLive => _awake && ActiveInHierarchy;

    /// <summary>Destroys this node and all below it at the end of the frame, or after a delay in scaled seconds.</summary>
    public void Destroy(float delay = 0f) => Destruction.Schedule(this, delay);

    /// <summary>Ends dormancy, unless the parent is itself dormant: then they wake together.</summary>
    internal void Wake()
    {
        if (Parent is { _awake: false })
            return;

        WakeTogether(this);
    }

    internal static void WakeTogether(params ReadOnlySpan<Node> roots)
    {
        foreach (var root in roots)
            root.SetAwake(true);
        SyncComponents(roots);
    }

    internal void DestroyNow()
    {
        if (!IsAlive)
            return;

        SetAwake(false);
        using var snapshot = ComponentSnapshot.Of(this);
        foreach (var component in snapshot.Components)
            component.SyncEnabled();
        foreach (var component in snapshot.Components)
            component.End();

        Unlink();
        Parent = null;
        MarkDead();
    }

    // All are created before any is enabled, so that enabling may rely on the neighbours.
    private static void SyncComponents(params ReadOnlySpan<Node> roots)
    {
        using var snapshot = ComponentSnapshot.Of(roots);
        foreach (var component in snapshot.Components)
            component.CreateIfDue();
        foreach (var component in snapshot.Components)
            component.SyncEnabled();
    }

    private void SetAwake(bool awake)
    {
        _awake = awake;
        foreach (var child in _children)
            child.SetAwake(awake);
    }

    private void MarkDead()
    {
        IsAlive = false;
        ActiveInHierarchy = false;
        foreach (var child in _children)
            child.MarkDead();
    }
}
