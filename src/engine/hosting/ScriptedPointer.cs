namespace Veldrun.Engine.Hosting;

/// <summary>The mouse of a <see cref="ScriptedInput"/>. Positions are pixels from the bottom left.</summary>
public sealed class ScriptedPointer
{
    private readonly List<InputEvent> _pending;

    internal ScriptedPointer(List<InputEvent> pending) => _pending = pending;

    public Vector2 Position { get; private set; }

    public void MoveTo(Vector2 position)
    {
        Position = position;
        Add(InputEventKind.PointerMoved);
    }

    public void MoveBy(Vector2 offset) => MoveTo(Position + offset);

    public void Press(Vector2? at = null)
    {
        if (at is { } position)
            MoveTo(position);
        Add(InputEventKind.PointerDown);
    }

    public void Release() => Add(InputEventKind.PointerUp);

    /// <summary>Presses and releases within one frame.</summary>
    public void Click(Vector2? at = null)
    {
        Press(at);
        Release();
    }

    private void Add(InputEventKind kind) => _pending.Add(new InputEvent(kind, 0.0, Position));
}
