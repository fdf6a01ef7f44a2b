namespace Veldrun.Engine.Ui;

/// <summary>How overlay text looks. The size is in pixels.</summary>
public readonly record struct OverlayText(float Size, Color Color, bool Bold = false, TextAlign Align = TextAlign.Left);

/// <summary>Immediate-mode drawing for overlays: window pixels, with the origin at the top left and y down.</summary>
public sealed class OverlayGui(DrawList list)
{
    private static readonly TextStyle Regular = new() { Weight = FontWeight.Medium };

    private readonly TextLayout _layout = new();

    /// <summary>Hears every text that is drawn, so that a test can read an overlay.</summary>
    public event Action<string>? TextDrawn;

    public float Width => Screen.Width;

    public float Height => Screen.Height;

    public void Fill(Rect rect, Color color) => list.AddRect(Flipped(rect), color);

    /// <summary>A border of the given thickness around the outside of <paramref name="rect"/>.</summary>
    public void Frame(Rect rect, float thickness, Color color)
    {
        var width = rect.Width + 2f * thickness;
        Fill(new Rect(rect.X - thickness, rect.Y - thickness, width, thickness), color);
        Fill(new Rect(rect.X - thickness, rect.Y + rect.Height, width, thickness), color);
        Fill(new Rect(rect.X - thickness, rect.Y, thickness, rect.Height), color);
        Fill(new Rect(rect.X + rect.Width, rect.Y, thickness, rect.Height), color);
    }

    /// <summary>A bar filled from the left to <paramref name="fraction"/>.</summary>
    public void Bar(Rect rect, float fraction, Color fill, Color background)
    {
        Fill(rect, background);
        Fill(rect with { Width = rect.Width * Maths.Clamp01(fraction) }, fill);
    }

    /// <summary>Rich text, centred vertically in <paramref name="rect"/> and shrunk if it is too wide for it.</summary>
    public void Text(Rect rect, string text, OverlayText look)
    {
        TextDrawn?.Invoke(text);
        var format =
            new TextFormat(look.Bold ? TextStyle.Plain : Regular, look.Size, RichText: true, Align: look.Align, MinScale: 0.6f);
        _layout.Build(text, format, rect.Size);
        list.Tint = Color.White.WithAlpha(look.Color.A);
        TextPainter.Draw(list, _layout, Flipped(rect).Min, look.Color);
        list.Tint = Color.White;
    }

    private Rect Flipped(Rect rect) => rect with { Y = Height - rect.Y - rect.Height };
}

/// <summary>Hands out the rows of an overlay panel from the top down.</summary>
public struct OverlayColumn(Rect area)
{
    private float _used;

    public Rect Row(float height)
    {
        _used += height;
        return new Rect(area.X, area.Y + _used - height, area.Width, height);
    }

    public void Space(float height) => _used += height;
}
