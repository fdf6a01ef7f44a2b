/*
 * Fills the container with the game's long-lived bindings. Install runs its steps in a fixed
 * order: services, analytics, state machine, presentation objects, gameplay systems and, last, the
 * startup class. Moving a line can therefore change when an eager object is created, while a
 * binding without Eager waits until something resolves it. The properties are set before Install
 * runs and decide which prefabs are bound and which tutorial coordinators are used.
 */
using Core.GameState.States;

namespace Core.Installers;

/// <summary>Binds everything that outlives a scene. Eager bindings are created, and hooks run, in the order written.</summary>
public sealed class GameInstaller : Component, IInstaller
{
    /// <summary>
    /// The services handed out together as one dictionary, in this order, which differs from the
    /// order they are bound in. Each type listed must be bound somewhere in this class, implement
    /// IService and appear once, or building the dictionary fails.
    /// </summary>
    private static readonly Type[] CoreServices =
    [
        typeof(IGameplayVariantService), typeof(IDataService), typeof(ISignalBusService), typeof(IDialogService),
        typeof(ISceneLoaderService), typeof(INavigationService), typeof(IObjectPoolService), typeof(ISfxService),
        typeof(IGameSettingsService), typeof(IInternetStatusService), typeof(IExceptionService), typeof(IAnalyticsService),
    ];

    public enum FirstRaceTutorialCoordinatorImplementation
    {
        Legacy = 0,
        NonPausing = 1,
    }

    public enum SpinningTutorialCoordinatorImplementation
    {
        Legacy = 0,
        NonPausing = 1,
    }

    public Template<MusicController>? MusicControllerPrefab { get; init; }
    public Template<CharacterSkinView>? SnappedBonesContainerPrefab { get; init; }
    public Template<CharacterRagdoll>? CharacterRagdollPrefab { get; init; }
    public Material? GrayScaleFullScreenMaterial { get; init; }

    /// <summary>
    /// The initializer matters: the enum's zero value is Legacy, so without it an installer that
    /// sets nothing would get the Legacy coordinator. The same holds for the spinning tutorial
    /// below.
    /// </summary>
    public FirstRaceTutorialCoordinatorImplementation FirstRaceTutorialCoordinator { get; init; } =
        FirstRaceTutorialCoordinatorImplementation.NonPausing;

    public SpinningTutorialCoordinatorImplementation SpinningTutorialCoordinator { get; init; } =
        SpinningTutorialCoordinatorImplementation.NonPausing;

    public void Install(Binder bind)
    {
        BindServices(bind);
        BindAnalytics(bind);
        BindStateMachine(bind);
        BindPresentation(bind);
        BindSystems(bind);
        // Bound last, so its hooks run after those of the bindings made above.
        bind.AllInterfaces<AppStartup>();
    }

    private static void BindServices(Binder bind)
    {
        bind.Single<IGameplayVariantService, GameplayVariantService>();
        bind.Single<ISceneLoaderService, SceneLoaderService>();
        bind.Single<IDataService, DataService>();
        bind.Single<ISignalBusService, SignalBusService>();
        bind.Single<IDialogService, DialogService>();
        bind.Single<IObjectPoolService, ObjectPoolService>();
        bind.Single<IInternetStatusService, InternetStatusService>();
        bind.Single<ISfxService, SFXService>();
        bind.Single<IGameSettingsService, GameSettingsService>();
        bind.Single<IGameStateFactory, ContainerGameStateFactory>();
        bind.Single<IMatchMakingCoordinator, MatchMakingCoordinator>();
        bind.Single<ILevelProvider, LevelProvider>();
        bind.Single<IExceptionService, ExceptionService>();
    }

    private static void BindAnalytics(Binder bind)
    {
        bind.Single<IAnalyticsService, AnalyticsService>();
        bind.Single<ILevelAnalyticsReporter, LevelAnalyticsReporter>();
        bind.Single<ITutorialAnalyticsReporter, TutorialAnalyticsReporter>();
        bind.Single<ICurrencyAnalyticsReporter, CurrencyAnalyticsReporter>();
        bind.Single<IGarageAnalyticsReporter, GarageAnalyticsReporter>();
        bind.Single<IFeatureAnalyticsReporter, FeatureAnalyticsReporter>();
        bind.Single<ISettingsAnalyticsReporter, SettingsAnalyticsReporter>();
        // These three are eager so that they exist from the start, even if no other class ever
        // asks for them. AndSelf lets them be resolved by their own class as well as by their
        // interfaces.
        bind.AllInterfaces<RaceAnalyticsReporter>().AndSelf().Eager();
        bind.AllInterfaces<AppLifecycleAnalyticsReporter>().AndSelf().Eager();
        bind.AllInterfaces<AutoQualityAnalyticsBinder>().AndSelf().Eager();
    }

    private static void BindStateMachine(Binder bind)
    {
        bind.Single<PreRaceCountDown>();
        bind.Single<StateScenes>();
        bind.AllInterfaces<GameStateMachine>();
        bind.Single<INavigationService, NavigationService>();
        // Passes the method and not a finished dictionary, so the services are resolved when the
        // dictionary is built and not while bindings are still being written.
        bind.Single<IReadOnlyDictionary<Type, IService>>(ResolveCoreServices);

        // The states share one contract, so the id is what tells them apart when one is resolved.
        // A new state needs its own GameStateId and a line here; reusing an id would make two
        // bindings compete for it.
        bind.Single<IGameState, BootState>().WithId(GameStateId.Boot);
        bind.Single<IGameState, LoadingState>().WithId(GameStateId.Loading);
        bind.Single<IGameState, MainMenuState>().WithId(GameStateId.MainMenu);
        bind.Single<IGameState, GarageState>().WithId(GameStateId.Garage);
        bind.Single<IGameState, ShopState>().WithId(GameStateId.Shop);
        bind.Single<IGameState, WardRobeState>().WithId(GameStateId.WardRobe);
        bind.Single<IGameState, LevelLoadingState>().WithId(GameStateId.LevelLoading);
        bind.Single<IGameState, PreRaceState>().WithId(GameStateId.PreRace);
        bind.Single<IGameState, RaceState>().WithId(GameStateId.Race);
        bind.Single<IGameState, PostRaceState>().WithId(GameStateId.PostRace);
        bind.Single<IGameState, MatchMakingState>().WithId(GameStateId.MatchMaking);
        bind.Single<IGameState, ResultState>().WithId(GameStateId.Results);
    }

    private void BindPresentation(Binder bind)
    {
        // The controller is instantiated during Install, under this component's node, and the live
        // object is what gets bound. Without a prefab there is no binding, so a class that
        // requires a MusicController could not be built.
        if (MusicControllerPrefab is not null)
            bind.Instance(bind.Container.Instantiate(MusicControllerPrefab, Node));

        bind.Single<CharacterSkinSnapping>();
        // Unlike the music controller, these two are bound as templates, and whoever resolves them
        // makes the copies. Each is left unbound when its prefab is not set.
        if (SnappedBonesContainerPrefab is not null)
            bind.Instance(SnappedBonesContainerPrefab);
        if (CharacterRagdollPrefab is not null)
            bind.Instance(CharacterRagdollPrefab);
    }

    private void BindSystems(Binder bind)
    {
        bind.Single<GenderSelectionDialogViewModel>();
        bind.Single<FeatureProgressSystem>();
        bind.AllInterfaces<TutorialSystem>().AndSelf();
        bind.Single<PreRaceTricksUnlockDialogPresenter>();
        // The first eager binding of this group, so the hub is created ahead of the tutorial
        // coordinators, the HUD models and the other eager systems below.
        bind.Single<IRaceTelemetryHub, RaceTelemetryHub>().Eager();
        BindFirstRaceTutorial(bind);
        BindSpinningTutorial(bind);
        bind.Single<PlayerXPSystem>();

        // A payment is a signal, and would be lost if nothing had asked for the system yet.
        bind.Single<PlayerCurrencySystem>().Eager();
        bind.Single<VehicleStatSystem>();
        bind.Single<HUDViewModel>().Eager();
        bind.Single<ActionHudViewModel>().Eager();
        bind.Single<TrickSystem>();
        bind.Single<LevelRewardSystem>().Eager();
        bind.Single<ConnectionMockSystem>().Eager();
        bind.Single<TipSystem>().Eager();
        // Built by a factory because it needs the material held by this component, which is not
        // bound in the container.
        bind.Single(CreateRenderFeatures).Eager();
    }

    private void BindFirstRaceTutorial(Binder bind)
    {
        // The intro setting follows the chosen coordinator: NonPausing gives true and Legacy gives
        // false. The other three values are the same for both.
        var skipsIntro = FirstRaceTutorialCoordinator == FirstRaceTutorialCoordinatorImplementation.NonPausing;
        bind.Instance(new FirstRaceTutorialRaceConfig(
            SkipPreRaceCinematicIntroOnFirstTutorialLevel: skipsIntro,
            EaseAudioOnFirstTutorialLevelStart: true,
            FirstTutorialAudioFadeInSeconds: 8f,
            FirstTutorialPreCountdownDelaySeconds: 0.3f));

        // One coordinator is bound, never both. A value outside the enum, such as a cast 2, throws
        // here and stops Install, so a new member of the enum needs its own arm.
        var coordinator = FirstRaceTutorialCoordinator switch
        {
            FirstRaceTutorialCoordinatorImplementation.Legacy => bind.AllInterfaces<FirstRaceTutorialRaceCoordinator>(),
            FirstRaceTutorialCoordinatorImplementation.NonPausing => bind.AllInterfaces<FirstRaceTutorialRaceCoordinatorNonPausing>(),
            var other => throw new ArgumentOutOfRangeException(
                "_firstRaceTutorialCoordinator", other, "Unsupported first race tutorial coordinator implementation."),
        };
        // Applied once to whichever arm was chosen, so both implementations are created at the
        // same point and can be resolved by class.
        coordinator.AndSelf().Eager();
    }

    private void BindSpinningTutorial(Binder bind)
    {
        // Chosen independently of the first race tutorial, so one may be Legacy while the other is
        // NonPausing. The rules are the same: one binding, and an exception for an unknown value.
        var coordinator = SpinningTutorialCoordinator switch
        {
            SpinningTutorialCoordinatorImplementation.Legacy => bind.AllInterfaces<SpinningTutorialRaceCoordinator>(),
            SpinningTutorialCoordinatorImplementation.NonPausing => bind.AllInterfaces<SpinningTutorialRaceCoordinatorNonPausing>(),
            var other => throw new ArgumentOutOfRangeException(
                "_spinningTutorialCoordinator", other, "Unsupported spinning tutorial coordinator implementation."),
        };
        coordinator.AndSelf().Eager();
    }

    /// <summary>
    /// The telemetry hub comes from BindSystems, and the state machine from the AllInterfaces
    /// binding in BindStateMachine. The material is passed on as it is, null included.
    /// </summary>
    private RenderFeatureController CreateRenderFeatures(Container container) =>
        new(container.Resolve<IRaceTelemetryHub>(), GrayScaleFullScreenMaterial, container.Resolve<IGameStateMachine>());

    /// <summary>
    /// The services are resolved one by one in the order of the array while the dictionary is
    /// filled, and enumerating it later gives that same order. A plain Dictionary would not promise
    /// this.
    /// </summary>
    private static IReadOnlyDictionary<Type, IService> ResolveCoreServices(Container container) =>
        new OrderedDictionary<Type, IService>(
            CoreServices.Select(type => KeyValuePair.Create(type, (IService)container.Resolve(type))));
}
