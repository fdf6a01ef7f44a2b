using System.Runtime.CompilerServices;

namespace Core.GameState.States;

/// <summary>Preloads the level behind the lobby's search, and moves on when both are done.</summary>
public sealed class MatchMakingState(
    ISceneLoaderService sceneLoader, IGameStateMachine machine, IMatchMakingCoordinator coordinator, ILevelProvider levels)
    : IGameState
{
    private readonly Restartable _session = new();

    public GameStateId Id => GameStateId.MatchMaking;

    // The entry ends at once, so that a lost connection can still lead out of the lobby.
    public Task EnterAsync(StateContext context)
    {
        var token = _session.Restart();
        var sceneName = levels.CurrentSceneName;
        levels.CacheCurrentLevel();
        coordinator.Begin();
        Log.Info($"[MatchMakingState] Starting with level: {levels.CurrentLevel?.DisplayName} ({sceneName})");

        PreloadAsync(sceneName, token).Forget();
        StartWhenReadyAsync(token).Forget();
        return Task.CompletedTask;
    }

    public Task ExitAsync()
    {
        _session.Cancel();
        return Task.CompletedTask;
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task PreloadAsync(string sceneName, CancellationToken token)
    {
        await Wait.NextFrame(token);
        await sceneLoader.PreloadAdditiveAsync(sceneName);
        if (!token.IsCancellationRequested)
            coordinator.NotifyLevelPreloaded();
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task StartWhenReadyAsync(CancellationToken token)
    {
        await coordinator.WaitReadyAsync(token);
        await machine.GoToAsync(GameStateId.LevelLoading, StateContext.Empty);
    }
}
