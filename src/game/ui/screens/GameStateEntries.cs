namespace UI;

public static class GameStateEntries
{
    /// <summary>
    /// Each entry into a state, once. A model is often made while that very entry is being announced, so it counts too.
    /// </summary>
    public static IDisposable OnEntering(this IGameStateMachine machine, GameStateId state, Action action) =>
        machine.Current.DistinctUntilChanged().Where(current => current == state).Subscribe(_ => action());
}
