namespace UI.MainMenuNavigation;

/// <summary>Takes the game to the state of each tab that is chosen.</summary>
public sealed class MenuStateMachineController(IMenuNavigation menuNavigation, IGameStateMachine gameStateMachine)
    : IInitializable, IDisposable
{
    private IDisposable? _subscription;

    public void Initialize()
    {
        _subscription = menuNavigation.CurrentChanged.DistinctUntilChanged().Skip(1).Subscribe(Enter);
        menuNavigation.Navigate(MenuTab.Race);
    }

    public void Dispose() => _subscription?.Dispose();

    private static GameStateId? StateOf(MenuTab tab) => tab switch
    {
        MenuTab.Race => GameStateId.MainMenu,
        MenuTab.Garage => GameStateId.Garage,
        MenuTab.Shop => GameStateId.Shop,
        MenuTab.WardRobe => GameStateId.WardRobe,
        _ => null,
    };

    private void Enter(MenuTab tab)
    {
        if (StateOf(tab) is { } state)
            gameStateMachine.GoToAsync(state).Forget();
    }
}
