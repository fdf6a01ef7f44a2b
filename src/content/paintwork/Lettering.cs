namespace Veldrun.Content.Racers;

/// <summary>Blocky, slanted race numerals and the letters of the series' name.</summary>
internal static class Lettering
{
    public const string Series = "VELDRUN";

    private const float GridHeight = 8f;
    private const float GridWidth = 4f;
    private const float Weight = 1.75f;
    private const float Advance = 6.6f;
    private const float Slant = 0.18f;

    /// <summary>Each glyph is strokes parted by commas, through points written as two digits: x in 0..4, y in 0..8.</summary>
    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['0'] = "20 30 41 47 38 18 07 01 10 20",
        ['1'] = "18 28 20",
        ['2'] = "07 18 38 47 45 02 00 40",
        ['3'] = "08 38 47 45 34 24,34 43 41 30 00",
        ['4'] = "08 03 43,47 40",
        ['5'] = "48 08 05 35 44 41 30 00",
        ['6'] = "38 18 07 01 10 30 41 43 34 04",
        ['7'] = "08 48 47 20",
        ['8'] = "24 14 05 07 18 38 47 45 34 14 03 01 10 30 41 43 34 24",
        ['9'] = "10 30 41 47 38 18 07 05 14 44",
        ['V'] = "08 06 20 46 48",
        ['E'] = "48 08 00 40,04 34",
        ['L'] = "08 00 40",
        ['D'] = "04 08 38 47 41 30 00 04",
        ['R'] = "00 08 38 47 45 34 04,24 41 40",
        ['U'] = "08 01 10 30 41 48",
        ['N'] = "00 08,07 41,40 48",
    };

    extension(Painter painter)
    {
        /// <summary>
        /// Writes centred text. On a panel that is seen from behind it is written <paramref name="backwards"/>.
        /// </summary>
        public Painter Write(string text, Color color, Vector2 centre, float height, Color? outline = null,
            bool backwards = false)
        {
            var unit = new Vector2(backwards ? -height : height, height) / (GridHeight + Weight);
            var middle = new Vector2(((text.Length - 1) * Advance + GridWidth) / 2f, GridHeight / 2f);
            Vector2 Place(string point, int letter)
            {
                var at = new Vector2(point[0] - '0' + letter * Advance, point[1] - '0') - middle;
                return centre + at.WithX(at.X + at.Y * Slant) * unit;
            }

            var strokes = text.SelectMany((glyph, letter) => Glyphs[glyph].Split(',')
                .Select(stroke => stroke.Split(' ').Select(point => Place(point, letter)).ToArray())).ToList();
            if (outline is { } edge)
                strokes.ForEach(stroke => painter.Stroke(edge, (Weight + 1.1f) * unit.Y, stroke));
            strokes.ForEach(stroke => painter.Stroke(color, Weight * unit.Y, stroke));
            return painter;
        }
    }
}
