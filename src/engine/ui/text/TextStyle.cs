namespace Veldrun.Engine.Ui;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>
/// The lettering of a text, whatever its size and colour. Lengths are in ems; fattening, outline and half the shadow's
/// softness can add up to about 0.2.
/// </summary>
public sealed record TextStyle
{
    public static readonly TextStyle Plain = new();

    public FontWeight Weight { get; init; }

    /// <summary>Ink added around each letter, for weights beyond the typeface's own.</summary>
    public float Fatten { get; init; }

    /// <summary>How far letters lean to the right for each unit of height.</summary>
    public float Slant { get; init; }

    public float LetterSpacing { get; init; }

    public float LineHeight { get; init; } = 1.22f;

    public bool Uppercase { get; init; }

    /// <summary>Gives every digit the same width, so that a running number does not jitter.</summary>
    public bool EvenDigits { get; init; }

    /// <summary>Multiplies the colour towards the foot of each letter.</summary>
    public Color FootShade { get; init; } = Color.White;

    public float Outline { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    public Vector2 ShadowOffset { get; init; }

    public float ShadowSoftness { get; init; }

    public Color ShadowColor { get; init; } = Color.Clear;
}

/// <summary>Everything but the text and the box that decides where letters go.</summary>
public readonly record struct TextFormat(
    TextStyle Style,
    float Size,
    bool RichText = false,
    bool Wrap = false,
    TextAlign Align = TextAlign.Center,
    VerticalAlign VerticalAlign = VerticalAlign.Middle,
    float MinScale = 1f);
