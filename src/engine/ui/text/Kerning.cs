/*
 * Gathers a font's pair tables once, in the constructor, and then answers Between by trying them
 * in file order. A table whose coverage holds the left glyph gives the adjustment by glyph classes
 * or from a list of right glyphs. The binary searches rely on the file's records being sorted.
 */
namespace Veldrun.Engine.Ui;

/// <summary>The pair adjustments of a font's positioning table, which tuck "AV" and "To" together.</summary>
internal sealed class Kerning
{
    private const int PairLookup = 2;
    private const int ExtensionLookup = 9;
    private const int AdvanceOnly = 4;

    private readonly List<FontTable> _pairTables = [];

    public Kerning(FontTable positioning)
    {
        FontTable lookups = positioning.Linked(8);
        for (var i = 0; i < lookups.U16(0); i++)
            AddPairTables(lookups.Linked(2 + 2 * i));
    }

    /// <summary>What to add to the advance between two glyphs, in font units.</summary>
    public int Between(int left, int right)
    {
        foreach (FontTable table in _pairTables)
        {
            if (CoverageIndex(table.Linked(2), left) is not { } index)
                continue;

            // The class matrix is stored row by row, two bytes a cell: with 5 columns, left class
            // 2 and right class 3 give cell 13, at byte 42. The answer is final even when it is 0.
            if (table.U16(0) == 2)
                return table.I16(16 + 2 * (ClassOf(table.Linked(8), left) * table.U16(14) + ClassOf(table.Linked(10), right)));

            // A right glyph missing from this list sends the search on to the next table.
            FontTable pairs = table.Linked(10 + 2 * index);
            if (IndexInList(pairs, stride: 4, right) is { } pair)
                return pairs.I16(4 + 4 * pair);
        }

        return 0;
    }

    private static int? CoverageIndex(FontTable coverage, int glyph) => coverage.U16(0) == 1
        ? IndexInList(coverage.At(2), stride: 2, glyph)
        : RangeHolding(coverage, glyph) is { } range ? range.U16(4) + glyph - range.U16(0) : null;

    private static int ClassOf(FontTable classes, int glyph)
    {
        if (classes.U16(0) == 2)
            return RangeHolding(classes, glyph)?.U16(4) ?? 0;

        var index = glyph - classes.U16(2);
        return index >= 0 && index < classes.U16(4) ? classes.U16(6 + 2 * index) : 0;
    }

    /// <summary>Looks in a count followed by records that each start with a glyph.</summary>
    private static int? IndexInList(FontTable list, int stride, int glyph)
    {
        var index = list.At(2).Search(list.U16(0), stride, glyph);
        return index < list.U16(0) && list.U16(2 + stride * index) == glyph ? index : null;
    }

    /// <summary>Looks in a table of (first glyph, last glyph, value) records.</summary>
    private static FontTable? RangeHolding(FontTable ranges, int glyph)
    {
        // The search starts at 6, not 4, to compare last glyphs. It finds the first range ending
        // at or after the glyph, which must then also start at or before it.
        var index = ranges.At(6).Search(ranges.U16(2), 6, glyph);
        FontTable range = ranges.At(4 + 6 * index);
        return index < ranges.U16(2) && range.U16(0) <= glyph ? range : null;
    }

    private void AddPairTables(FontTable lookup)
    {
        for (var i = 0; i < lookup.U16(4); i++)
        {
            (int kind, FontTable table) = (lookup.U16(0), lookup.Linked(6 + 2 * i));
            if (kind == ExtensionLookup)
                (kind, table) = (table.U16(2), table.At(table.I32(4)));

            // The strides in Between hold only for tables that store one advance for the left
            // glyph and nothing for the right.
            if (kind == PairLookup && table.U16(4) == AdvanceOnly && table.U16(6) == 0)
                _pairTables.Add(table);
        }
    }
}
