/*
 * Takes a component from mounting on a node through creation, enabling and starting to its end.
 * SyncEnabled compares the wanted state with the current one and reports changes; a first enable
 * lists the component only for Start, which then enlists it for the phases its class overrides.
 * Callbacks pass through Invoke, so an exception is logged and the other components still run.
 */
namespace Veldrun.Engine;

public abstract partial class Component
{
    private static readonly Dictionary<Type, Callback> OverridesByType = [];
    private static long _mountCount;

    private bool _created;
    private bool _started;

    /// <summary>Breaks ties between components of one order.</summary>
    internal long Serial { get; private set; }

    /// <summary>The callback lists that hold this component.</summary>
    internal Callback Listed { get; set; }

    internal bool Injected { get; set; }

    internal void MountOn(Node node)
    {
        if (_node is not null)
            throw new InvalidOperationException($"{this} cannot be added to a second node.");

        _node = node;
        Serial = Interlocked.Increment(ref _mountCount);
    }

    internal void CreateIfDue()
    {
        if (_created || !IsAlive || !Node.IsLive)
            return;

        // Set before the call, so OnCreate runs at most once even if it throws or leads back here.
        _created = true;
        Invoke(Callback.Create);
    }

    internal void SyncEnabled()
    {
        var due = _created && IsAlive && Enabled && Node.IsLive;
        // Acting only on a change keeps OnEnable and OnDisable alternating, however often this is
        // called.
        if (due != IsActiveAndEnabled)
        {
            IsActiveAndEnabled = due;
            // Disabling needs no matching removal, since CallbackList.Run drops inactive members
            // itself.
            if (due)
                Callbacks.Enlist(this, _started ? Overrides() : Callback.Start);
            if (this is IOverlay overlay)
                Overlays.SetEnabled(overlay, due);
            Invoke(due ? Callback.Enable : Callback.Disable);
        }

        // Outside the change test, so a component that was already disabled also loses its
        // routines when its node stops being live.
        if (!Node.IsLive)
            StopAllRoutines();
    }

    internal void Start()
    {
        if (_started)
            return;

        // Never reset, so disabling and enabling again does not repeat OnStart.
        _started = true;
        Callbacks.Enlist(this, Overrides());
        Invoke(Callback.Start);
    }

    internal void End()
    {
        if (!IsAlive)
            return;

        Enabled = false;
        // Cleared before OnDestroy, so a nested End returns at the check above.
        IsAlive = false;
        StopAllRoutines();
        // OnDestroy pairs with OnCreate: a component never created skips it, but its lifetime is
        // still cancelled.
        if (_created)
            Invoke(Callback.Destroy);
        Invoke(Callback.EndLifetime);
    }

    internal void Invoke(Callback callback, float dt = 0f)
    {
        try
        {
            switch (callback)
            {
                case Callback.FixedStep: OnFixedStep(dt); break;
                case Callback.Frame: OnFrame(dt); break;
                case Callback.Animate: OnAnimate(dt); break;
                case Callback.AfterFrame: OnAfterFrame(dt); break;
                case Callback.Camera: OnCamera(dt); break;
                case Callback.Create: OnCreate(); break;
                case Callback.Enable: OnEnable(); break;
                case Callback.Start: OnStart(); break;
                case Callback.Disable: OnDisable(); break;
                case Callback.Destroy: OnDestroy(); break;
                case Callback.EndLifetime: _lifetime?.Cancel(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    // A component costs nothing in a phase whose callback its class leaves alone.
    private Callback Overrides()
    {
        if (!OverridesByType.TryGetValue(GetType(), out var overrides))
        {
            // A delegate made from a virtual method reports the most derived override, so a
            // declaring type of Component means nobody overrode it. The answer depends on the
            // class alone, so one lookup serves all its instances.
            OverridesByType[GetType()] = overrides =
                IfOverridden(OnFixedStep, Callback.FixedStep)
                | IfOverridden(OnFrame, Callback.Frame)
                | IfOverridden(OnAnimate, Callback.Animate)
                | IfOverridden(OnAfterFrame, Callback.AfterFrame)
                | IfOverridden(OnCamera, Callback.Camera);
        }

        return overrides;

        static Callback IfOverridden(Action<float> method, Callback callback) =>
            method.Method.DeclaringType == typeof(Component) ? Callback.None : callback;
    }
}
