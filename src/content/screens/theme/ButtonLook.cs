namespace Veldrun.Content.Screens;

/// <summary>Sinks a button's face into its block while it is pressed, and greys the button while it is switched off.</summary>
public sealed class ButtonLook : Component
{
    private const float SinkShare = 0.7f;

    private bool _sunk;

    public required Button Button { get; init; }

    public required Image Block { get; init; }

    public required Image Face { get; init; }

    public required ButtonSkin Skin { get; set; }

    /// <summary>
    /// Worn while the button is not interactable. A tab that is chosen, rather than forbidden, sets a bright one.
    /// </summary>
    public required ButtonSkin DisabledSkin { get; set; }

    protected override void OnAfterFrame(float dt)
    {
        (Block.Sprite, Face.Sprite) = Button.Interactable ? Skin : DisabledSkin;
        if (_sunk == Button.IsPressed)
            return;

        _sunk = Button.IsPressed;
        Face.RectTransform.AnchoredPosition += new Vector2(0f, Theme.Depth * (_sunk ? -SinkShare : SinkShare));
    }
}
