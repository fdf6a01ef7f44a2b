namespace RaceSession;

/// <summary>Names the spline that a level is raced along.</summary>
public sealed class PlayerSplineProvider : Component
{
    public required SplineContainer SplineContainer { get; init; }
}
