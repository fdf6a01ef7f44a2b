namespace Core.GameState.States;

/// <summary>A state that only names the tab of the home screen that the player is on.</summary>
public abstract class MenuTabState(GameStateId id) : IGameState
{
    public GameStateId Id => id;

    public Task EnterAsync(StateContext context) => Task.CompletedTask;
}

public sealed class GarageState() : MenuTabState(GameStateId.Garage);

public sealed class ShopState() : MenuTabState(GameStateId.Shop);

public sealed class WardRobeState() : MenuTabState(GameStateId.WardRobe);
