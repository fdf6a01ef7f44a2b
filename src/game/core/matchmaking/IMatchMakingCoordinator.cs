namespace Core.GameState;

/// <summary>Where the lobby's search and the level's preload wait for each other.</summary>
public interface IMatchMakingCoordinator
{
    string LevelSceneName { get; }

    /// <summary>Starts a new attempt, forgetting any report made so far.</summary>
    void Begin();

    void NotifySearchFinished();

    void NotifyLevelPreloaded();

    /// <summary>Completes when both reports of the current attempt have arrived.</summary>
    Task WaitReadyAsync(CancellationToken token);
}
