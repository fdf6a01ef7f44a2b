using System.Runtime.CompilerServices;

namespace Core.GameState.States;

/// <summary>The way back to the home screen from anywhere, unless a tutorial race is due first.</summary>
public sealed class LoadingState(
    ISceneLoaderService sceneLoader, IGameStateMachine machine, ILevelProvider levels, ITutorialSystem tutorials, StateScenes scenes)
    : IGameState
{
    public GameStateId Id => GameStateId.Loading;

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task EnterAsync(StateContext context)
    {
        // Every level, not the one that the career now points at: a reward at the finish may have moved it on to a tutorial
        // race while the race just left is still loaded.
        await sceneLoader.UnloadLevelsAsync();
        if (context.PreviousStateId == GameStateId.MatchMaking)
        {
            await sceneLoader.UnloadAsync(SceneNames.Home);
            await Wait.NextFrame();
        }

        Log.Info("LoadingState EnterAsync started");
        if (tutorials.ShouldSkipHomeAndMatchmakingForTutorial() || tutorials.TryPrepareChainedTutorialRaceAfterResult())
            GoToTutorialRace();
        else
            await GoHomeAsync();
    }

    private void GoToTutorialRace()
    {
        Log.Info("[LoadingState] FTUE tutorial race — одразу LevelLoading (без HomeScene / MatchMaking / Gender).");
        levels.CacheCurrentLevel();
        machine.GoToAsync(GameStateId.LevelLoading, StateContext.Empty).Forget();
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task GoHomeAsync()
    {
        await scenes.LoadHomeAsync();
        Log.Info("LoadingState EnterAsync completed");
        Log.Info("GoTo MainMenu requested");
        machine.GoToAsync(GameStateId.MainMenu).Forget();
    }
}
