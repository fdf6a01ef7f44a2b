/*
 * Finds a font's tables once, in the constructor, and then reads glyph numbers, advances and
 * outlines from the file's bytes on demand. A character goes through GlyphOf to a glyph number,
 * which AdvanceOf and OutlineOf take. Outlines are traced by Trace, which either draws contours
 * or, for a composite glyph, calls itself for the parts with a combined matrix. That matrix also
 * turns font units into ems.
 */
namespace Veldrun.Engine.Ui;

/// <summary>Reads what drawing needs of a TrueType file: the character map, advances and outlines, in ems.</summary>
internal sealed class TrueTypeFile
{
    private readonly FontTable _file, _characterMap, _locations, _outlines, _metrics;
    private readonly bool _longLocations;
    private readonly int _metricCount;

    public TrueTypeFile(FontTable file)
    {
        // Table reads this field, so it must be set before the lines below.
        _file = file;
        EmsPerUnit = 1f / Table("head"u8).U16(18);
        _longLocations = Table("head"u8).U16(50) == 1;
        _metricCount = Table("hhea"u8).U16(34);
        _locations = Table("loca"u8);
        _outlines = Table("glyf"u8);
        _metrics = Table("hmtx"u8);
        _characterMap = FindSegmentMap(Table("cmap"u8));
    }

    public float EmsPerUnit { get; }

    public FontTable Table(ReadOnlySpan<byte> tag)
    {
        for (var i = 0; i < _file.U16(4); i++)
        {
            // Directory records take 16 bytes from byte 12 on. The table's offset is 8 bytes into
            // its record, hence 20, and counts from the start of the font.
            if (_file.HasTag(12 + 16 * i, tag))
                return _file.At(_file.I32(20 + 16 * i));
        }

        throw new InvalidDataException("The font lacks a table.");
    }

    /// <summary>The glyph of a character; 0 is the font's mark for one that it lacks.</summary>
    public int GlyphOf(char character)
    {
        int arraySize = _characterMap.U16(6);
        FontTable ends = _characterMap.At(14);
        // Ends, starts, deltas and range offsets are parallel arrays of arraySize bytes, with 2
        // spare bytes after the ends. From a segment's end, its other values are thus fixed
        // distances away: with 3 segments, 8, 14 and 20 bytes.
        FontTable segment = ends.At(2 * ends.Search(arraySize / 2, 2, character));
        int first = segment.U16(arraySize + 2);
        if (character < first)
            return 0;

        FontTable range = segment.At(3 * arraySize + 2);
        // A nonzero range offset counts from the place where it is stored, and leads to the
        // segment's own list of glyphs.
        int glyph = range.U16(0) == 0 ? character : range.Linked(0).U16(2 * (character - first));
        // The sum wraps at 16 bits, which lets a delta act as negative: 65 + 65500 gives 29. A 0
        // from the list means no glyph and must not be shifted.
        return glyph == 0 ? 0 : (ushort)(glyph + segment.U16(2 * arraySize + 2));
    }

    /// <summary>
    /// Glyphs beyond the last full record share its advance.
    /// </summary>
    public float AdvanceOf(int glyph) => _metrics.U16(4 * Math.Min(glyph, _metricCount - 1)) * EmsPerUnit;

    public VectorPath OutlineOf(int glyph)
    {
        var path = new VectorPath();
        Trace(glyph, Matrix3x2.CreateScale(EmsPerUnit), path);
        return path;
    }

    private static FontTable FindSegmentMap(FontTable maps)
    {
        const int SegmentFormat = 4;
        return Enumerable.Range(0, maps.U16(2)).Select(i => maps.At(maps.I32(8 + 8 * i)))
            .First(map => map.U16(0) == SegmentFormat);
    }

    private static void TraceContours(FontTable data, Matrix3x2 matrix, VectorPath path)
    {
        int contours = data.I16(0);
        // The last contour's entry holds the index of the glyph's last point, so contours ending
        // at 3 and 7 make 8 points.
        var count = data.U16(8 + 2 * contours) + 1;
        FontTable hints = data.At(10 + 2 * contours);
        FontTable cursor = hints.At(2 + hints.U16(0));

        var flags = ReadFlags(ref cursor, count);
        // The three arrays follow one another without stored lengths, so they must be read in this
        // order, each read moving the cursor to the next.
        var xs = ReadCoordinates(ref cursor, flags, shortBit: 2, sameBit: 16);
        var ys = ReadCoordinates(ref cursor, flags, shortBit: 4, sameBit: 32);
        var points = new (Vector2 Position, bool OnCurve)[count];
        for (var i = 0; i < count; i++)
            points[i] = (Vector2.Transform(new Vector2(xs[i], ys[i]), matrix), (flags[i] & 1) != 0);

        for (int contour = 0, first = 0; contour < contours; contour++)
        {
            var end = data.U16(10 + 2 * contour) + 1;
            TraceContour(points.AsSpan(first..end), path);
            first = end;
        }
    }

    /// <summary>Two control points in a row imply a point on the curve halfway between them.</summary>
    private static void TraceContour(ReadOnlySpan<(Vector2 Position, bool OnCurve)> points, VectorPath path)
    {
        static Vector2 EndOfCurve((Vector2 Position, bool OnCurve) point, (Vector2 Position, bool OnCurve) next) =>
            point.OnCurve ? point.Position : next.OnCurve ? next.Position : (point.Position + next.Position) / 2f;

        path.MoveTo(EndOfCurve(points[^1], points[0]));
        for (var i = 0; i < points.Length; i++)
        {
            // A point on the curve after a control point adds nothing, since the curve already
            // ended there. For A on the curve and controls B and C, the path starts at A, curves
            // by B to the middle of B and C, then by C back to A.
            if (!points[i].OnCurve)
                path.QuadraticTo(points[i].Position, EndOfCurve(points[i], points[(i + 1) % points.Length]));
            else if (points[(i + points.Length - 1) % points.Length].OnCurve)
                path.LineTo(points[i].Position);
        }
    }

    private static byte[] ReadFlags(ref FontTable cursor, int count)
    {
        const int Repeats = 8;
        var flags = new byte[count];
        for (var i = 0; i < count;)
        {
            var flag = cursor.U8(0);
            // The byte after a repeating flag counts the extra points: 3 means 4 points in all.
            var run = (flag & Repeats) != 0 ? cursor.U8(1) + 1 : 1;
            cursor = cursor.At((flag & Repeats) != 0 ? 2 : 1);
            flags.AsSpan(i, run).Fill(flag);
            i += run;
        }

        return flags;
    }

    private static int[] ReadCoordinates(ref FontTable cursor, byte[] flags, int shortBit, int sameBit)
    {
        var values = new int[flags.Length];
        // Coordinates are stored as steps from the previous point. For a one-byte step sameBit
        // gives the sign; otherwise it means no change and no bytes. Steps 50, 0 and -20 give 50,
        // 50 and 30.
        for (int i = 0, value = 0; i < flags.Length; i++)
        {
            (var step, var bytes) = ((flags[i] & shortBit) != 0, (flags[i] & sameBit) != 0) switch
            {
                (true, true) => (cursor.U8(0), 1),
                (true, false) => (-cursor.U8(0), 1),
                (false, true) => (0, 0),
                (false, false) => (cursor.I16(0), 2),
            };
            values[i] = value += step;
            cursor = cursor.At(bytes);
        }

        return values;
    }

    /// <summary>
    /// Short locations are stored halved.
    /// </summary>
    private int LocationOf(int glyph) => _longLocations ? _locations.I32(4 * glyph) : 2 * _locations.U16(2 * glyph);

    private void Trace(int glyph, Matrix3x2 matrix, VectorPath path)
    {
        // Equal neighbouring locations mean a glyph without an outline, such as a space; the data
        // there is not its own.
        if (LocationOf(glyph) == LocationOf(glyph + 1))
            return;

        FontTable data = _outlines.At(LocationOf(glyph));
        if (data.I16(0) > 0)
            TraceContours(data, matrix, path);
        else if (data.I16(0) < 0)
            TraceComponents(data.At(10), matrix, path);
    }

    /// <summary>A composite glyph is a list of other glyphs, each moved and perhaps scaled.</summary>
    private void TraceComponents(FontTable part, Matrix3x2 matrix, VectorPath path)
    {
        const int WordOffsets = 1, OneScale = 8, More = 32, TwoScales = 64, FullMatrix = 128;
        int flags = part.U16(0);
        var words = (flags & WordOffsets) != 0;
        // The scale values follow the two offsets, which take 4 bytes as words or 2 as single
        // bytes.
        FontTable scales = part.At(words ? 8 : 6);
        float Scale(int index) => scales.I16(2 * index) / 16384f;

        (Matrix3x2 placement, var scaleCount) = (flags & (OneScale | TwoScales | FullMatrix)) switch
        {
            OneScale => (Matrix3x2.CreateScale(Scale(0)), 1),
            TwoScales => (Matrix3x2.CreateScale(Scale(0), Scale(1)), 2),
            FullMatrix => (new Matrix3x2(Scale(0), Scale(1), Scale(2), Scale(3), 0f, 0f), 4),
            _ => (Matrix3x2.Identity, 0),
        };
        // Set after the scale, so the part's own scale does not change its offset.
        placement.Translation = words ? new Vector2(part.I16(4), part.I16(6)) : new Vector2((sbyte)part.U8(4), (sbyte)part.U8(5));

        // The part's placement applies first, then the matrix of the glyph around it. The next
        // part gets the plain matrix again.
        Trace(part.U16(2), placement * matrix, path);
        if ((flags & More) != 0)
            TraceComponents(scales.At(2 * scaleCount), matrix, path);
    }
}
