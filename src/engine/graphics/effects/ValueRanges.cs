namespace Veldrun.Engine;

/// <summary>A number drawn evenly between two others. A number or a pair converts to one.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public static implicit operator FloatRange((float Min, float Max) range) => new(range.Min, range.Max);

    public float Draw(SeededRandom random) => random.Range(Min, Max);
}

/// <summary>A colour drawn evenly between two others. A colour converts to one.</summary>
public readonly record struct ColorRange(Color A, Color B)
{
    public static implicit operator ColorRange(Color color) => new(color, color);

    public Color Draw(SeededRandom random) => Color.Lerp(A, B, random.Value);
}
