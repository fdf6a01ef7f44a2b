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

    /// <summary>The states that the tab bar moves between, and the only ones in which it may move the game.</summary>
    public static bool IsMenuState(GameStateId state) =>
        state is GameStateId.MainMenu or GameStateId.Garage or GameStateId.Shop or GameStateId.WardRobe;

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
        // A bar that lingers over a race, or a press that lands as the race is being set up, must not take the game away.
        if (StateOf(tab) is { } state && IsMenuState(gameStateMachine.Current.CurrentValue))
            gameStateMachine.GoToAsync(state).Forget();
    }
}
