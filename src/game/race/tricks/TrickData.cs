namespace Tricks;

/// <summary>A trick as the models play it. The three stage values are shares of the flight time.</summary>
public sealed record TrickData(
    string TrickName,
    GameFeatureProgressID FeatureProgressID,
    int TrickPoints,
    int TrickPointsMultiplier,
    float StartStagePercent,
    float AirStagePercent,
    float FinishStagePercent) : IFeatureProgress
{
    /// <summary>A trick has nothing to save: it is available whenever its feature is.</summary>
    public void UnlockFeature() { }
}
