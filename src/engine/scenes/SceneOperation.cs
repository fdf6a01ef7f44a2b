namespace Veldrun.Engine;

/// <summary>Whether a scene joins those already loaded or replaces them.</summary>
public enum SceneMode
{
    Additive,
    Single,
}

/// <summary>A load or unload under way. It takes effect in a later frame, before the start callbacks.</summary>
public sealed class SceneOperation
{
    /// <summary>Where a load waits, with nothing instantiated, until activation is allowed.</summary>
    public const float HeldProgress = 0.9f;

    private readonly Task _preparation;
    private readonly Action _finish;

    internal SceneOperation(Task preparation, Action finish)
    {
        _preparation = preparation;
        _finish = finish;
    }

    public bool IsDone { get; private set; }

    public float Progress { get; private set; }

    public bool AllowActivation { get; set; } = true;

    /// <summary>Of operations that are ready in one frame, the higher goes first.</summary>
    public int Priority { get; set; }

    internal void Advance()
    {
        if (!_preparation.IsCompleted)
            return;

        Progress = HeldProgress;
        if (!AllowActivation)
            return;

        _finish();
        Progress = 1f;
        IsDone = true;
    }
}
