namespace Veldrun.Engine;

/// <summary>The components due one callback, in order. Callbacks may enable and disable components while it runs.</summary>
internal sealed class CallbackList(Callback callback)
{
    private static readonly Comparer<Component> RunOrder =
        Comparer<Component>.Create((a, b) => (a.Order, a.Serial).CompareTo((b.Order, b.Serial)));

    private readonly List<Component> _members = [];
    private readonly List<Component> _joining = [];

    public Callback Callback => callback;

    public bool HasNewcomers => _joining.Count > 0;

    public void Add(Component component)
    {
        if ((component.Listed & callback) != 0)
            return;

        component.Listed |= callback;
        _joining.Add(component);
    }

    public void Run(float dt)
    {
        foreach (var component in _joining)
            _members.Insert(~_members.BinarySearch(component, RunOrder), component);
        _joining.Clear();

        // Disabled components drop out here, which makes disabling free and safe in mid-run.
        var kept = 0;
        for (var i = 0; i < _members.Count; i++)
        {
            var component = _members[i];
            if (component.IsActiveAndEnabled && callback != Callback.Start)
            {
                // Storing into a list of components checks the element's type, so a member that stays put is left alone.
                if (kept != i)
                    _members[kept] = component;
                kept++;
                component.Invoke(callback, dt);
                continue;
            }

            component.Listed &= ~callback;
            if (component.IsActiveAndEnabled)
                component.Start();
        }

        _members.RemoveRange(kept, _members.Count - kept);
    }

    public void Clear()
    {
        _members.Clear();
        _joining.Clear();
    }
}
