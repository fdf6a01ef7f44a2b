namespace Veldrun.Engine;

public enum InputActionType
{
    /// <summary>Reports every change, and its current value when it is enabled.</summary>
    Value,

    /// <summary>Reports presses and releases; one already held when it is enabled does not count.</summary>
    Button,
}

public enum InputPhase
{
    Started,
    Performed,
    Canceled,
}

/// <summary>What an action reports: when, in real time, and its value then.</summary>
public readonly record struct InputContext(InputPhase Phase, double Time, Vector2 Vector)
{
    public float Value => Vector.X;
}

/// <summary>A named intent, fed by whichever of its bindings is pushed furthest.</summary>
public sealed class InputAction(string name, InputActionType type, params InputBinding[] bindings) : IDisposable
{
    private Vector2 _value;
    private bool _inProgress;

    /// <summary>The control left its rest.</summary>
    public event Action<InputContext>? Started;

    /// <summary>The control took a new value away from its rest.</summary>
    public event Action<InputContext>? Performed;

    /// <summary>The control came to rest, or the action was disabled while it was not.</summary>
    public event Action<InputContext>? Canceled;

    public string Name => name;

    public InputActionType Type => type;

    public IReadOnlyList<InputBinding> Bindings => bindings;

    public bool Enabled { get; private set; }

    public Vector2 Vector => _inProgress ? _value : Vector2.Zero;

    public float Value => Vector.X;

    public void Enable()
    {
        if (Enabled)
            return;

        Enabled = true;
        _value = type == InputActionType.Button ? Read() : Vector2.Zero;
        Input.Event += OnEvent;
        if (type == InputActionType.Value)
            Input.BeforeEvents += ReportInitialValue;
    }

    public void Disable()
    {
        if (!Enabled)
            return;

        Enabled = false;
        Input.Event -= OnEvent;
        Input.BeforeEvents -= ReportInitialValue;
        Take(Vector2.Zero, Input.Now);
    }

    public void Dispose()
    {
        Disable();
        (Started, Performed, Canceled) = (null, null, null);
    }

    private void ReportInitialValue()
    {
        Input.BeforeEvents -= ReportInitialValue;
        Refresh(Input.Now);
    }

    private void OnEvent(InputEvent input) => Refresh(input.Time);

    private void Refresh(double time)
    {
        if (Enabled)
            Take(Read(), time);
    }

    private Vector2 Read()
    {
        var strongest = Vector2.Zero;
        foreach (var binding in bindings)
        {
            var value = binding.Read();
            if (value.LengthSquared() > strongest.LengthSquared())
                strongest = value;
        }

        return strongest;
    }

    private void Take(Vector2 value, double time)
    {
        if (value == _value)
            return;

        var wasInProgress = _inProgress;
        (_value, _inProgress) = (value, value != Vector2.Zero);
        if (_inProgress && !wasInProgress)
            Guard.Raise(Started, new InputContext(InputPhase.Started, time, value));
        if (_inProgress)
            Guard.Raise(Performed, new InputContext(InputPhase.Performed, time, value));
        else if (wasInProgress)
            Guard.Raise(Canceled, new InputContext(InputPhase.Canceled, time, value));
    }
}
