namespace Veldrun.Content.Screens;

/// <summary>
/// Where a rectangle goes in its parent. An offset from an edge runs inwards to the rectangle's own near edge; an offset
/// from the middle runs right or up. Everything turns and scales about its own middle.
/// </summary>
public readonly record struct At(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 OffsetMin, Vector2 OffsetMax)
{
    public static At Fill(Insets inset = default) =>
        new(Vector2.Zero, Vector2.One, new Vector2(inset.Left, inset.Bottom), -new Vector2(inset.Right, inset.Top));

    public static At Center(float width, float height, float x = 0f, float y = 0f) => Point(0.5f, 0.5f, width, height, x, y);

    public static At Top(float width, float height, float x = 0f, float y = 0f) => Point(0.5f, 1f, width, height, x, -y);

    public static At Bottom(float width, float height, float x = 0f, float y = 0f) => Point(0.5f, 0f, width, height, x, y);

    public static At Left(float width, float height, float x = 0f, float y = 0f) => Point(0f, 0.5f, width, height, x, y);

    public static At Right(float width, float height, float x = 0f, float y = 0f) => Point(1f, 0.5f, width, height, -x, y);

    public static At TopLeft(float width, float height, float x = 0f, float y = 0f) => Point(0f, 1f, width, height, x, -y);

    public static At TopRight(float width, float height, float x = 0f, float y = 0f) => Point(1f, 1f, width, height, -x, -y);

    public static At BottomLeft(float width, float height, float x = 0f, float y = 0f) => Point(0f, 0f, width, height, x, y);

    public static At BottomRight(float width, float height, float x = 0f, float y = 0f) => Point(1f, 0f, width, height, -x, y);

    /// <summary>The parent's whole width, less an inset on each side, <paramref name="y"/> below its top.</summary>
    public static At TopBand(float height, float y = 0f, float inset = 0f) =>
        new(Vector2.UnitY, Vector2.One, new Vector2(inset, -y - height), new Vector2(-inset, -y));

    public static At BottomBand(float height, float y = 0f, float inset = 0f) =>
        new(Vector2.Zero, Vector2.UnitX, new Vector2(inset, y), new Vector2(-inset, y + height));

    public static At MiddleBand(float height, float y = 0f, float inset = 0f) =>
        new(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(inset, y - height / 2f),
            new Vector2(-inset, y + height / 2f));

    /// <summary>The window's whole height in a centred column, which keeps a screen together in a wide window.</summary>
    public static At Page(float width = Theme.PageWidth) =>
        new(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(-width / 2f, 0f), new Vector2(width / 2f, 0f));

    /// <summary>Only a size, for a child of a row or a column.</summary>
    public static At Size(float width, float height) => Center(width, height);

    public RectTransform ToTransform()
    {
        var rect = new RectTransform { AnchorMin = AnchorMin, AnchorMax = AnchorMax };
        rect.SetOffsets(OffsetMin, OffsetMax);
        return rect;
    }

    private static At Point(float anchorX, float anchorY, float width, float height, float x, float y)
    {
        var (anchor, size) = (new Vector2(anchorX, anchorY), new Vector2(width, height));
        var corner = new Vector2(x, y) - size * anchor;
        return new At(anchor, anchor, corner, corner + size);
    }
}
