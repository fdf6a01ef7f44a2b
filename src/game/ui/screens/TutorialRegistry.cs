namespace UI;

/// <summary>Where the garage tutorial finds a view while that view is enabled.</summary>
public abstract class TutorialRegistry<TView> where TView : Component
{
    static TutorialRegistry() => ProcessState.OnReset(() => Current = null);

    public static TView? Current { get; private set; }

    /// <summary>Disposing the result unregisters the view.</summary>
    public static IDisposable Register(TView view)
    {
        Current = view;
        return Disposable.Create(view, Unregister);
    }

    /// <summary>Does nothing when a newer view has taken the place.</summary>
    public static void Unregister(TView view)
    {
        if (Current == view)
            Current = null;
    }
}
