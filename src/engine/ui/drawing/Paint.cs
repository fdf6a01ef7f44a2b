namespace Veldrun.Engine.Ui;

/// <summary>A colour, or a blend from one at the top of a figure to another at its bottom.</summary>
public readonly record struct Paint(Color Top, Color Bottom)
{
    public static implicit operator Paint(Color color) => new(color, color);

    /// <summary>The colour at a fraction of the way up.</summary>
    public Color At(float height) => Color.Lerp(Bottom, Top, Maths.Clamp01(height));
}
