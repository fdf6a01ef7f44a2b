namespace Veldrun.Configs;

/// <summary>A warning as the player enters, a flash as the drift starts, and a steady colour while it lasts.</summary>
public sealed record DriftZoneColorConfig : ZoneColorConfigBase
{
    public Color EnteredColor { get; init; } = new(1f, 0f, 0f, 1f);
    public Color DriftStartColor { get; init; } = Color.White;
    public Color DriftingColor { get; init; } = new(1f, 0.92156863f, 0.015686275f, 1f);

    public float EnterTransitionDuration { get; init; } = 1.5f;
    public Curve? EnterTransitionCurve { get; init; } = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public float DriftStartFlashDuration { get; init; } = 0.15f;
    public float DriftStabilizeDuration { get; init; } = 1f;
    public Curve? DriftStabilizeCurve { get; init; } = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public float ExitTransitionDuration { get; init; } = 0.3f;

    public override bool SupportsDriftSignal => true;

    public override IZoneColorTransition CreateTransition() => new DriftColorTransition(this);
}
