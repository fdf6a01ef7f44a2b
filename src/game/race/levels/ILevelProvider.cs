namespace RaceSession.Providers;

/// <summary>Knows which race comes next, and moves the career on after each one.</summary>
public interface ILevelProvider
{
    /// <summary>The coming race: a pending feature tutorial if there is one, otherwise the saved level.</summary>
    LevelConfig? CurrentLevel { get; }

    /// <summary>The race being run or just finished, as of the last <see cref="CacheCurrentLevel"/>.</summary>
    LevelConfig? CachedActiveLevel { get; }

    /// <summary>The race being run or just finished; before any, the coming one. The level loaded for a race is this one.</summary>
    LevelConfig? ActiveLevel => CachedActiveLevel ?? CurrentLevel;

    string CurrentSceneName { get; }

    /// <summary>The saved index within the current biome, whatever tutorial is pending.</summary>
    int CurrentLevelIndex { get; }

    int LevelCount { get; }

    void MoveToNextLevel();

    /// <summary>The level at an index of the current biome, wrapping round its list.</summary>
    LevelConfig? GetLevel(int index);

    /// <summary>Remembers where the career stood as a race begins.</summary>
    void CacheCurrentLevel();

    bool HasPendingFeatureTutorialRace();

    LevelBiom GetQueuedRaceBiomeForMainMenu();
}
