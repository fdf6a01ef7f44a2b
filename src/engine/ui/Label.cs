namespace Veldrun.Engine.Ui;

/// <summary>Text in a rectangle. It is laid out again only when the text, the format or the rectangle has changed.</summary>
public sealed class Label : Graphic
{
    private readonly TextLayout _layout = new();
    private char[] _characters = [];
    private int _length;
    private string? _text = "";
    private (TextFormat Format, Vector2 Box)? _laidOut;

    public string Text
    {
        get => _text ??= new string(_characters, 0, _length);
        set
        {
            SetText(value);
            _text = value;
        }
    }

    /// <summary>The height of an em, in interface units.</summary>
    public float Size { get; set; } = 40f;

    /// <summary>Text that does not fit its rectangle shrinks, down to this fraction of its size; 1 forbids that.</summary>
    public float MinScale { get; set; } = 0.4f;

    /// <summary>Whether size, colour, bold and link tags are read. Leave it off for anything a player can type.</summary>
    public bool RichText { get; set; }

    public bool Wrap { get; set; }

    public TextAlign Align { get; set; } = TextAlign.Center;

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    public TextStyle Style { get; set; } = TextStyle.Plain;

    /// <summary>The text as it stands in the rectangle now.</summary>
    public TextLayout Layout
    {
        get
        {
            var format = new TextFormat(Style, Size, RichText, Wrap, Align, VerticalAlign, MinScale);
            if (_laidOut != (format, RectTransform.Size))
            {
                _laidOut = (format, RectTransform.Size);
                _layout.Build(_characters.AsSpan(0, _length), format, RectTransform.Size);
            }

            return _layout;
        }
    }

    /// <summary>Sets the text without allocating, for labels that change every frame.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(_characters.AsSpan(0, _length)))
            return;

        if (text.Length > _characters.Length)
            _characters = new char[text.Length * 2];

        text.CopyTo(_characters);
        (_length, _text, _laidOut) = (text.Length, null, null);
    }

    /// <summary>Shows a plain decimal number without allocating.</summary>
    public void SetNumber(int number)
    {
        Span<char> digits = stackalloc char[11];
        number.TryFormat(digits, out var length);
        SetText(digits[..length]);
    }

    /// <summary>The id of the link tag drawn at a window pixel, if any.</summary>
    public string? LinkAt(Vector2 pixel) => Layout.LinkAt(RectTransform.ScreenToLocal(pixel) - RectTransform.Rect.Min);

    public override void Draw(DrawList list) => TextPainter.Draw(list, Layout, RectTransform.Rect.Min, Color);

    // The colour is the letters' own: it must not stain their outline, nor a run with a colour tag.
    internal override Color Tint => Color.White.WithAlpha(Alpha);
}
