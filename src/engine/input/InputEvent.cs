namespace Veldrun.Engine;

public enum InputEventKind
{
    PointerMoved,
    PointerDown,
    PointerUp,

    /// <summary>Comes again for each repeat of a held key.</summary>
    KeyDown,
    KeyUp,
    Text,
}

/// <summary>Something the player did, stamped in real time. Positions are pixels from the bottom left.</summary>
public readonly record struct InputEvent(
    InputEventKind Kind,
    double Time,
    Vector2 Position = default,
    Key Key = Key.None,
    char Character = '\0');
