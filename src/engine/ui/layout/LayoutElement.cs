namespace Veldrun.Engine.Ui;

/// <summary>While enabled, tells the parent's layout group to treat this child differently from the rest.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>The child's share of a stack that expands its children; the others have 1 each.</summary>
    public float Weight { get; set; } = 1f;

    /// <summary>Leaves the child where its own anchors put it.</summary>
    public bool Ignore { get; set; }

    internal static LayoutElement? Of(RectTransform item) =>
        item.Node.Get<LayoutElement>() is { Enabled: true } element ? element : null;
}
