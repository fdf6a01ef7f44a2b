using System.Runtime.CompilerServices;

namespace Core.GameState.States;

/// <summary>Lets the race run on for a moment after the player has finished.</summary>
public sealed class PostRaceState(IGameStateMachine machine, StateScenes scenes) : IGameState
{
    private const float RunOnSeconds = 5f;

    public GameStateId Id => GameStateId.PostRace;

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task EnterAsync(StateContext context)
    {
        await scenes.EnsureRaceAsync(Id);
        await Wait.Seconds(RunOnSeconds);
        machine.GoToAsync(GameStateId.Results).Forget();
    }
}
