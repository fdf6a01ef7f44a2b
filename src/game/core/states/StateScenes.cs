using System.Runtime.CompilerServices;

namespace Core.GameState.States;

/// <summary>
/// What each state finds loaded when it is entered: the interface with the home scene in the menus, and with the race's
/// level and its racers on the track. A state that finds anything else mends it, so that it never draws over another's scenes.
/// </summary>
public sealed class StateScenes(ISceneLoaderService sceneLoader, ILevelProvider levels, IRaceTelemetryHub raceHub)
{
    /// <summary>Loads the home scene and waits until its environment stands.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task LoadHomeAsync()
    {
        await sceneLoader.LoadAdditiveAsync(SceneNames.Home, setIsActive: true);

        if (FindInScene<MainMenuEnvirController>(SceneNames.Home) is { } environment)
            await environment.EnvirReady.LogFailure();
        else
            Log.Warning("[LoadingState] MainMenuEnvirController not found in HomeScene — skipping env wait.");
    }

    /// <summary>The interface and the home scene, and no level.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task EnsureHomeAsync(GameStateId state)
    {
        if (Strays(SceneNames.Home) is var strays && strays.Count == 0 && IsLoaded(SceneNames.Home))
            return;

        Warn(state, SceneNames.Home);
        await UnloadAsync(strays);
        if (!IsLoaded(SceneNames.Home))
            await LoadHomeAsync();
    }

    /// <summary>The interface and the race's level, with its racers spawned.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task EnsureRaceAsync(GameStateId state)
    {
        var level = levels.ActiveSceneName();
        var hasRacers = raceHub.Player.CurrentValue is not null;
        if (level.Length == 0 || (Strays(level) is var strays && strays.Count == 0 && IsLoaded(level) && hasRacers))
            return;

        Warn(state, level);
        await UnloadAsync(strays);

        // The level's installer spawns the racers as the scene comes up, so a level left without them comes up again.
        if (!hasRacers)
            await sceneLoader.UnloadAsync(level);
        await sceneLoader.LoadAdditiveAsync(level, setIsActive: true);
    }

    /// <summary>The first component of the type in the scene, inactive ones included; nothing while it is not loaded.</summary>
    private static T? FindInScene<T>(string sceneName) where T : class =>
        Scenes.Find(sceneName) is { IsLoaded: true } scene ? scene.FindFirst<T>(includeInactive: true) : null;

    private static bool IsLoaded(string sceneName) => Scenes.Find(sceneName) is { IsLoaded: true };

    private static List<string> Strays(string own) =>
        [
            .. Scenes.Loaded.Where(scene => scene.IsLoaded).Select(scene => scene.Name)
                .Where(name => name != SceneNames.Ui && name != own),
        ];

    private static void Warn(GameStateId state, string own)
    {
        var loaded = string.Join(", ", Scenes.Loaded.Select(scene => scene.Name));
        var warning = $"[{state}State] Entered with [{loaded}] loaded; keeping only {SceneNames.Ui} and {own}.";
        Log.Warning(warning);
        SceneMends.Add(warning);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task UnloadAsync(List<string> strays)
    {
        foreach (var stray in strays)
            await sceneLoader.UnloadAsync(stray);
    }
}
