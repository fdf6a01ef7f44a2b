namespace TweenComponents;

public enum OnEnableBehaviour
{
    Nothing,
    Unpause,
    Restart,
}

public enum OnDisableBehaviour
{
    Nothing,
    Kill,
    Complete,
    Pause,
}

public enum OnDestroyBehaviour
{
    Nothing,
    Kill,
    Complete,
}

/// <summary>What a tween component does as its node comes and goes.</summary>
public sealed record AnimationBehaviour
{
    public bool PlayOnAwake { get; init; } = true;

    public OnEnableBehaviour OnEnable { get; init; }

    public OnDisableBehaviour OnDisable { get; init; }

    public OnDestroyBehaviour OnDestroy { get; init; } = OnDestroyBehaviour.Kill;

    public DTAnimationEvents Events { get; init; } = new();
}

/// <summary>What a template wants to hear of its tween. Each runs before the matching handler that code has set.</summary>
public sealed record DTAnimationEvents(
    Action? OnStart = null, Action? OnComplete = null, Action? OnKill = null, Action? OnPause = null, Action? OnPlay = null);
