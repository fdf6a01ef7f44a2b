namespace Veldrun.Content.Screens;

/// <summary>
/// A page fitted to a wide window comes out small, with room to spare at the sides. While the window is that wide, this
/// moves its node to another spot and enlarges it.
/// </summary>
public sealed class LandscapePlace : UiComponent
{
    private const float MinAspect = 1.59f;

    private Placement? _portrait;

    /// <summary>A place of no size. The node's matching corner or edge is put there.</summary>
    public required At Spot { get; init; }

    public required float Scale { get; init; }

    protected override void OnEnable() => FollowWindow();

    protected override void OnFrame(float dt) => FollowWindow();

    private void FollowWindow()
    {
        var isWide = Screen.Width >= Screen.Height * MinAspect;
        if (isWide && _portrait is null)
        {
            _portrait = new Placement(RectTransform.AnchorMin, RectTransform.Pivot, RectTransform.AnchoredPosition, 1f);
            Apply(new Placement(Spot.AnchorMin, Spot.AnchorMin, Spot.OffsetMin, Scale));
        }
        else if (!isWide && _portrait is { } portrait)
        {
            _portrait = null;
            Apply(portrait);
        }
    }

    private void Apply(Placement placement)
    {
        var rect = RectTransform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (placement.Anchor, placement.Anchor, placement.Pivot);
        (rect.AnchoredPosition, rect.LocalScale) = (placement.Position, new Vector3(placement.Scale));
    }

    private readonly record struct Placement(Vector2 Anchor, Vector2 Pivot, Vector2 Position, float Scale);
}
