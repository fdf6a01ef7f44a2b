namespace UI.MainMenuNavigation;

/// <summary>Keeps the navigation bar on screen from the main menu until a race is on its way.</summary>
public sealed class MainMenuNavigationView : StateScreenController<MenuNavView>
{
    protected override GameStateId State => GameStateId.MainMenu;

    protected override bool ClosesOn(GameStateId state) => state is GameStateId.LevelLoading or GameStateId.MatchMaking;
}
