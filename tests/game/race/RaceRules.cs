namespace Veldrun.Game.Tests.Race;

/// <summary>The systems that outlive a race, on a real save, with the game's state turned by hand.</summary>
internal sealed class RaceRules : IDisposable
{
    /// <param name="overrides">Bindings that replace the shipped tuning.</param>
    /// <param name="dataFolder">Saves left by an earlier launch, or null for a first run in a folder of its own.</param>
    public RaceRules(Action<Binder>? overrides = null, string? dataFolder = null)
    {
        var context = new Template(() => new Node("Project").Add(new InlineInstaller(bind =>
        {
            Install(bind);
            overrides?.Invoke(bind);
        })).Node);
        Host = new HeadlessHost(new GameBuild { ProjectContext = context }, new HostSettings { DataFolder = dataFolder });
    }

    public HeadlessHost Host { get; }

    public HandTurnedStates States { get; } = new();

    public int Money => Get<PlayerCurrencySystem>().CurrentSoftCurrency.CurrentValue;

    public T Get<T>() where T : class => Host.Container.Resolve<T>();

    public T Saved<T>() where T : ProgressModel => Get<IDataService>().Models.Resolve<T>();

    public void SetMoney(int money) => Get<PlayerCurrencySystem>().AppendCurrency(InGameCurrencyType.Money, money - Money, "test");

    public void Dispose() => Host.Dispose();

    private void Install(Binder bind)
    {
        bind.Instance(new CoreConfig());
        bind.Instance(CareerTuning.Prizes);
        bind.Instance(UpgradeTuning.Vehicles);
        bind.Instance<IPlayerXPSettingsProvider>(
            new PlayerXPSettingsProvider(CareerTuning.DefaultExperience, CareerTuning.AutoModeExperience));
        bind.Instance<IGameStateMachine>(States);
        bind.Single<IDataService, DataService>();
        bind.Single<ISignalBusService, SignalBusService>();
        bind.AllInterfaces<TutorialSystem>();
        bind.Single<ILevelProvider, LevelProvider>();
        bind.Single<IRaceTelemetryHub, RaceTelemetryHub>().Eager();
        bind.Single<FeatureProgressSystem>().Eager();
        bind.Single<PlayerXPSystem>();
        bind.Single<PlayerCurrencySystem>().Eager();
        bind.Single<VehicleStatSystem>();
        bind.Single<LevelRewardSystem>().Eager();
    }
}

/// <summary>A game state machine with no states behind it: it is wherever it was last sent.</summary>
internal sealed class HandTurnedStates : IGameStateMachine
{
    private readonly ReactiveProperty<GameStateId> _current = new();

    public event Func<StateTransition, Task>? BeforeStateChangeOperations { add { } remove { } }

    public event Func<StateTransition, Task>? AfterStateChangeOperations { add { } remove { } }

    public event Action<StateTransition>? OnStateChangePending { add { } remove { } }

    public ReadOnlyReactiveProperty<GameStateId> Current => _current;

    public void Enter(GameStateId state) => _current.Value = state;

    public Task GoToAsync(GameStateId next, StateContext? ctx = null)
    {
        Enter(next);
        return Task.CompletedTask;
    }
}
