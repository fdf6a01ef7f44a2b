using System.Runtime.CompilerServices;

namespace UI;

/// <summary>Builds a screen when the game enters the state it belongs to, and removes it when the game moves on.</summary>
public abstract class StateScreenController<TScreen> : Component where TScreen : Component
{
    private TScreen? _screen;

    public required Template<TScreen> Prefab { get; init; }

    /// <summary>The parent of the screen.</summary>
    public required Node Root { get; init; }

    protected abstract GameStateId State { get; }

    public void InjectDependencies(IGameStateMachine gameStateMachine, Container instantiator) =>
        gameStateMachine.Current.Subscribe(state => Follow(state, instantiator)).AddTo(this);

    protected virtual bool ClosesOn(GameStateId state) => state != State;

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private static async Task RemoveAsync(TScreen screen)
    {
        if (screen is ClosingScreen closing)
            await closing.HideAsync();

        screen.Node.Destroy();
    }

    private void Follow(GameStateId state, Container instantiator)
    {
        if (state == State)
        {
            _screen ??= instantiator.Instantiate(Prefab, Root);
        }
        else if (_screen is { } screen && ClosesOn(state))
        {
            // Forgotten before it has gone, so that a quick return gets a new screen instead of one that is closing.
            _screen = null;
            RemoveAsync(screen).Forget();
        }
    }
}
