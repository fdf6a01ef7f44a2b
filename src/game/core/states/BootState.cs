using System.Runtime.CompilerServices;

namespace Core.GameState.States;

/// <summary>Prepares the core services and brings up the interface. It is entered once in a run.</summary>
public sealed class BootState(
    IGameStateMachine machine,
    ISceneLoaderService sceneLoader,
    IReadOnlyDictionary<Type, IService> services,
    Container container,
    CoreConfig config) : IGameState
{
    public GameStateId Id => GameStateId.Boot;

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task EnterAsync(StateContext context)
    {
        await PrepareServicesAsync();

        Log.Info("InitializeAutoModeRemoteConfig started");
        await container.New<RemoteConfigsInitializer>().InitializeVehicleStatsRemoteConfig();
        Log.Info("InitializeAutoModeRemoteConfig completed");

        container.Resolve<IDataService>().Models.Resolve<PlayerAccountModel>().SetLastGameLaunchTime(Time.UtcNow);

        var tutorials = container.Resolve<ITutorialSystem>();
        tutorials.Initialize();
        WarmWhatLoadingOpens(tutorials);

        if (Scenes.Find(SceneNames.Initial) is { } titleScene)
            await StartNormallyAsync(titleScene, tutorials);
        else
            await StartDirectPlayAsync();

        AppLifecycleAnalytics.MarkLoadingEnd();
    }

    public Task ExitAsync() => sceneLoader.UnloadAsync(SceneNames.Initial);

    /// <summary>
    /// A first race goes straight to its level, and anything else to the home scene: either builds while the interface loads,
    /// and so does the print of the player's gear that both show.
    /// </summary>
    private void WarmWhatLoadingOpens(ITutorialSystem tutorials)
    {
        if (Scenes.Find(SceneNames.Initial) is null)
            return;

        Scenes.WarmAhead(tutorials.ShouldSkipHomeAndMatchmakingForTutorial()
            ? container.Resolve<ILevelProvider>().CurrentSceneName
            : SceneNames.Home);
        PlayerCharacterSkinModel.PrintAhead(
            container.Resolve<SkinsContainer>(), container.Resolve<IDataService>().Models.Resolve<PlayerSkinProgressModel>());
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task PrepareServicesAsync()
    {
        Log.Info("PrepareServices started");
        List<Task> preparing = [.. services.Values.Select(service => service.PrepareService(container, config))];

        // One at a time as they end, so that a failure is not kept waiting by a slow neighbour.
        while (preparing.Count > 0)
        {
            var ended = await Task.WhenAny(preparing);
            preparing.Remove(ended);
            await ended;
        }

        Log.Info("PrepareServices completed");
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task StartNormallyAsync(Scene titleScene, ITutorialSystem tutorials)
    {
        Log.Info("LoadUI started");
        await sceneLoader.LoadAdditiveAsync(SceneNames.Ui, setIsActive: false);
        Log.Info("LoadUI completed");

        machine.GoToAsync(GameStateId.Loading).Forget();
        if (tutorials.ShouldSkipHomeAndMatchmakingForTutorial())
            await FadeOutAsync(titleScene);
    }

    private Task StartDirectPlayAsync()
    {
        Log.Info("[BootState] Direct play mode — loading UI only.");
        return sceneLoader.LoadAdditiveAsync(SceneNames.Ui, setIsActive: false);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private static async Task FadeOutAsync(Scene titleScene)
    {
        if (titleScene.FindFirst<InitialSceneFadeOverlay>(includeInactive: true) is { } overlay)
            await overlay.FadeInAsync().LogFailure();
    }
}
