namespace Veldrun.Engine;

/// <summary>A control that feeds an action, named by its path.</summary>
public sealed class InputBinding
{
    private const string KeyboardPrefix = "<Keyboard>/";

    private readonly Func<Vector2> _read;

    public InputBinding(string path) : this(path, ReaderFor(path))
    {
    }

    private InputBinding(string path, Func<Vector2> read)
    {
        Path = path;
        _read = read;
    }

    public string Path { get; }

    /// <summary>The control schemes that it belongs to, separated by semicolons.</summary>
    public string Groups { get; init; } = "";

    public static implicit operator InputBinding(string path) => new(path);

    /// <summary>Two buttons as one value from -1 to 1.</summary>
    public static InputBinding Axis(InputBinding negative, InputBinding positive) => new("1DAxis", () => positive.Read() - negative.Read());

    internal Vector2 Read() => _read();

    private static Func<Vector2> ReaderFor(string path) => path switch
    {
        "<Mouse>/position" => () => Input.PointerPosition,
        "<Mouse>/press" => () => Pressed(Input.PointerHeld),

        // A desktop's touch screen arrives as the mouse, so these controls stay at rest.
        _ when path.StartsWith("<Touchscreen>/", StringComparison.Ordinal) => () => Vector2.Zero,
        _ when path.StartsWith(KeyboardPrefix, StringComparison.Ordinal)
            && Enum.TryParse<Key>(path.AsSpan(KeyboardPrefix.Length), ignoreCase: true, out var key) => () => Pressed(Input.IsHeld(key)),
        _ => throw new ArgumentException($"Unknown control '{path}'.", nameof(path)),
    };

    private static Vector2 Pressed(bool held) => held ? Vector2.UnitX : Vector2.Zero;
}
