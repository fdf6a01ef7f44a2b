/*
 * Sizes the whole block of cells, positions it in the area by Alignment, then fills it row by row.
 */
namespace Veldrun.Engine.Ui;

/// <summary>Sets its children in rows of equal cells, from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public required int Columns { get; set; }

    public required Vector2 CellSize { get; set; }

    public Vector2 Spacing { get; set; }

    private protected override void Arrange(List<RectTransform> items, Rect area)
    {
        // Rounds up: 7 items in 3 columns give 9 / 3 = 3 rows.
        var rows = (items.Count + Columns - 1) / Columns;
        Vector2 pitch = CellSize + Spacing;
        Vector2 block = pitch * new Vector2(Math.Min(Columns, items.Count), rows) - Spacing;
        Vector2 origin = area.Min + (area.Size - block) * Alignment;
        // Y points up, so the first row gets the largest offset, 2 pitches when there are 3 rows.
        for (var i = 0; i < items.Count; i++)
            Place(items[i], origin + pitch * new Vector2(i % Columns, rows - 1 - i / Columns), CellSize);
    }
}
