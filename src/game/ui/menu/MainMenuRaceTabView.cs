namespace UI.MainMenuRaceTab;

/// <summary>Keeps the race tab on screen while the game is in the main menu.</summary>
public sealed class MainMenuRaceTabView : StateScreenController<RaceTabView>
{
    protected override GameStateId State => GameStateId.MainMenu;
}
