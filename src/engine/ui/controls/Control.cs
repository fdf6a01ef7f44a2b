namespace Veldrun.Engine.Ui;

/// <summary>Something the player operates. It is hit through any hit target on its node or below it.</summary>
public abstract class Control : UiComponent, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Raised as the pointer goes down on the control, before any click.</summary>
    public event Action? Pressed;

    public bool Interactable { get; set; } = true;

    /// <summary>Whether the control answers now: its own switch, and those of the groups above it.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.Above(Node).Interactable;

    public bool IsPressed { get; private set; }

    public bool IsHovered => UiPointer.Hovered?.FindInParents<Control>() == this && IsInteractable;

    public Observable<Unit> OnPressAsObservable() => Observable.FromEvent(h => Pressed += h, h => Pressed -= h);

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer)
    {
        if (!IsInteractable)
            return;

        IsPressed = true;
        Guard.Raise(Pressed);
        OnPress(pointer);
    }

    void IPointerUpHandler.OnPointerUp(PointerEvent pointer) => IsPressed = false;

    protected virtual void OnPress(PointerEvent pointer)
    {
    }

    protected override void OnDisable() => IsPressed = false;
}
