namespace Core.GameState;

/// <summary>A change of game state, requested or under way.</summary>
public readonly record struct StateTransition(GameStateId From, GameStateId To, StateContext Context)
{
    public override string ToString() => $"{From} -> {To}";
}
