namespace Veldrun.SplineVehicle;

/// <summary>
/// Keeps one of a racer's fourteen states current and hands it the ticks and the track's triggers. The camera, the rider,
/// effects, sounds, tricks and nitro all follow <see cref="OnStateChanged"/>.
/// </summary>
public sealed class VehicleStateMachine : Component, ITriggerReceiver
{
    private const float MinWheeliePitchScale = 0.3f;

    private readonly Dictionary<Type, VehicleState> _states = [];

    /// <summary>The previous state has been left, and the next is current but has not been entered yet.</summary>
    public event Action<VehicleState?, VehicleState>? OnStateChanged;

    public VehicleRagdollStateSettingsSO? FailStateSettings { get; init; }
    public VehicleRagdollStateSettingsSO? SmashStateSettings { get; init; }
    public VehicleRagdollStateSettingsSO? CrashStateSettings { get; init; }
    public VehicleFallStateSettingsSO? FallStateSettings { get; init; }

    /// <summary>Without these a race starts with no burnout.</summary>
    public VehicleBurnoutStateSettingsSO? BurnoutStateSettings { get; set; }

    public float BurnoutWheeliePitchScale { get; private set; } = 1f;

    /// <summary>The racer sets off by itself once it has settled onto the track.</summary>
    public bool AutoStart { get; set; } = true;

    public bool DebugLog { get; init; }

    public SplineVehicleController Controller => field ??= Node.Require<SplineVehicleController>();
    public ISignalBusService? SignalBus { get; private set; }
    public IGameplayVariantService? GameplayVariantService { get; private set; }

    public VehicleState? CurrentState { get; private set; }
    public string CurrentStateName => CurrentState?.GetType().Name ?? "None";
    public bool IsPlayer => Controller.IsPlayer;

    /// <summary>The rider is racing and still on the bike, so a crash, a smash or a failed trick can throw them.</summary>
    public bool CanBeEjected => CurrentState is not (null or RagdollEjectionState or FallState or IdleState or FinishState);

    public GameplayVariant GameplayVariant => GameplayVariantService?.GameplayVariant ?? GameplayVariant.Default;

    internal bool IsAutoMode => GameplayVariant == GameplayVariant.AutoMode;

    public void InjectDependencies(ISignalBusService? signalBus = null, IGameplayVariantService? gameplayVariantService = null) =>
        (SignalBus, GameplayVariantService) = (signalBus, gameplayVariantService);

    /// <summary>The state of exactly this type.</summary>
    public T? GetState<T>() where T : VehicleState => _states.GetValueOrDefault(typeof(T)) as T;

    /// <summary>Derived states count: a burnout and a landing are both <see cref="NormalState"/>.</summary>
    public bool IsInState<T>() where T : VehicleState => CurrentState is T;

    /// <summary>Changes state at once, even from inside another change. An ejection needs <see cref="CanBeEjected"/>.</summary>
    public void TransitionTo<T>() where T : VehicleState
    {
        if (GetState<T>() is not { } next)
            Log.Error($"[VehicleStateMachine] State {typeof(T).Name} not registered!");
        else if (next != CurrentState && (next is not RagdollEjectionState || CanBeEjected))
            ChangeTo(next);
    }

    public void StartRace()
    {
        if (BurnoutStateSettings is null)
            TransitionTo<NormalState>();
        else
            TransitionTo<BurnoutState>();
    }

    public void EnsureBurnoutSettings(VehicleBurnoutStateSettingsSO? fallback)
    {
        BurnoutStateSettings ??= fallback;
        GetState<BurnoutState>()?.SetSettings(BurnoutStateSettings);
    }

    public void SetBurnoutWheeliePitchScale(float scale) => BurnoutWheeliePitchScale = Maths.Clamp(scale, MinWheeliePitchScale, 1f);

    public void OnEnterTrigger(SplineTriggerBase trigger)
    {
        if (DebugLog)
            Log.Info($"[VehicleStateMachine] Enter trigger: {trigger.TriggerTypeName}");

        if (trigger is MorphTrigger gate)
            Node.FindInChildren<IVehicleSwitcher>()?.SwitchToVehicle(gate.TargetVehicleType);

        CurrentState?.OnEnterTrigger(trigger);
    }

    public void OnExitTrigger(SplineTriggerBase trigger)
    {
        if (DebugLog)
            Log.Info($"[VehicleStateMachine] Exit trigger: {trigger.TriggerTypeName}");

        CurrentState?.OnExitTrigger(trigger);
    }

    public void OnStayInTrigger(SplineTriggerBase trigger) => CurrentState?.OnStayInTrigger(trigger);

    /// <summary>Only the player's doings are announced to the rest of the game.</summary>
    internal void FireForPlayer<TSignal>(TSignal signal) where TSignal : struct
    {
        if (IsPlayer)
            SignalBus?.Fire(signal);
    }

    protected override void OnCreate()
    {
        if (Node.Get<SplineVehicleController>() is null)
        {
            Log.Error("[VehicleStateMachine] SplineVehicleController not found!");
            Enabled = false;
            return;
        }

        RegisterStates();
        TransitionTo<IdleState>();
    }

    protected override void OnFixedStep(float dt)
    {
        Controller.WheelSuspension?.TickPhysics(dt);
        if (Controller.CanMove)
            CurrentState?.FixedTick(dt);
    }

    protected override void OnFrame(float dt) => CurrentState?.Tick(dt);

    private void RegisterStates()
    {
        Register(new IdleState());
        Register(new NormalState());
        Register(new FinishState());
        Register(new DriftPrepareState());
        Register(new DriftState());
        Register(new JumpPrepareState());
        Register(new JumpAirborneState());
        Register(new LandState());
        Register(new RampRideState());
        Register(new FailState(FailStateSettings));
        Register(new SmashState(SmashStateSettings));
        Register(new CrashState(CrashStateSettings));
        Register(new FallState(FallStateSettings));
        Register(new BurnoutState(BurnoutStateSettings));
    }

    private void Register(VehicleState state)
    {
        var type = state.GetType();
        if (_states.ContainsKey(type))
            Log.Warning($"[VehicleStateMachine] State {type.Name} already registered, replacing.");

        state.Initialize(Controller, this);
        _states[type] = state;
        if (DebugLog)
            Log.Info($"[VehicleStateMachine] Registered state: {type.Name}");
    }

    private void ChangeTo(VehicleState next)
    {
        if (DebugLog)
            Log.Info($"[VehicleStateMachine] Transition: {CurrentStateName} -> {next.GetType().Name}");

        var previous = CurrentState;
        previous?.Exit();
        CurrentState = next;
        OnStateChanged?.Invoke(previous, next);

        // A listener may have moved the racer on already, and then nothing would undo this entry.
        if (CurrentState == next)
            next.Enter();
    }
}
