namespace Core.GameState.States;

/// <summary>The race tab of the home screen. The screens do the work, by following the current state.</summary>
public sealed class MainMenuState : IGameState
{
    public GameStateId Id => GameStateId.MainMenu;

    public Task EnterAsync(StateContext context)
    {
        Log.Info("MainMenuState EnterAsync started");
        Log.Info("MainMenuState EnterAsync completed");
        return Task.CompletedTask;
    }
}
