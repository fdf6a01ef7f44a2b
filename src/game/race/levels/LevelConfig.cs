namespace RaceSession.Providers;

/// <summary>One race level: its scene and the field that races on it.</summary>
public sealed class LevelConfig
{
    public string? SceneName { get; init; }

    public string? DisplayName { get; init; }

    /// <summary>Identifies the level in analytics.</summary>
    public int UniqueId { get; init; }

    public LevelBiom Biom { get; init; }

    public int BotCount { get; init; } = 4;

    /// <summary>From 0 (the easiest bot profile) to 10 (the hardest).</summary>
    public int Difficulty { get; init; } = 5;
}
