namespace Core.GameState;

/// <summary>One phase of the game. A transition waits for both the exit of the old phase and the entry of the new.</summary>
public interface IGameState
{
    GameStateId Id { get; }

    Task EnterAsync(StateContext context);

    Task ExitAsync() => Task.CompletedTask;
}
