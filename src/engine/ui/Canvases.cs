namespace Veldrun.Engine.Ui;

/// <summary>Every enabled canvas: lays them out, draws them in order, and finds what is under the pointer.</summary>
public static class Canvases
{
    private static readonly List<Canvas> Enabled = [];
    private static readonly List<Canvas> Layers = [];
    private static readonly DrawList List = new();
    private static readonly OverlayGui Gui = new(List);

    static Canvases() => ProcessState.OnReset(() =>
    {
        Enabled.Clear();
        Layers.Clear();
    });

    /// <summary>The triangles of the whole interface as it stands, overlays last. Valid until the next call.</summary>
    public static DrawList Draw()
    {
        var generation = FieldAtlas.Generation;
        FillList();

        // The atlas filled up and started afresh, so what was drawn before that points at the wrong patches.
        if (generation != FieldAtlas.Generation)
            FillList();

        return List;
    }

    /// <summary>The topmost hit target at a window pixel.</summary>
    public static Node? HitTest(Vector2 pixel)
    {
        var layers = SortedLayers();
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            if (CanvasGroup.Above(layers[i].Node.Parent).BlocksHits && HitTest(layers[i].Node, pixel) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>Fits the canvases to the window and runs their layout groups. The frame loop does this before drawing.</summary>
    public static void Layout()
    {
        foreach (var canvas in Enabled)
        {
            if (!canvas.IsRoot)
                continue;

            canvas.FitToWindow();
            Layout(canvas.Node);
        }
    }

    internal static void Add(Canvas canvas) => Enabled.Add(canvas);

    internal static void Remove(Canvas canvas) => Enabled.Remove(canvas);

    private static void FillList()
    {
        List.Clear();
        foreach (var layer in SortedLayers())
            Draw(layer.Node, CanvasGroup.Above(layer.Node.Parent));

        (List.Matrix, List.Tint) = (Matrix3x2.Identity, Color.White);
        Overlays.Draw(Gui);
    }

    private static List<Canvas> SortedLayers()
    {
        Layers.Clear();
        foreach (var canvas in Enabled)
        {
            if (!canvas.IsLayer)
                continue;

            var index = Layers.Count;
            while (index > 0 && Layers[index - 1].SortingOrder > canvas.SortingOrder)
                index--;

            Layers.Insert(index, canvas);
        }

        return Layers;
    }

    private static void Layout(Node node)
    {
        if (node.Get<LayoutGroup>() is { Enabled: true } group)
            group.Arrange();

        foreach (var child in node.ChildSpan)
        {
            if (child.Active)
                Layout(child);
        }
    }

    private static void Draw(Node node, GroupState above)
    {
        var groups = above.Under(node);
        if (groups.Alpha <= 0f)
            return;

        if (node.Get<Graphic>() is { Enabled: true, Alpha: > 0f } graphic)
        {
            List.Matrix = graphic.RectTransform.LocalToScreen;
            List.Tint = graphic.Tint.WithAlpha(graphic.Alpha * groups.Alpha);
            graphic.Draw(List);
        }

        var mask = MaskOf(node);
        if (mask is not null)
        {
            List.Matrix = mask.LocalToScreen;
            List.PushClips(mask.Rect);
        }

        foreach (var child in node.ChildSpan)
        {
            if (SharesLayer(child))
                Draw(child, groups);
        }

        if (mask is not null)
            List.PopClips(4);
    }

    private static Node? HitTest(Node node, Vector2 pixel)
    {
        if (node.Get<CanvasGroup>() is { Enabled: true, BlocksHits: false } || MaskOf(node)?.ContainsScreenPoint(pixel) == false)
            return null;

        var children = node.ChildSpan;
        for (var i = children.Length - 1; i >= 0; i--)
        {
            if (SharesLayer(children[i]) && HitTest(children[i], pixel) is { } hit)
                return hit;
        }

        var isTarget = node.Get<Graphic>() is { Enabled: true, HitTarget: true };
        return isTarget && node.RectTransform.ContainsScreenPoint(pixel) ? node : null;
    }

    private static RectTransform? MaskOf(Node node) => node.Get<RectMask>() is { Enabled: true } mask ? mask.RectTransform : null;

    private static bool SharesLayer(Node child)
    {
        if (!child.Active)
            return false;

        // A canvas that is about to be destroyed can share its node with the one that replaces it.
        foreach (var component in child.Components)
        {
            if (component is Canvas { IsLayer: true })
                return false;
        }

        return true;
    }
}
