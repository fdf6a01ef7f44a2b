namespace Tricks.TricksSettings;

/// <summary>One row of the trick table.</summary>
public sealed record TrickSetup
{
    /// <summary>Also the trigger that plays the trick on the rider's animator.</summary>
    public required string TrickName { get; init; }

    /// <summary>The feature without which the trick is played with no spin.</summary>
    public GameFeatureProgressID FeatureProgressID { get; init; }

    public int TrickPoints { get; init; }

    public int TrickPointsMultiplier { get; init; }

    /// <summary>The share of the flight, from 0 to 1, spent getting into the pose.</summary>
    public float StartStagePercent { get; init; }

    /// <summary>The share of the flight spent holding the pose.</summary>
    public float AirStagePercent { get; init; }

    /// <summary>The share of the flight spent getting back on the seat.</summary>
    public float FinishStagePercent { get; init; }

    public TrickData GetTrickData() => new(
        TrickName, FeatureProgressID, TrickPoints, TrickPointsMultiplier, StartStagePercent, AirStagePercent, FinishStagePercent);
}
