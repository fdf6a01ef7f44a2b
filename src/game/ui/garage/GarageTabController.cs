namespace UI.GarageTab;

/// <summary>Keeps the garage on screen while the game is in it.</summary>
public sealed class GarageTabController : StateScreenController<GarageScreenView>
{
    protected override GameStateId State => GameStateId.Garage;
}
