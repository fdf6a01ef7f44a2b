namespace Core.GameState;

/// <summary>Moves the game between its phases, one transition at a time.</summary>
public interface IGameStateMachine
{
    /// <summary>Published after the old state's exit and before the new state's entry.</summary>
    ReadOnlyReactiveProperty<GameStateId> Current { get; }

    /// <summary>
    /// Queues a transition for the state that is current, which counts for nothing once the game begins to leave that state.
    /// Code that runs inside a transition must not await this: it would wait for its own end.
    /// </summary>
    Task GoToAsync(GameStateId next, StateContext? ctx = null);

    /// <summary>Awaited in order before the old state exits.</summary>
    event Func<StateTransition, Task>? BeforeStateChangeOperations;

    /// <summary>Awaited in order after the new state has entered.</summary>
    event Func<StateTransition, Task>? AfterStateChangeOperations;

    /// <summary>Raised inside every request, before it waits for its turn, even if it will change nothing.</summary>
    event Action<StateTransition>? OnStateChangePending;
}
