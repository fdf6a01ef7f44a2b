namespace Core.GameState;

/// <summary>Resolves states on first use, which lets them depend on the machine that runs them.</summary>
public sealed class ContainerGameStateFactory(Container container) : IGameStateFactory
{
    private readonly Dictionary<GameStateId, IGameState> _cache = [];

    public IGameState Get(GameStateId id)
    {
        if (!_cache.TryGetValue(id, out var state))
            _cache[id] = state = container.Resolve<IGameState>(id);

        return state;
    }
}
