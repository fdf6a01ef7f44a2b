namespace UI.MainMenuNavigation;

/// <summary>Keeps the navigation bar on screen in the main menu and its tabs, and nowhere else.</summary>
public sealed class MainMenuNavigationView : StateScreenController<MenuNavView>
{
    protected override GameStateId State => GameStateId.MainMenu;

    protected override bool ClosesOn(GameStateId state) => !MenuStateMachineController.IsMenuState(state);
}
