namespace Core.GameState.States;

/// <summary>A state that only names the tab of the home screen that the player is on.</summary>
public abstract class MenuTabState(GameStateId id, StateScenes scenes) : IGameState
{
    public GameStateId Id => id;

    public Task EnterAsync(StateContext context) => scenes.EnsureHomeAsync(id);
}

public sealed class GarageState(StateScenes scenes) : MenuTabState(GameStateId.Garage, scenes);

public sealed class ShopState(StateScenes scenes) : MenuTabState(GameStateId.Shop, scenes);

public sealed class WardRobeState(StateScenes scenes) : MenuTabState(GameStateId.WardRobe, scenes);
