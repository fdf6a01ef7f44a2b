namespace Core.GameState;

/// <summary>Gives the state object behind an id.</summary>
public interface IGameStateFactory
{
    IGameState Get(GameStateId id);
}
