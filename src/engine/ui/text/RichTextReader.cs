using System.Globalization;

namespace Veldrun.Engine.Ui;

/// <summary>
/// Keeps track of the size, colour, bold and link tags passed so far. A closing tag goes back to what stood before its
/// opening tag, an unclosed tag holds to the end, and anything else in angle brackets is plain text.
/// </summary>
internal sealed class RichTextReader
{
    private readonly Stack<float> _sizes = new();
    private readonly Stack<Color> _colors = new();
    private float _baseSize;

    public float Size => _sizes.TryPeek(out var size) ? size : _baseSize;

    public Color? Color => _colors.TryPeek(out Color color) ? color : null;

    public bool Bold { get; private set; }

    public string? Link { get; private set; }

    public void Begin(float baseSize)
    {
        _sizes.Clear();
        _colors.Clear();
        (_baseSize, Bold, Link) = (baseSize, false, null);
    }

    /// <summary>Reads a tag at the start of the text and gives its length, or 0 when there is none.</summary>
    public int ReadTag(ReadOnlySpan<char> text)
    {
        var end = text[0] == '<' ? text.IndexOf('>') : -1;
        if (end < 0)
            return 0;

        ReadOnlySpan<char> tag = text[1..end];
        var equals = tag.IndexOf('=');
        var known = equals < 0 ? Switch(tag) : Open(tag[..equals], tag[(equals + 1)..].Trim('"'));
        return known ? end + 1 : 0;
    }

    private static Color? ParseColor(ReadOnlySpan<char> value) => value switch
    {
        "white" => Engine.Color.White,
        "black" => Engine.Color.Black,
        "red" => new Color(1f, 0f, 0f, 1f),
        "green" => new Color(0f, 1f, 0f, 1f),
        "yellow" => new Color(1f, 1f, 0f, 1f),
        "orange" => new Color(1f, 0.5f, 0f, 1f),
        ['#', .. var digits] when digits.Length is 6 or 8 && uint.TryParse(digits, NumberStyles.HexNumber, null, out var bits) =>
            FromRgba(digits.Length == 6 ? bits << 8 | 0xFF : bits),
        _ => null,
    };

    private static Color FromRgba(uint bits) =>
        new((bits >> 24) / 255f, (bits >> 16 & 0xFF) / 255f, (bits >> 8 & 0xFF) / 255f, (bits & 0xFF) / 255f);

    private bool Switch(ReadOnlySpan<char> name)
    {
        switch (name)
        {
            case "b" or "/b": Bold = name is "b"; return true;
            case "/size": _sizes.TryPop(out _); return true;
            case "/color": _colors.TryPop(out _); return true;
            case "/link": Link = null; return true;
            default: return false;
        }
    }

    private bool Open(ReadOnlySpan<char> name, ReadOnlySpan<char> value)
    {
        switch (name)
        {
            case "size" when float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var size)
                && size is > 0f and < 1e4f:
                _sizes.Push(value.EndsWith('%') ? _baseSize * size / 100f : size);
                return true;
            case "color" when ParseColor(value) is { } color:
                _colors.Push(color);
                return true;
            case "link":
                Link = value.ToString();
                return true;
            default:
                return false;
        }
    }
}
