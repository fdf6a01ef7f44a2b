namespace Veldrun.Content.Screens;

/// <summary>Keeps an icon just left of a centred label's first letter.</summary>
public sealed class IconBesideText : Component
{
    public required Label Label { get; init; }

    public required RectTransform Icon { get; init; }

    protected override void OnAfterFrame(float dt)
    {
        var x = -Label.Layout.Size.X / 2f;
        if (Icon.AnchoredPosition.X != x)
            Icon.AnchoredPosition = Icon.AnchoredPosition with { X = x };
    }
}
