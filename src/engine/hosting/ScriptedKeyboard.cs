/*
 * Appends key and text events to the list it shares with the pointer, so both keep call order
 * until SendTo stamps and forwards them.
 */
namespace Veldrun.Engine.Hosting;

/// <summary>The keyboard of a <see cref="ScriptedInput"/>.</summary>
public sealed class ScriptedKeyboard
{
    private readonly List<InputEvent> _pending;

    internal ScriptedKeyboard(List<InputEvent> pending) => _pending = pending;

    public void Press(Key key) => _pending.Add(new InputEvent(InputEventKind.KeyDown, 0.0, Key: key));

    public void Release(Key key) => _pending.Add(new InputEvent(InputEventKind.KeyUp, 0.0, Key: key));

    public void Tap(Key key)
    {
        Press(key);
        Release(key);
    }

    /// <summary>
    /// Adds one event per UTF-16 unit and holds no key.
    /// </summary>
    public void Type(string text)
    {
        foreach (var character in text)
            _pending.Add(new InputEvent(InputEventKind.Text, 0.0, Character: character));
    }
}
