namespace RaceSession.Providers;

/// <summary>The scene of the race being run or just finished.</summary>
public static class ActiveLevelScene
{
    /// <summary>The cached race's scene; without a race or a scene name to it, the current level's.</summary>
    public static string ActiveSceneName(this ILevelProvider levels) =>
        levels.CachedActiveLevel?.SceneName is { Length: > 0 } sceneName ? sceneName : levels.CurrentSceneName;
}
