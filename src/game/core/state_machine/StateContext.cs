namespace Core.GameState;

/// <summary>What a state is told when it is entered.</summary>
public sealed class StateContext
{
    public static StateContext Empty { get; } = new();

    public string? LevelSceneName { get; set; }
    public int LevelIndex { get; set; } = -1;
    public object? PayLoad { get; set; }

    /// <summary>The state that was left. The machine fills it in on its own copy.</summary>
    public GameStateId PreviousStateId { get; set; }

    public static StateContext ForLevel(string levelSceneName, object? payload = null) =>
        new() { LevelSceneName = levelSceneName, PayLoad = payload };

    public static StateContext ForLevelIndex(int levelIndex, object? payload = null) =>
        new() { LevelIndex = levelIndex, PayLoad = payload };

    internal StateContext EnteredFrom(GameStateId previous) =>
        new() { LevelSceneName = LevelSceneName, LevelIndex = LevelIndex, PayLoad = PayLoad, PreviousStateId = previous };
}
