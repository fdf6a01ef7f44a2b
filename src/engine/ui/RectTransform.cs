namespace Veldrun.Engine.Ui;

/// <summary>
/// A rectangle anchored inside its parent's rectangle, y up. Under a canvas, world space is the window's pixels.
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _anchorMin = Middle;
    private Vector2 _anchorMax = Middle;
    private Vector2 _pivot = Middle;
    private Vector2 _sizeDelta = new(100f);
    private Vector2 _anchoredPosition;

    // The point of the parent that the anchored position was last measured from.
    private Vector2 _origin;

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set => Change(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => Change(ref _anchorMax, value); }

    /// <summary>The point that the rectangle is placed by, and turns and scales about, as a fraction of itself.</summary>
    public Vector2 Pivot { get => _pivot; set => Change(ref _pivot, value); }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Change(ref _sizeDelta, value); }

    /// <summary>The pivot's offset from the anchors. Setting the local position moves this too.</summary>
    public Vector2 AnchoredPosition
    {
        get => LocalPoint == _origin + _anchoredPosition ? _anchoredPosition : LocalPoint - _origin;
        set
        {
            _anchoredPosition = value;
            LocalPosition = new Vector3(_origin + value, LocalPosition.Z);
        }
    }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin { get => AnchoredPosition - SizeDelta * Pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax { get => OffsetMin + SizeDelta; set => SetOffsets(OffsetMin, value); }

    public Vector2 Size { get; private set; } = new(100f);

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; } = new(-50f, -50f, 100f, 100f);

    /// <summary>Where the middle of the rectangle is drawn, in window pixels.</summary>
    public Vector2 ScreenCenter => Vector2.Transform(Rect.Center, LocalToScreen);

    /// <summary>The upright box of window pixels that the rectangle is drawn in.</summary>
    public Rect ScreenRect
    {
        get
        {
            Matrix3x2 m = LocalToScreen;
            Vector2 size = Vector2.Abs(new Vector2(m.M11, m.M12) * Size.X) + Vector2.Abs(new Vector2(m.M21, m.M22) * Size.Y);
            return new Rect(ScreenCenter - size / 2f, size);
        }
    }

    public Matrix3x2 LocalToScreen
    {
        get
        {
            Matrix4x4 m = LocalToWorld;
            return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    private Vector2 LocalPoint => new(LocalPosition.X, LocalPosition.Y);

    /// <summary>Fills the parent, less <paramref name="inset"/> on every side.</summary>
    public RectTransform Stretch(float inset = 0f)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(inset), new Vector2(-inset));
        return this;
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    /// <summary>A window pixel in this rectangle's own space; not a number while the rectangle is scaled flat.</summary>
    public Vector2 ScreenToLocal(Vector2 pixel)
    {
        Matrix3x2.Invert(LocalToScreen, out Matrix3x2 inverse);
        return Vector2.Transform(pixel, inverse);
    }

    public bool ContainsScreenPoint(Vector2 pixel) => Rect.Contains(ScreenToLocal(pixel));

    internal override void OnParentChanged() => Reflow();

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;

        setting = value;
        Reflow();
    }

    private void Reflow()
    {
        // An object initialiser sets the anchors before there is a node.
        Rect parent = Node?.Parent?.Transform is RectTransform parentRect ? parentRect.Rect : default;
        Vector2 span = _anchorMax - _anchorMin;

        Vector2 anchored = AnchoredPosition;
        _origin = parent.Min + parent.Size * (_anchorMin + span * _pivot);
        AnchoredPosition = anchored;

        Size = parent.Size * span + _sizeDelta;
        var rect = new Rect(-Size * _pivot, Size);
        if (rect == Rect)
            return;

        Rect = rect;
        foreach (var child in Node is null ? [] : Node.ChildSpan)
            (child.Transform as RectTransform)?.Reflow();
    }
}
