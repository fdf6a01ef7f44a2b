/*
 * Plays out a timed search each time the game enters the matchmaking state. The lobby size comes
 * from the current level, then a loop of random waits raises the progress and the count of racers
 * found. Once both are full and a last wait has passed, the coordinator is told that the search is
 * over.
 */
using System.Runtime.CompilerServices;

namespace UI.MatchMakingScreen;

/// <summary>A pretended search for opponents, which fills the lobby with exactly the racers who will start.</summary>
public sealed class MatchMakingModel : IDisposable
{
    private const int DefaultLobbySize = 4;
    private const int SearchSteps = 4;

    private static readonly (int From, int Below) SoloMilliseconds = (800, 1000);
    private static readonly (int From, int Below) StepMilliseconds = (100, 400);
    private static readonly (int From, int Below) FullLobbyMilliseconds = (100, 200);

    private readonly IMatchMakingCoordinator _coordinator;
    private readonly ILevelProvider _levels;
    private readonly IDisposable _subscription;
    private readonly ReactiveProperty<float> _progress = new();
    private readonly ReactiveProperty<(int Found, int Size)> _playersCount = new((0, 1));

    public MatchMakingModel(IGameStateMachine gameStateMachine, IMatchMakingCoordinator coordinator, ILevelProvider levels)
    {
        (_coordinator, _levels) = (coordinator, levels);
        _subscription = gameStateMachine.OnEntering(GameStateId.MatchMaking, () => StartMatchMakingAsync().Forget());
    }

    public ReadOnlyReactiveProperty<float> Progress => _progress;

    public ReadOnlyReactiveProperty<(int Found, int Size)> PlayersCount => _playersCount;

    /// <summary>
    /// One place for each bot and one for the player, and never less than one. With no current
    /// level the default size is used.
    /// </summary>
    public static int GetLobbySize(ILevelProvider levels) =>
        levels.CurrentLevel is { } level ? Math.Max(level.BotCount + 1, 1) : DefaultLobbySize;

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task StartMatchMakingAsync()
    {
        var size = GetLobbySize(_levels);
        // A lobby of one has nobody to find, so it makes a single longer step instead of four
        // short ones.
        var (steps, betweenSteps, atEnd) = size == 1 ? (1, SoloMilliseconds, SoloMilliseconds) : (SearchSteps, StepMilliseconds, FullLobbyMilliseconds);
        (_progress.Value, _playersCount.Value) = (0f, (0, size));
        for (var step = 1; step <= steps; step++)
        {
            // The wait comes before the update, so the empty bar is seen first. Integer division
            // spreads the racers over the steps: a lobby of 6 counts 1, 3, 4, 6, and a lobby of 2
            // counts 1, 1, 1, 2, where the floor of 1 lifts the first from 0.
            await WaitRandom(betweenSteps);
            (_progress.Value, _playersCount.Value) = ((float)step / steps, (Math.Max(step * size / steps, 1), size));
        }

        await WaitRandom(atEnd);
        _coordinator.NotifySearchFinished();
    }

    public void Dispose() => _subscription.Dispose();

    private static Task WaitRandom((int From, int Below) milliseconds) =>
        Wait.Seconds(Rng.Shared.Range(milliseconds.From, milliseconds.Below) / 1000f);
}
