/*
 * Keeps an on/off state that clicks invert while the control is interactable, through the same
 * setter that updates the mark and notifies listeners.
 */
namespace Veldrun.Engine.Ui;

/// <summary>A switch that each click flips.</summary>
public sealed class Toggle : Control, IPointerClickHandler
{
    public event Action<bool>? ValueChanged;

    /// <summary>Shown while the toggle is on.</summary>
    public Node? Mark { get; init; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Mark?.Active = value;
            ValueChanged?.Invoke(value);
        }
    }

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            IsOn = !IsOn;
    }

    /// <summary>
    /// The setter skips an unchanged value, so a toggle that starts off needs its mark hidden here.
    /// </summary>
    protected override void OnCreate() => Mark?.Active = IsOn;
}
