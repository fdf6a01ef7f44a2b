namespace Veldrun.Engine.Ui;

/// <summary>Lines its children up from left to right, or from top to bottom.</summary>
public sealed class StackLayout : LayoutGroup
{
    public bool Vertical { get; set; }

    public float Spacing { get; set; }

    /// <summary>Shares the whole length out by weight. Otherwise each child keeps its own length.</summary>
    public bool Expand { get; set; }

    /// <summary>Makes every child as broad as the stack.</summary>
    public bool FillAcross { get; set; }

    private protected override void Arrange(List<RectTransform> items, Rect area)
    {
        (var along, var across) = Vertical ? (1, 0) : (0, 1);
        var (origin, room) = (area.Min, area.Size);

        var wanted = 0f;
        foreach (RectTransform item in items)
            wanted += Demand(item, along);

        var free = room[along] - Spacing * (items.Count - 1);
        var stretch = Expand ? free / wanted : 1f;
        var cursor = origin[along] + (free - wanted * stretch) * Alignment[along];
        for (var i = 0; i < items.Count; i++)
        {
            // Y runs upwards, so a column is filled from its last child.
            RectTransform item = items[Vertical ? items.Count - 1 - i : i];
            Vector2 size = item.Size;
            size[along] = Demand(item, along) * stretch;
            size[across] = FillAcross ? room[across] : size[across];

            Vector2 corner = origin + (room - size) * Alignment;
            corner[along] = cursor;
            Place(item, corner, size);
            cursor += size[along] + Spacing;
        }
    }

    private float Demand(RectTransform item, int axis) => Expand ? LayoutElement.Of(item)?.Weight ?? 1f : item.Size[axis];
}
