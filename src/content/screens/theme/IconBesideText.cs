namespace Veldrun.Content.Screens;

/// <summary>Keeps its node, an icon, just left of a centred label's first letter.</summary>
public sealed class IconBesideText : UiComponent
{
    public required Label Label { get; init; }

    protected override void OnAfterFrame(float dt)
    {
        var x = -Label.Layout.Size.X / 2f;
        if (RectTransform.AnchoredPosition.X != x)
            RectTransform.AnchoredPosition = RectTransform.AnchoredPosition with { X = x };
    }
}
