/*
 * Holds one completion source for each of two reports, search finished and level preloaded. Begin
 * replaces both, so call it before either report of an attempt can arrive.
 */
namespace Core.GameState;

/// <inheritdoc cref="IMatchMakingCoordinator"/>
public sealed class MatchMakingCoordinator(ILevelProvider levelProvider) : IMatchMakingCoordinator
{
    private TaskCompletionSource _searchFinished = new();
    private TaskCompletionSource _levelPreloaded = new();

    public string LevelSceneName => levelProvider.CurrentSceneName;

    public void Begin()
    {
        _searchFinished = new TaskCompletionSource();
        _levelPreloaded = new TaskCompletionSource();
    }

    public void NotifySearchFinished() => _searchFinished.TrySetResult();

    public void NotifyLevelPreloaded() => _levelPreloaded.TrySetResult();

    public Task WaitReadyAsync(CancellationToken token)
    {
        // Capturing the tasks ties the waiter to the attempt current at this call; a later Begin
        // does not move it over.
        var (search, preload) = (_searchFinished.Task, _levelPreloaded.Task);
        return Wait.Until(() => search.IsCompleted && preload.IsCompleted, token);
    }
}
