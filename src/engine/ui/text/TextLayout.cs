using System.Runtime.InteropServices;

namespace Veldrun.Engine.Ui;

/// <summary>One character of a laid-out text. Its position is on the baseline, from the box's bottom left corner.</summary>
public record struct PlacedGlyph(char Character, Glyph Glyph, float Size, float Advance, Color? Color, string? Link)
{
    public Vector2 Position { get; set; }

    /// <summary>How far right of its position the letter is drawn: digits of even width are centred in their cell.</summary>
    public float Bearing { get; set; }
}

/// <summary>Sets a text in a box: reads its tags, breaks it into lines, shrinks it to fit and aligns it. Reusable.</summary>
public sealed class TextLayout
{
    private const float ShrinkStep = 0.95f;

    private readonly List<PlacedGlyph> _glyphs = [];
    private readonly List<Line> _lines = [];
    private readonly RichTextReader _tags = new();
    private TextFormat _format;

    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(_glyphs);

    public TextStyle Style => _format.Style;

    public int LineCount => _lines.Count;

    /// <summary>The space the text takes, from the top of its first capitals to its last baseline.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>How far the text was shrunk to fit.</summary>
    public float Scale { get; private set; }

    /// <summary>With a box of zero size and no shrinking, the text is simply aligned around the origin.</summary>
    public void Build(ReadOnlySpan<char> text, TextFormat format, Vector2 box)
    {
        _format = format;
        ReadGlyphs(text);
        Fit(box);
        Place(box);
    }

    public string? LinkAt(Vector2 point)
    {
        foreach (PlacedGlyph glyph in Glyphs)
        {
            Vector2 offset = point - glyph.Position;
            if (offset.X >= 0f && offset.X <= glyph.Advance && offset.Y >= -0.25f * glyph.Size && offset.Y <= glyph.Size)
                return glyph.Link;
        }

        return null;
    }

    private void ReadGlyphs(ReadOnlySpan<char> text)
    {
        _glyphs.Clear();
        _tags.Begin(_format.Size);
        for (var i = 0; i < text.Length;)
        {
            var tagLength = _format.RichText ? _tags.ReadTag(text[i..]) : 0;
            if (tagLength == 0)
                AddGlyph(Style.Uppercase ? char.ToUpperInvariant(text[i]) : text[i]);

            i += Math.Max(tagLength, 1);
        }
    }

    private void AddGlyph(char character)
    {
        Font font = Font.Of(_tags.Bold ? FontWeight.Bold : Style.Weight);
        Glyph glyph = font[char.IsControl(character) ? ' ' : character];
        var isEvenDigit = Style.EvenDigits && char.IsAsciiDigit(character);
        var width = isEvenDigit ? font['0'].Advance : glyph.Advance;
        if (_glyphs.Count > 0 && !Style.EvenDigits)
            CollectionsMarshal.AsSpan(_glyphs)[^1].Advance += font.KerningBetween(_glyphs[^1].Glyph, glyph) * _tags.Size;

        var spacing = Style.LetterSpacing + 2f * Style.Fatten;
        _glyphs.Add(new PlacedGlyph(character, glyph, _tags.Size, (width + spacing) * _tags.Size, _tags.Color, _tags.Link)
        {
            Bearing = (width + spacing - glyph.Advance) / 2f * _tags.Size,
        });
    }

    private void Fit(Vector2 box)
    {
        for (Scale = 1f; ; Scale = MathF.Max(Scale * ShrinkStep, _format.MinScale))
        {
            BreakLines(_format.Wrap ? box.X / Scale : float.PositiveInfinity);
            Size = MeasureLines() * Scale;
            if (Scale <= _format.MinScale || (Size.X <= box.X && Size.Y <= box.Y))
                return;
        }
    }

    /// <summary>
    /// Breaks at line feeds, and at the last blank that fits. A word is never split: it overflows, and so shrinks.
    /// </summary>
    private void BreakLines(float maxWidth)
    {
        _lines.Clear();
        ReadOnlySpan<PlacedGlyph> glyphs = Glyphs;
        (var start, var lastBlank, var width) = (0, -1, 0f);
        for (var i = 0; i < glyphs.Length; i++)
        {
            width += glyphs[i].Advance;
            lastBlank = glyphs[i].Character is ' ' or '\n' ? i : lastBlank;
            if (glyphs[i].Character != '\n' && (width <= maxWidth || lastBlank < start))
                continue;

            AddLine(start, lastBlank);
            (i, start, width) = (lastBlank, lastBlank + 1, 0f);
        }

        AddLine(start, glyphs.Length);
    }

    private void AddLine(int start, int end)
    {
        (var width, var size) = (0f, start == end ? _format.Size : 0f);
        foreach (PlacedGlyph glyph in Glyphs[start..end])
            (width, size) = (width + glyph.Advance, MathF.Max(size, glyph.Size));

        var gap = _lines.Count == 0 ? 0f : (Style.LineHeight - Font.CapHeight) * (size + _lines[^1].Size) / 2f;
        var above = _lines.Count == 0 ? 0f : _lines[^1].Baseline;
        _lines.Add(new Line(start, end, width, size, above + gap + Font.CapHeight * size));
    }

    private Vector2 MeasureLines()
    {
        var width = 0f;
        foreach (Line line in _lines)
            width = MathF.Max(width, line.Width);

        return new Vector2(width, _lines[^1].Baseline);
    }

    private void Place(Vector2 box)
    {
        Span<PlacedGlyph> glyphs = CollectionsMarshal.AsSpan(_glyphs);
        var top = box.Y - (box.Y - Size.Y) * (int)_format.VerticalAlign / 2f;
        foreach (Line line in _lines)
        {
            var pen = new Vector2((box.X - line.Width * Scale) * (int)_format.Align / 2f, top - line.Baseline * Scale);

            // The blank that a line was broken at stays on that line.
            foreach (ref PlacedGlyph glyph in glyphs[line.Start..Math.Min(line.End + 1, glyphs.Length)])
            {
                glyph.Position = pen;
                glyph.Size *= Scale;
                glyph.Advance *= Scale;
                glyph.Bearing *= Scale;
                pen.X += glyph.Advance;
            }
        }
    }

    /// <summary>A run of glyphs before shrinking, with its baseline measured down from the top of the text.</summary>
    private readonly record struct Line(int Start, int End, float Width, float Size, float Baseline);
}
