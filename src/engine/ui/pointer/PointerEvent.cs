namespace Veldrun.Engine.Ui;

/// <summary>Where the pointer is, in window pixels from the bottom left, and the hit target under it.</summary>
public readonly record struct PointerEvent(Vector2 Position, Node? Target);

/// <summary>Told of a press on its node, or on a descendant when no nearer node handles presses.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Told when a press that began on it ends, wherever the pointer is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Told when a press both begins and ends on it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Told of every move while a press that began on it lasts.</summary>
public interface IPointerDragHandler
{
    void OnPointerDrag(PointerEvent pointer);
}

/// <summary>Told when a press selects it, and when a later press elsewhere takes the selection away.</summary>
public interface ISelectHandler
{
    void OnSelect();

    void OnDeselect();
}
