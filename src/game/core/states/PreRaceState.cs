using System.Runtime.CompilerServices;

namespace Core.GameState.States;

/// <summary>Holds the racers on the grid until the camera intro, or failing that a plain countdown, has ended.</summary>
public sealed class PreRaceState(IGameStateMachine machine, PreRaceCountDown countDown, StateScenes scenes) : IGameState
{
    public const int DefaultCountdownSeconds = 4;

    public GameStateId Id => GameStateId.PreRace;

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task EnterAsync(StateContext context)
    {
        Log.Info("[PreRaceState] EnterAsync started");
        await scenes.EnsureRaceAsync(Id);
        await (countDown.HasSequenceRunner ? countDown.WaitForSequenceAsync() : countDown.StartCountDown(DefaultCountdownSeconds));
        machine.GoToAsync(GameStateId.Race).Forget();
    }
}
