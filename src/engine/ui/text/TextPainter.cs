namespace Veldrun.Engine.Ui;

/// <summary>Draws a laid-out text in passes, so that no letter's outline or shadow covers its neighbour.</summary>
public static class TextPainter
{
    /// <summary>The text's opacity comes from the list's tint: that of <paramref name="color"/> is not read.</summary>
    public static void Draw(DrawList list, TextLayout text, Vector2 corner, Color color)
    {
        TextStyle style = text.Style;
        var outer = style.Fatten + style.Outline;
        if (style.ShadowColor.A > 0f)
            DrawBacking(list, text, corner, style.ShadowOffset, style.ShadowColor, outer, style.ShadowSoftness);

        if (style.Outline > 0f)
            DrawBacking(list, text, corner, Vector2.Zero, style.OutlineColor, outer, 0f);

        foreach (ref readonly PlacedGlyph glyph in text.Glyphs)
        {
            Color ink = glyph.Color ?? color.WithAlpha(1f);
            if (glyph.Glyph.Field is { } field)
                list.AddField(field, Placement(glyph, style, corner), new Paint(ink, ink * style.FootShade), style.Fatten);
        }
    }

    private static void DrawBacking(
        DrawList list, TextLayout text, Vector2 corner, Vector2 offset, Color color, float grow, float softness)
    {
        foreach (ref readonly PlacedGlyph glyph in text.Glyphs)
        {
            if (glyph.Glyph.Field is { } field)
                list.AddField(field, Placement(glyph, text.Style, corner + offset * glyph.Size), color, grow, softness);
        }
    }

    // Letters lean about their own middle, so that slanted text stays centred.
    private static Matrix3x2 Placement(in PlacedGlyph glyph, TextStyle style, Vector2 corner)
    {
        var lean = style.Slant * glyph.Size;
        Vector2 origin = corner + glyph.Position;
        return new Matrix3x2(glyph.Size, 0f, lean, glyph.Size, origin.X + glyph.Bearing - lean * Font.CapHeight / 2f, origin.Y);
    }
}
