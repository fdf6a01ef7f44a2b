namespace Veldrun.Engine.Ui;

/// <summary>Reports a press and a release that both fall on it.</summary>
public sealed class Button : Control, IPointerClickHandler
{
    public event Action? Clicked;

    public Observable<Unit> OnClickAsObservable() => Observable.FromEvent(h => Clicked += h, h => Clicked -= h);

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            Guard.Raise(Clicked);
    }
}
