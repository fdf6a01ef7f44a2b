/*
 * Keeps a fuel tank and runs at most one burst from it. Button, key and double tap pass checks on
 * the race, the fuel and the racer's state before they reach StartBurst or EndBurst, which switch
 * the speed model and tell listeners. While a burst runs, OnFrame burns fuel and ends it on an
 * empty tank or at the time limit. Burning and recharging both go through AddFuel, which keeps the
 * level within the tank. A fall, an ejection, a reset or disabling the component also ends a
 * burst.
 */
namespace Veldrun.SplineVehicle;

/// <summary>A racer's nitro tank. While a burst burns it, the speed model runs the racer at its nitro speed.</summary>
public sealed class NitroController : Component
{
    private readonly InputAction _nitroAction = new("Nitro", InputActionType.Button, "<Keyboard>/n");
    private IGameStateMachine? _gameStateMachine;
    private ISignalBusService? _signalBus;
    /// <summary>
    /// Age of the current burst. It keeps its value after the end, so the log and the signal can
    /// report it, and returns to 0 at the next start.
    /// </summary>
    private float _burstSeconds;
    private float _driftDistance;

    public event Action? OnNitroActivated;

    public event Action? OnNitroDeactivated;

    /// <summary>Carries the share of the tank that is full.</summary>
    public event Action<float>? OnFuelChanged;

    public float MaxFuel { get; init; } = 100f;
    public float StartFuel { get; init; } = 50f;
    public float MinFuelToActivate { get; init; } = 15f;

    /// <summary>Fuel burnt each second.</summary>
    public float ConsumptionRate { get; set; } = 33f;

    /// <summary>The longest burst in seconds; at 0 only the fuel limits it.</summary>
    public float MaxDuration { get; set; }

    public float DriftNitroPerMeter { get; init; } = 0.5f;
    public float LandingNitroNormal { get; init; } = 5f;
    public float LandingNitroBoosted { get; init; } = 15f;
    public bool DebugLog { get; init; }

    /// <summary>Off for bots, whose driver looks after the tank.</summary>
    public bool AutoRecharge { get; set; } = true;

    /// <summary>Treats the race as running whatever the game's state, for a level that was launched directly.</summary>
    public bool ForceRaceActive { get; set; }

    public bool IsActive { get; private set; }
    public float CurrentFuel { get; private set; }
    /// <summary>
    /// A tank without capacity reads as empty, which avoids a division by zero.
    /// </summary>
    public float FuelNormalized => MaxFuel > 0f ? CurrentFuel / MaxFuel : 0f;
    /// <summary>
    /// The minimum applies to starting only; a running burst may go on down to 0. At 33 a second, a
    /// start with 15 units lasts about 0.45 seconds.
    /// </summary>
    public bool HasFuelToActivate => CurrentFuel >= MinFuelToActivate;
    public bool CanActivate => !IsActive && HasFuelToActivate && !IsDown(Machine?.CurrentState);

    /// <summary>One burst may follow another at once.</summary>
    public bool IsOnCooldown => false;

    /// <summary>
    /// A missing state machine or a missing current state counts as a running race; a known state
    /// other than Race does not.
    /// </summary>
    public bool IsRaceActive => ForceRaceActive || _gameStateMachine?.Current.CurrentValue is null or GameStateId.Race;

    private SplineVehicleController Vehicle => field ??= Node.Require<SplineVehicleController>();

    private VehicleStateMachine? Machine => Vehicle.StateMachine;

    /// <summary>
    /// Null for racers other than the player, so their bursts stay off the signal bus, while the
    /// events of this class are raised for them too.
    /// </summary>
    private ISignalBusService? PlayerSignals => Vehicle.IsPlayer ? _signalBus : null;

    public void InjectDependencies(IGameStateMachine? gameStateMachine = null, ISignalBusService? signalBus = null) =>
        (_gameStateMachine, _signalBus) = (gameStateMachine, signalBus);

    /// <summary>The nitro button: starts a burst, or ends the one that is burning.</summary>
    public void OnActivateNitro()
    {
        if (!IsRaceActive)
            return;

        // With no burst running and too little fuel, the press falls through to EndBurst, which
        // then does nothing.
        if (CanActivate)
            StartBurst();
        else
            EndBurst(NitroDeactivateReason.UserCancel);
    }

    /// <summary>
    /// Unlike the button, a double tap during a burst leaves it running.
    /// </summary>
    public void HandleDoubleTap()
    {
        if (IsRaceActive && CanActivate)
            StartBurst();
    }

    /// <summary>Starts a burst if there is fuel for one, whatever the racer and the game are doing.</summary>
    public void ForceActivate()
    {
        if (!IsActive && HasFuelToActivate)
            StartBurst();
    }

    public void ForceDeactivate() => EndBurst(NitroDeactivateReason.ForcedSystem);

    public void AddFuel(float amount)
    {
        // Listeners hear only of a change that is left after clamping: 98 + 5 in a tank of 100
        // reports a full tank once, and further fuel is silent.
        var before = CurrentFuel;
        CurrentFuel = WithinTank(CurrentFuel + amount);
        if (!Maths.Approximately(before, CurrentFuel))
            OnFuelChanged?.Invoke(FuelNormalized);
    }

    /// <summary>Makes a full tank last this long.</summary>
    public void SetFuelDuration(float secondsAtFullFuel)
    {
        // A tank of 100 meant to last 4 seconds burns 25 a second. Zero or negative values leave
        // the rate as it was.
        if (secondsAtFullFuel > 0f && MaxFuel > 0f)
            ConsumptionRate = MaxFuel / secondsAtFullFuel;
    }

    /// <summary>
    /// A negative limit becomes 0, which lifts the time limit.
    /// </summary>
    public void SetMaxDuration(float seconds) => MaxDuration = MathF.Max(seconds, 0f);

    public void ResetNitro()
    {
        // The burst must end before the refill, so that its end signal carries the fuel that was
        // really left.
        ForceDeactivate();
        CurrentFuel = WithinTank(StartFuel);
        // Raised even when the level is unchanged, unlike in AddFuel, so displays are refreshed
        // after each reset.
        OnFuelChanged?.Invoke(FuelNormalized);
    }

    public void RechargeOnLanding()
    {
        if (!AutoRecharge)
            return;

        // Without a state machine or that state, the landing counts as a normal one.
        var boosted = Machine?.GetState<JumpAirborneState>() is { IsBoosted: true };
        var amount = boosted ? LandingNitroBoosted : LandingNitroNormal;
        AddFuel(amount);
        if (DebugLog)
            Log.Info($"[NitroController] Landing recharge: {amount:F1} (boosted: {boosted})");
    }

    protected override void OnCreate()
    {
        // Set directly, so no fuel event is raised here; a listener that needs the starting level
        // has to read it.
        CurrentFuel = WithinTank(StartFuel);
        _nitroAction.Performed += HandleKey;
        _nitroAction.AddTo(this);
        FindInChildren<IRacerTelemetry>()?.NitroPointsModel
            .Subscribe(points => points?.AddNitroPointsCommand.Subscribe(AddFuel).AddTo(this))
            .AddTo(this);
    }

    protected override void OnEnable()
    {
        Machine?.OnStateChanged += HandleStateChanged;
        // For other racers the key stays disabled, or one key press would fire their nitro as
        // well.
        if (Vehicle.IsPlayer)
            _nitroAction.Enable();
    }

    protected override void OnDisable()
    {
        Machine?.OnStateChanged -= HandleStateChanged;
        _nitroAction.Disable();
        // No frames will burn the fuel once this is disabled, so the burst has to end here or the
        // speed model would stay on nitro.
        ForceDeactivate();
    }

    protected override void OnFrame(float dt)
    {
        // Outside the race a running burst neither uses fuel nor ages.
        if (!IsRaceActive)
            return;

        if (IsActive)
            Burn(dt);
        if (AutoRecharge && Machine?.CurrentState is DriftState)
            _driftDistance += Vehicle.CurrentSpeed * dt;
    }

    private void Burn(float dt)
    {
        // Time counts before the check, so the frame that reaches the limit ends the burst.
        // Reaching MaxDuration is reported as FuelEmpty too.
        _burstSeconds += dt;
        AddFuel(-ConsumptionRate * dt);
        if (CurrentFuel <= 0f || (MaxDuration > 0f && _burstSeconds >= MaxDuration))
            EndBurst(NitroDeactivateReason.FuelEmpty);
    }

    private void StartBurst()
    {
        (IsActive, _burstSeconds) = (true, 0f);
        // IsActive is already true here, so whatever reacts to the switch or the event sees the
        // burst as running.
        Vehicle.SpeedController?.SetNitro(true);
        if (DebugLog)
            Log.Info($"[NitroController] Activated — Fuel: {CurrentFuel:F1}/{MaxFuel}");

        PlayerSignals?.Fire(new NitroActivatedSignal(FuelNormalized));
        OnNitroActivated?.Invoke();
    }

    private void EndBurst(NitroDeactivateReason reason)
    {
        // Callers need not check first, and a burst is reported as ended only once.
        if (!IsActive)
            return;

        // Cleared before anyone is told, so a listener that ends the burst again is stopped by the
        // check above.
        IsActive = false;
        Vehicle.SpeedController?.SetNitro(false);
        if (DebugLog)
        {
            Log.Info($"[NitroController] Deactivated — Fuel: {CurrentFuel:F1}/{MaxFuel}, "
                + $"Reason: {reason}, ActiveDur: {_burstSeconds:F2}s");
        }

        PlayerSignals?.Fire(new NitroDeactivatedSignal(reason, _burstSeconds, FuelNormalized));
        OnNitroDeactivated?.Invoke();
    }

    /// <summary>The key obeys the same gate as the button: a tank emptied before the nitro lesson would never let it end.</summary>
    private void HandleKey(InputContext context)
    {
        if (FirstRaceTutorialNitroGate.AllowPlayerNitroActivation)
            OnActivateNitro();
    }

    private void HandleStateChanged(VehicleState? previous, VehicleState next)
    {
        // Going down cuts the burst but leaves the remaining fuel. CanActivate uses the same test
        // to refuse a new one until the racer is up.
        if (IsDown(next))
            ForceDeactivate();

        if (next is DriftState)
            _driftDistance = 0f;
        if (DebugLog)
            LogDrift(previous, next);
    }

    private void LogDrift(VehicleState? previous, VehicleState next)
    {
        var earned = _driftDistance * DriftNitroPerMeter;
        if (next is DriftState)
            Log.Info("[NitroController] Drift started - tracking distance");
        else if (previous is DriftState)
            Log.Info($"[NitroController] Drift ended - Distance: {_driftDistance:F1}m, Nitro earned: {earned:F1}");
    }

    private float WithinTank(float fuel) => Maths.Clamp(fuel, 0f, MaxFuel);

    /// <summary>
    /// A null state matches neither type, so a racer without a state machine can still use nitro.
    /// </summary>
    private static bool IsDown(VehicleState? state) => state is RagdollEjectionState or FallState;
}
