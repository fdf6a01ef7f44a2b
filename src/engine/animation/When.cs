namespace Veldrun.Engine;

/// <summary>A condition on a transition of an <see cref="AnimatorGraph"/>.</summary>
public readonly record struct When
{
    /// <summary>The state's clip has played through once.</summary>
    public static When Finished => default;

    internal string? Parameter { get; private init; }

    internal float Value { get; private init; }

    internal bool IsTrigger { get; private init; }

    /// <summary>The trigger is set. It stays set until a transition uses it up.</summary>
    public static When Trigger(string name) => new() { Parameter = name, Value = 1f, IsTrigger = true };

    public static When Is(string name, bool value) => Is(name, value ? 1f : 0f);

    public static When Is(string name, float value) => new() { Parameter = name, Value = value };
}
