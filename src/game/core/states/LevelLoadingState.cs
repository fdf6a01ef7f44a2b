/*
 * Loads the level beside the home scene, unloads home only when the level is in, and then requests
 * PreRace.
 */
using System.Runtime.CompilerServices;

namespace Core.GameState.States;

/// <summary>Swaps the home scene for the level, whose own installer builds the race.</summary>
public sealed class LevelLoadingState(ISceneLoaderService sceneLoader, IGameStateMachine machine, ILevelProvider levels) : IGameState
{
    public GameStateId Id => GameStateId.LevelLoading;

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task EnterAsync(StateContext context)
    {
        var sceneName = levels.ActiveSceneName();
        // Without a name nothing is loaded and no transition is requested, so the game stays in
        // this state.
        if (sceneName.Length == 0)
        {
            Log.Error("[LevelLoadingState] Level scene name is empty — check LevelConfig.SceneName / progress.");
            return;
        }

        var level = levels.ActiveLevel;
        Log.Info($"[LevelLoadingState] Loading level: {level?.DisplayName} ({sceneName})");
        await sceneLoader.LoadAdditiveAsync(sceneName, setIsActive: true);
        await sceneLoader.UnloadAsync(SceneNames.Home);
        // Not awaited: the request waits for the machine's gate, which is held until this entry
        // returns.
        machine.GoToAsync(GameStateId.PreRace).Forget();
    }
}
