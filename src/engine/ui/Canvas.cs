namespace Veldrun.Engine.Ui;

/// <summary>
/// The root of an interface tree, fitted to the window. Inside another canvas it can instead lift its own branch
/// to another place in the order, for drawing and for hits alike.
/// </summary>
public sealed class Canvas : UiComponent
{
    /// <summary>Higher orders are drawn later and hit first. Equal orders keep the order they were enabled in.</summary>
    public int SortingOrder { get; set; }

    public bool OverrideSorting { get; set; }

    /// <summary>The area, in interface units, that is always whole on screen. A window of another shape adds to it.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    internal bool IsRoot => Node.Parent?.FindInParents<Canvas>() is null;

    internal bool IsLayer => IsActiveAndEnabled && (OverrideSorting || IsRoot);

    protected override void OnEnable()
    {
        Canvases.Add(this);
        if (IsRoot)
            FitToWindow();
    }

    protected override void OnDisable() => Canvases.Remove(this);

    internal void FitToWindow()
    {
        Vector2 window = Vector2.Max(new Vector2(Screen.Width, Screen.Height), Vector2.One);
        var scale = MathF.Min(window.X / ReferenceResolution.X, window.Y / ReferenceResolution.Y);
        RectTransform rect = RectTransform;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = window / scale;

        var position = new Vector3(window * rect.Pivot, 0f);
        if (rect.LocalScale.X == scale && rect.Position == position)
            return;

        rect.LocalScale = new Vector3(scale);
        rect.Position = position;
    }
}
