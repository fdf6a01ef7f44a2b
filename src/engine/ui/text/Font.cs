namespace Veldrun.Engine.Ui;

public enum FontWeight
{
    Bold,
    Medium,
}

/// <summary>One weight of the game's typeface. Lengths are in ems, and glyphs are read as they are first asked for.</summary>
public sealed class Font
{
    /// <summary>The height of a capital letter.</summary>
    public const float CapHeight = 0.727f;

    private static readonly Lazy<Font> Bold = new(() => new Font("Bold"));
    private static readonly Lazy<Font> Medium = new(() => new Font("Medium"));

    private readonly Dictionary<char, Glyph> _glyphs = [];
    private readonly TrueTypeFile _file;
    private readonly Kerning _kerning;

    private Font(string weight)
    {
        _file = new TrueTypeFile(InterPackage.Find($"/Assets/Inter-{weight}.ttf"));
        _kerning = new Kerning(_file.Table("GPOS"u8));
    }

    public Glyph this[char character] =>
        _glyphs.GetValueOrDefault(character) ?? (_glyphs[character] = new Glyph(_file, _file.GlyphOf(StandIn(character))));

    public static Font Of(FontWeight weight) => weight == FontWeight.Bold ? Bold.Value : Medium.Value;

    /// <summary>One line of text as a single shape, and its width. It touches no cache, so any thread may ask.</summary>
    public (Shape Shape, float Width) Outline(string text)
    {
        List<Shape> letters = [];
        int[] glyphs = [.. text.Select(_file.GlyphOf)];
        var x = 0f;
        for (var i = 0; i < glyphs.Length; i++)
        {
            x += i > 0 ? _kerning.Between(glyphs[i - 1], glyphs[i]) * _file.EmsPerUnit : 0f;
            if (_file.OutlineOf(glyphs[i]) is { Runs.Count: > 0 } path)
                letters.Add(Shape.Fill(path).Moved(x, 0f));

            x += _file.AdvanceOf(glyphs[i]);
        }

        return (Shape.Union(letters), x);
    }

    public float KerningBetween(Glyph left, Glyph right) => _kerning.Between(left.Index, right.Index) * _file.EmsPerUnit;

    // The typeface has no box-drawing characters.
    private static char StandIn(char character) => character == '─' ? '—' : character;
}

/// <summary>One letter of a font, standing on the baseline at the origin.</summary>
public sealed class Glyph
{
    private const float TexelsPerEm = 64f;

    private readonly Lazy<DistanceField?> _field;

    internal Glyph(TrueTypeFile file, int index)
    {
        Index = index;
        Advance = file.AdvanceOf(index);
        _field = new(() =>
            file.OutlineOf(index) is { Runs.Count: > 0 } path ? new DistanceField(Shape.Fill(path), TexelsPerEm) : null);
    }

    public float Advance { get; }

    /// <summary>None for a blank.</summary>
    public DistanceField? Field => _field.Value;

    internal int Index { get; }
}
