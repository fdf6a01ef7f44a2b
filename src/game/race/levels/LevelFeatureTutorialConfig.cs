namespace RaceSession.Providers;

/// <summary>The level that teaches a newly unlocked feature.</summary>
public sealed class LevelFeatureTutorialConfig
{
    public GameFeatureProgressID Feature { get; init; }

    public LevelConfig? Level { get; init; }
}
