using System.Runtime.CompilerServices;

namespace Core.GameState;

/// <summary>Runs requested transitions in order behind a one-slot gate. It knows no scenes and no screens.</summary>
public sealed class GameStateMachine(IGameStateFactory factory) : IGameStateMachine, IDisposable
{
    private readonly ReactiveProperty<GameStateId> _current = new(GameStateId.None);
    private readonly SemaphoreSlim _gate = new(1, 1);
    private IGameState? _active;
    private bool _disposed;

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

        // A handler may have shut the game down, and so may anything that runs while this request waits.
        if (_disposed)
            return;

        await _gate.WaitAsync();
        try
        {
            if (!_disposed && _current.Value != next)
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
        await RunInOrderAsync(BeforeStateChangeOperations, transition);

        if (_active is not null)
            await _active.ExitAsync();

        _active = factory.Get(transition.To);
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
