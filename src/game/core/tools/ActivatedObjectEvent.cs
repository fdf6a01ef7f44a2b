namespace Core.Tools;

/// <summary>Turns being enabled and disabled into callbacks that a scene can wire up.</summary>
public sealed class ActivatedObjectEvent : Component
{
    public Action? OnActivated { get; init; }
    public Action? OnDeactivated { get; init; }

    protected override void OnEnable() => OnActivated?.Invoke();

    protected override void OnDisable() => OnDeactivated?.Invoke();
}
