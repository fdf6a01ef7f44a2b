namespace RaceSession.Providers;

/// <summary>The levels of one biome, in the order they are first raced.</summary>
public sealed class LevelBiomConfig
{
    public LevelBiom LevelBiom { get; init; }

    public IReadOnlyList<LevelConfig> Levels { get; init; } = [];
}
