namespace Veldrun.SplineTriggers.Visual;

/// <summary>A colour that can be sent towards another at any moment, starting from wherever it has got to.</summary>
internal sealed class ColorFade(Color initial)
{
    private const float MinSeconds = 0.001f;

    private Color _from;
    private Color _to;
    private Curve? _curve;
    private float _elapsed;
    private float _seconds;

    public Color Current { get; private set; } = initial;

    public bool IsComplete { get; private set; } = true;

    /// <summary>Without a curve the fade is linear.</summary>
    public void Start(Color to, float seconds, Curve? curve = null)
    {
        (_from, _to, _curve) = (Current, to, curve);
        (_elapsed, _seconds, IsComplete) = (0f, MathF.Max(seconds, MinSeconds), false);
    }

    public void JumpTo(Color color) => (Current, IsComplete) = (color, true);

    public void Update(float dt)
    {
        if (IsComplete)
            return;

        _elapsed += dt;
        var progress = _elapsed / _seconds;
        if (progress >= 1f)
            JumpTo(_to);
        else
            Current = Color.Lerp(_from, _to, Maths.Clamp01(_curve?.Evaluate(progress) ?? progress));
    }
}
