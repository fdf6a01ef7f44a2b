namespace Veldrun.Configs;

/// <summary>One colour while the player is in the zone, and another while not.</summary>
public sealed record ZoneColorConfig : ZoneColorConfigBase
{
    public Color ActiveColor { get; init; } = new(0f, 1f, 0f, 1f);
    public Curve? TransitionCurve { get; init; } = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public float TransitionDuration { get; init; } = 0.3f;

    public override IZoneColorTransition CreateTransition() => new SimpleColorTransition(this);
}
