using System.Runtime.CompilerServices;

namespace Core.GameState;

/// <summary>
/// Runs requested transitions in order behind a one-slot gate. It knows no scenes and no screens. A request belongs to the
/// visit of the state that was current when it was made, and counts for nothing once the game has begun to leave that state.
/// </summary>
public sealed class GameStateMachine(IGameStateFactory factory) : IGameStateMachine, IDisposable
{
    private readonly ReactiveProperty<GameStateId> _current = new(GameStateId.None);
    private readonly SemaphoreSlim _gate = new(1, 1);
    private IGameState? _active;
    private bool _disposed;

    /// <summary>Counts the states entered, so that a request knows whether the visit that made it is still on.</summary>
    private int _visit;

    /// <summary>From the moment the curtain begins to close until the next state is published.</summary>
    private bool _leaving;

    public event Func<StateTransition, Task>? BeforeStateChangeOperations;
    public event Func<StateTransition, Task>? AfterStateChangeOperations;
    public event Action<StateTransition>? OnStateChangePending;

    public ReadOnlyReactiveProperty<GameStateId> Current => _current;

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task GoToAsync(GameStateId next, StateContext? ctx = null)
    {
        if (_disposed)
            return;

        ctx ??= StateContext.Empty;
        OnStateChangePending?.Invoke(new StateTransition(_active?.Id ?? GameStateId.None, next, ctx));

        // A handler may have shut the game down, and so may anything that runs while this request waits. A state on its way
        // out, such as a lobby whose search ends behind the curtain, no longer decides where the game goes.
        if (_disposed || _leaving)
            return;

        var madeIn = _visit;
        await _gate.WaitAsync();
        try
        {
            if (!_disposed && madeIn == _visit && _current.Value != next)
                await RunAsync(new StateTransition(_current.Value, next, ctx));
        }
        finally
        {
            if (!_disposed)
                _gate.Release();
        }
    }

    public void Dispose()
    {
        _disposed = true;
        _gate.Dispose();
        _current.Dispose();
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task RunAsync(StateTransition transition)
    {
        _leaving = true;
        try
        {
            await RunInOrderAsync(BeforeStateChangeOperations, transition);

            if (_active is not null)
                await _active.ExitAsync();

            _active = factory.Get(transition.To);
        }
        finally
        {
            // A transition that failed before the change leaves the old state where it was, and its requests with it.
            _leaving = false;
        }

        _visit++;
        if (!_disposed)
            _current.Value = transition.To;

        await _active.EnterAsync(transition.Context.EnteredFrom(transition.From));
        await RunInOrderAsync(AfterStateChangeOperations, transition);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private static async Task RunInOrderAsync(Func<StateTransition, Task>? operations, StateTransition transition)
    {
        foreach (var operation in Delegate.EnumerateInvocationList(operations))
            await operation(transition);
    }
}
