namespace Veldrun.Engine.Ui;

/// <summary>Places its active children once a frame, taking over their anchors and positions.</summary>
public abstract class LayoutGroup : UiComponent
{
    private readonly List<RectTransform> _items = [];

    public Insets Padding { get; set; }

    /// <summary>Where the children sit when they leave room: (0, 0) is bottom left and (1, 1) top right.</summary>
    public Vector2 Alignment { get; set; } = new(0.5f);

    /// <summary>Places the children now, for code that cannot wait for the end of the frame.</summary>
    public void Arrange()
    {
        _items.Clear();
        foreach (var child in Node.ChildSpan)
        {
            if (child is { Active: true, Transform: RectTransform rect } && LayoutElement.Of(rect) is not { Ignore: true })
                _items.Add(rect);
        }

        if (_items.Count > 0)
            Arrange(_items, Padding.Shrink(new Rect(Vector2.Zero, RectTransform.Size)));
    }

    /// <summary>Places the items in an area that is measured from the group's bottom left corner.</summary>
    private protected abstract void Arrange(List<RectTransform> items, Rect area);

    private protected static void Place(RectTransform item, Vector2 corner, Vector2 size)
    {
        item.AnchorMin = item.AnchorMax = Vector2.Zero;
        item.SizeDelta = size;

        Vector2 position = corner + size * item.Pivot;
        if (item.AnchoredPosition != position)
            item.AnchoredPosition = position;
    }
}
