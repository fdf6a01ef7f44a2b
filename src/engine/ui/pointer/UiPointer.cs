namespace Veldrun.Engine.Ui;

/// <summary>
/// Routes the pointer to the interface. Each kind of event bubbles on its own, from the hit target up to the first node
/// with a handler for it, and every enabled handler on that node hears it. A press also moves the selection, which the
/// game can move too.
/// </summary>
public static class UiPointer
{
    private static Node? _pressed, _clickable, _dragged, _selected;

    static UiPointer() => ProcessState.OnReset(() => Hovered = _pressed = _clickable = _dragged = _selected = FirstSelected = null);

    /// <summary>The hit target that was under the pointer when it last did something.</summary>
    public static Node? Hovered { get; private set; }

    /// <summary>The node selected last, by a press or by the game; null when none is, or when it has been destroyed.</summary>
    public static Node? Selected => _selected is { IsAlive: true } ? _selected : null;

    /// <summary>
    /// Takes the selection when a press lands on nothing selectable, for as long as it is alive and active, so that a screen
    /// can keep it on its main button.
    /// </summary>
    public static Node? FirstSelected { get; set; }

    private static Node? StandingFirstSelected => FirstSelected is { IsAlive: true, ActiveInHierarchy: true } ? FirstSelected : null;

    /// <summary>Selects a node as a press on it would, telling the one selected before that it has lost the selection.</summary>
    public static void SetSelected(Node? node) => Select(node, default);

    internal static void Handle(InputEvent input)
    {
        if (input.Kind is InputEventKind.KeyDown or InputEventKind.KeyUp or InputEventKind.Text)
        {
            TextField.Focused?.Handle(input);
            return;
        }

        Hovered = Canvases.HitTest(input.Position);
        var pointer = new PointerEvent(input.Position, Hovered);
        if (input.Kind == InputEventKind.PointerDown)
            Press(pointer);
        else if (input.Kind == InputEventKind.PointerUp)
            Release(pointer);
        else
            Send<IPointerDragHandler>(_dragged, pointer, static (handler, e) => handler.OnPointerDrag(e));
    }

    private static void Press(PointerEvent pointer)
    {
        if (TextField.Focused is { } field && pointer.Target?.IsWithin(field.Node) != true)
            field.EndEdit();

        Select(Nearest<ISelectHandler>(pointer.Target) ?? StandingFirstSelected, pointer);
        _clickable = Nearest<IPointerClickHandler>(pointer.Target);
        _dragged = Nearest<IPointerDragHandler>(pointer.Target);
        _pressed = pointer.Target;
        var receiver = Nearest<IPointerDownHandler>(_pressed);
        Send<IPointerDownHandler>(receiver, pointer, static (handler, e) => handler.OnPointerDown(e));
    }

    private static void Select(Node? node, PointerEvent pointer)
    {
        if (node == _selected)
            return;

        Send<ISelectHandler>(_selected, pointer, static (handler, _) => handler.OnDeselect());
        _selected = node;
        Send<ISelectHandler>(node, pointer, static (handler, _) => handler.OnSelect());
    }

    private static void Release(PointerEvent pointer)
    {
        var (pressed, clickable) = (_pressed, _clickable);
        _pressed = _clickable = _dragged = null;

        Send<IPointerUpHandler>(Nearest<IPointerUpHandler>(pressed), pointer, static (handler, e) => handler.OnPointerUp(e));
        if (clickable == Nearest<IPointerClickHandler>(pointer.Target))
            Send<IPointerClickHandler>(clickable, pointer, static (handler, e) => handler.OnPointerClick(e));
    }

    private static Node? Nearest<T>(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is T && component.IsActiveAndEnabled)
                    return node;
            }
        }

        return null;
    }

    private static void Send<T>(Node? node, PointerEvent pointer, Action<T, PointerEvent> call)
    {
        for (var i = 0; node is not null && i < node.Components.Length; i++)
        {
            if (node.Components[i] is T handler && node.Components[i].IsActiveAndEnabled)
                Guard.Run(static job => job.call(job.handler, job.pointer), (call, handler, pointer));
        }
    }
}
