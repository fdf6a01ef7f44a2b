/*
 * Turns vehicle state changes into camera states and passes the matching settings to SplineTarget.
 * OnCreate fills the settings map and looks up what was not assigned, and OnEnable subscribes to
 * the vehicle. From then on OnVehicleStateChanged records the mapped state as the base and, with
 * no override held, switches to it. Overrides, forced states and vehicle changes alike go through
 * SwitchTo, which stores the state before ApplyCurrent looks up its settings.
 */
namespace Veldrun.SplineVehicle;

/// <summary>Hands the chase camera the framing that suits what the player's vehicle is doing, unless an override holds another.</summary>
public sealed class CameraStateMachine : Component
{
    private readonly Dictionary<CameraStateType, CameraStateSettingsSO?> _settingsMap = [];
    private CameraStateType _baseStateType;
    private bool _hasOverride;

    public VehicleStateMachine? VehicleStateMachine { get; private set; }

    public CameraSplineTarget? SplineTarget { get; set; }

    public IReadOnlyList<CameraSettingsEntry> SettingsEntries { get; init; } = [];

    public bool DebugLog { get; init; }

    public CameraStateType CurrentStateType { get; private set; }

    public CameraStateSettingsSO? CurrentSettings => GetSettings(CurrentStateType);

    /// <summary>
    /// A null state, like one without an arm here, gives Normal.
    /// </summary>
    public static CameraStateType MapVehicleStateToCameraState(VehicleState? state) => state switch
    {
        JumpAirborneState => CameraStateType.Airborne,
        DriftState => CameraStateType.Drift,
        LandState => CameraStateType.Land,
        FallState => CameraStateType.Fall,
        BurnoutState => CameraStateType.Burnout,
        _ => CameraStateType.Normal,
    };

    /// <summary>
    /// Unsubscribing before subscribing keeps a single subscription when the same machine is passed
    /// again, as OnEnable does after an earlier call. Null only detaches.
    /// </summary>
    public void Initialize(VehicleStateMachine? vehicleStateMachine)
    {
        VehicleStateMachine?.OnStateChanged -= OnVehicleStateChanged;
        VehicleStateMachine = vehicleStateMachine;
        VehicleStateMachine?.OnStateChanged += OnVehicleStateChanged;
    }

    /// <summary>There is one slot, not a stack: a second push replaces the first.</summary>
    public void PushOverride(CameraStateType state, bool instant = false)
    {
        _hasOverride = true;
        SwitchTo(state, instant, "PushOverride: ");
    }

    public void PopOverride(bool instant = false)
    {
        // Without an override held, going on would put the base state in place of one set by
        // ForceState.
        if (!_hasOverride)
            return;

        _hasOverride = false;
        SwitchTo(_baseStateType, instant, "PopOverride: ");
    }

    /// <summary>
    /// Touches neither the override flag nor the base state, so with no override held the forced
    /// state lasts until a vehicle change maps to a different one.
    /// </summary>
    public void ForceState(CameraStateType state, bool instant = false) => SwitchTo(state, instant, "Force: ");

    public void SetSettings(CameraStateType state, CameraStateSettingsSO? settings)
    {
        // A null is stored too, and GetSettings then answers as it does for a state with no entry.
        _settingsMap[state] = settings;
        if (state == CurrentStateType)
            ApplyCurrent(instant: false);
    }

    public CameraStateSettingsSO? GetSettings(CameraStateType state) => _settingsMap.GetValueOrDefault(state);

    protected override void OnCreate()
    {
        // When two entries name the same state, the later one wins.
        foreach (var entry in SettingsEntries.Where(entry => entry.Settings is not null))
            _settingsMap[entry.StateType] = entry.Settings;

        VehicleStateMachine ??= Scenes.FindFirst<VehicleStateMachine>();
        SplineTarget ??= Scenes.FindFirst<CameraSplineTarget>();
        if (SplineTarget is null)
            Log.Warning("[CameraStateMachine] CameraSplineTarget not found!");

        ApplyCurrent(instant: true);
    }

    protected override void OnEnable() => Initialize(VehicleStateMachine);

    // The rig is created before the racers are spawned, so only by now is a missing vehicle a mistake.
    protected override void OnStart()
    {
        if (VehicleStateMachine is null)
            Log.Warning("[CameraStateMachine] VehicleStateMachine not found!");
    }

    protected override void OnDisable() => VehicleStateMachine?.OnStateChanged -= OnVehicleStateChanged;

    private void OnVehicleStateChanged(VehicleState? previous, VehicleState next)
    {
        // The base is kept current even under an override, so that PopOverride returns to what the
        // vehicle is doing now. If a drift begins while Spin is held, CurrentStateType stays Spin,
        // and the pop switches to Drift.
        _baseStateType = MapVehicleStateToCameraState(next);
        // Several vehicle states map to Normal, and moving between those does not apply the
        // settings again.
        if (!_hasOverride && _baseStateType != CurrentStateType)
            SwitchTo(_baseStateType, instant: false, cause: "");
    }

    private void SwitchTo(CameraStateType state, bool instant, string cause)
    {
        if (DebugLog)
            Log.Info($"[CameraStateMachine] {cause}{CurrentStateType} → {state}");

        CurrentStateType = state;
        ApplyCurrent(instant);
    }

    private void ApplyCurrent(bool instant)
    {
        if (SplineTarget is null)
            return;

        // The settings are null for a state without an entry. They are handed over all the same,
        // and only the debug log tells the difference.
        SplineTarget.ApplySettings(CurrentSettings, instant);
        if (DebugLog && CurrentSettings is { } applied)
            Log.Info($"[CameraStateMachine] Applied '{applied.Name}' for {CurrentStateType}");
        else if (DebugLog)
            Log.Warning($"[CameraStateMachine] No SO for {CurrentStateType}");
    }
}
