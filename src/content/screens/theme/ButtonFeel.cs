namespace Veldrun.Content.Screens;

/// <summary>Swells a button under the pointer, squashes it while it is pressed, and lets it spring back.</summary>
public sealed class ButtonFeel : Component
{
    private const float Stiffness = 900f;
    private const float Damping = 26f;
    private const float MaxStepSeconds = 1f / 50f;

    private static readonly Vector2 Hovered = new(1.03f);
    private static readonly Vector2 Squashed = new(1.03f, 0.92f);

    private Vector2 _scale = Vector2.One;
    private Vector2 _velocity;

    public required Button Button { get; init; }

    /// <summary>What is scaled: never the button's own rectangle, whose edge must not slip from under the pointer.</summary>
    public required RectTransform Body { get; init; }

    protected override void OnFrame(float dt)
    {
        var target = Button.IsPressed ? Squashed : Button.IsHovered ? Hovered : Vector2.One;
        if (Vector2.DistanceSquared(_scale, target) + _velocity.LengthSquared() < 1e-7f)
            return;

        var step = MathF.Min(Time.UnscaledDelta, MaxStepSeconds);
        _velocity += ((target - _scale) * Stiffness - _velocity * Damping) * step;
        _scale += _velocity * step;
        Body.LocalScale = new Vector3(_scale, 1f);
    }
}
