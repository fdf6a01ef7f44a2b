namespace Veldrun.Engine.Hosting;

/// <summary>A pointer and a keyboard worked by a program. What they do arrives with the next frame, stamped with its time.</summary>
public sealed class ScriptedInput
{
    private readonly List<InputEvent> _pending = [];

    public ScriptedInput()
    {
        Pointer = new ScriptedPointer(_pending);
        Keyboard = new ScriptedKeyboard(_pending);
    }

    public ScriptedPointer Pointer { get; }

    public ScriptedKeyboard Keyboard { get; }

    public void SendTo(Host host)
    {
        foreach (var input in _pending)
            host.Send(input with { Time = host.RealTime });
        _pending.Clear();
    }
}
