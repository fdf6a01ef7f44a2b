namespace Veldrun.Content.Screens;

/// <summary>Keeps its node's picture, a plate, behind a centred label's text: as wide as the text, and no less than a minimum.</summary>
public sealed class PlateBehindText : UiComponent
{
    public required Label Label { get; init; }

    public required Image Plate { get; init; }

    /// <summary>The least width, so that whatever the plate must cover stays covered behind a short word.</summary>
    public float MinWidth { get; init; }

    /// <summary>The room left and right of the text.</summary>
    public float Padding { get; init; }

    protected override void OnAfterFrame(float dt)
    {
        var text = Label.Layout.Size.X;
        Plate.Enabled = text > 0f;
        var width = MathF.Max(MinWidth, text + 2f * Padding);
        if (RectTransform.SizeDelta.X != width)
            RectTransform.SizeDelta = RectTransform.SizeDelta with { X = width };
    }
}
