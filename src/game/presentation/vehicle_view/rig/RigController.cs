/*
 * Picks a stance from the vehicle's state and eases the rider's rig targets toward that stance's
 * settings. Bind records the targets, puts them straight into the starting stance and subscribes
 * to the state machine. OnFrame then checks the stance again, refreshes RigChannels, and eases and
 * applies the targets; state events only change CurrentStateType, and the movement follows in the
 * next frame. _poses caches the settings for one stance, and a change of targets marks it stale by
 * setting _posesStance to null. Unbind returns the targets to rest.
 */
namespace Veldrun.SplineVehicle;

/// <summary>Makes the rider lean, duck and sway, by moving the targets of their rig with the state of the ride.</summary>
public sealed class RigController : Component, IVehicleViewBindings
{
    /// <summary>
    /// Within this much of the centre a drift has no side: 0.05 gives Drift, 0.5 DriftRight and
    /// -0.5 DriftLeft.
    /// </summary>
    private const float DriftSideDegrees = 0.1f;

    private readonly List<RigTargetConfig> _targets = [];
    // Found by reference, for every target every frame: the default comparer would ask each transform for its hash.
    private readonly Dictionary<Transform, RigTargetRuntimeState> _runtimeStates = new(ReferenceEqualityComparer.Instance);
    private readonly RigChannels _channels = new();

    // Each target's state and settings in the current stance, in the order of the targets (null where it has none):
    // they change only with the stance or the targets, and looking them up for every target every frame cost more
    // than easing it.
    private readonly List<(RigTargetRuntimeState Target, RigTargetSettingsSO Settings)?> _poses = [];
    private RigStateType? _posesStance;
    private VehicleStateMachine? _vehicleStateMachine;
    private NitroController? _nitroController;
    private WheelSuspension? _wheelSuspension;
    private bool _runtimeStatesInitialized;

    public IReadOnlyList<RigTargetConfig> Targets
    {
        get => _targets;
        // Copied, so AddTarget and RemoveTarget leave the caller's list alone.
        init => _targets = [.. value];
    }

    /// <summary>The share of all offsets that is shown; 0 leaves the rest pose.</summary>
    public float MasterWeight { get; set => field = Maths.Clamp01(value); } = 1f;

    public float AccelerationSmoothing { get; init; } = 8f;

    /// <summary>Seconds.</summary>
    public float TurbulenceResponseDelay { get; init; } = 0.08f;

    public float TurbulenceInertiaFactor { get; init; } = 0.7f;

    public float TurbulenceSmoothing { get; init; } = 12f;

    public bool DebugLog { get; init; }

    public RigStateType CurrentStateType { get; private set; }

    public float SteerInput => _channels[RigInputChannel.SteerInput];

    public float NormalizedYaw => _channels[RigInputChannel.NormalizedYaw];

    public float NormalizedPitch => _channels[RigInputChannel.NormalizedPitch];

    public float NormalizedSpeed => _channels[RigInputChannel.NormalizedSpeed];

    public float NormalizedAcceleration => _channels[RigInputChannel.NormalizedAcceleration];

    public float DriftFactor => _channels[RigInputChannel.DriftFactor];

    public float SmoothedTurbulencePitch => _channels[RigInputChannel.TurbulencePitch];

    public float SmoothedTurbulenceRoll => _channels[RigInputChannel.TurbulenceRoll];

    /// <summary>
    /// Unbind drops the suspension, so it has to be set again for each binding. Without one, the
    /// turbulence channels read zero.
    /// </summary>
    public void SetWheelSuspension(WheelSuspension? suspension) => _wheelSuspension = suspension;

    public void Bind(VehicleBridge bridge)
    {
        _vehicleStateMachine = bridge.VehicleStateMachine;
        _nitroController = bridge.NitroController;
        // ReturnToRest only reaches targets that have a state, so the states are made first. The
        // stance must be known before ApplyInstantly, which looks up settings by it, and StanceFor
        // in turn needs the machine and nitro controller stored above.
        RecordRestPoses();
        ReturnToRest();
        CurrentStateType = StanceFor(_vehicleStateMachine.CurrentState);
        ApplyInstantly();
        _vehicleStateMachine.OnStateChanged += OnStateChanged;
    }

    public void Unbind()
    {
        _vehicleStateMachine?.OnStateChanged -= OnStateChanged;
        ReturnToRest();
        _vehicleStateMachine = null;
        _nitroController = null;
        _wheelSuspension = null;
    }

    /// <summary>Holds only until the next frame, which follows the vehicle again.</summary>
    public void ForceState(RigStateType state, bool instant = false)
    {
        ChangeState(state, "Force: ");
        if (instant)
            ApplyInstantly();
    }

    public void AddTarget(RigTargetConfig config)
    {
        // Nothing is added for a null target or one that already has a state.
        if (config.Target is { } target && _runtimeStates.TryAdd(target, new RigTargetRuntimeState(target)))
            _targets.Add(config);
        _posesStance = null;
    }

    public void RemoveTarget(Transform target)
    {
        _runtimeStates.Remove(target);
        _targets.RemoveAll(config => config.Target == target);
        _posesStance = null;
    }

    protected override void OnFrame(float dt)
    {
        // A dt of zero would divide by zero in the acceleration reading.
        if (dt <= 0f || _vehicleStateMachine?.Controller is not { } vehicle)
            return;

        // A boost tap or a nitro switch changes the stance within one vehicle state.
        Follow(_vehicleStateMachine.CurrentState, "Boosted update: ");
        _channels.ReadMotion(vehicle, AccelerationSmoothing, dt);
        _channels.ReadTurbulence(_wheelSuspension, TurbulenceResponseDelay, TurbulenceInertiaFactor, TurbulenceSmoothing, dt);
        // Checked after Follow, which may just have changed the stance.
        if (_posesStance != CurrentStateType)
            FindPoses();
        foreach (var pose in _poses)
        {
            // Null marks a target with no state, or no settings in this stance; it is left as it
            // was last applied.
            if (pose is not var (target, settings))
                continue;

            target.Ease(settings, _channels, dt);
            target.Apply(MasterWeight);
        }
    }

    private void FindPoses()
    {
        _poses.Clear();
        foreach (var config in _targets)
            _poses.Add(FindPose(config));
        _posesStance = CurrentStateType;
    }

    private void OnStateChanged(VehicleState? previous, VehicleState next) => Follow(next, "");

    /// <summary>
    /// Both the event and the frame check end here, and an unchanged stance is ignored, so a change
    /// already made by one is not made and logged again by the other.
    /// </summary>
    private void Follow(VehicleState? vehicleState, string cause)
    {
        var stance = StanceFor(vehicleState);
        if (stance != CurrentStateType)
            ChangeState(stance, cause);
    }

    private void ChangeState(RigStateType state, string cause)
    {
        if (DebugLog)
            Log.Info($"[RigController] {cause}{CurrentStateType} → {state}");
        CurrentStateType = state;
    }

    /// <summary>
    /// Nitro is only asked about in the last arm, so a burnout under nitro still shows Burnout, and
    /// states not listed here, such as idle, give Normal without nitro. A drift with no state
    /// machine counts as Drift.
    /// </summary>
    private RigStateType StanceFor(VehicleState? state) => state switch
    {
        JumpAirborneState flight => flight.IsBoosted ? RigStateType.AirborneBoosted : RigStateType.Airborne,
        JumpPrepareState jump => jump.JumpActivated ? RigStateType.JumpPrepareBoosted : RigStateType.JumpPrepare,
        RampRideState ramp => ramp.JumpActivated ? RigStateType.RampRideBoosted : RigStateType.RampRide,
        LandState => RigStateType.Land,
        DriftState => _vehicleStateMachine?.Controller.CurrentDriftYawCenter switch
        {
            > DriftSideDegrees => RigStateType.DriftRight,
            < -DriftSideDegrees => RigStateType.DriftLeft,
            _ => RigStateType.Drift,
        },
        BurnoutState => RigStateType.Burnout,
        _ => _nitroController is { IsActive: true } ? RigStateType.Nitro : RigStateType.Normal,
    };

    private void RecordRestPoses()
    {
        // Later bindings reuse the states made the first time; targets added since then got theirs
        // in AddTarget.
        if (_runtimeStatesInitialized)
            return;

        _runtimeStatesInitialized = true;
        _posesStance = null;
        foreach (var config in _targets)
        {
            // A transform listed twice gets one state, which both entries then share.
            if (config.Target is { } target)
                _runtimeStates.TryAdd(target, new RigTargetRuntimeState(target));
            else
                Log.Warning($"[RigController] Target '{config.Name}' has no Transform!");
        }
    }

    private void ReturnToRest()
    {
        // Clears the smoothed channels too, so the next ride doesn't start with the last one's
        // sway.
        _channels.Reset();
        foreach (var target in _runtimeStates.Values)
        {
            target.Snap(Vector3.Zero, Vector3.Zero);
            target.Apply(MasterWeight);
        }
    }

    private void ApplyInstantly()
    {
        // Looks the settings up afresh instead of using _poses, which may still belong to the
        // previous stance.
        foreach (var config in _targets)
        {
            if (FindPose(config) is not var (target, settings))
                continue;

            // The channels play no part in this snap; they come in when OnFrame calls Ease.
            target.Snap(settings.BasePositionOffset, settings.BaseRotationOffset);
            target.Apply(MasterWeight);
        }

        if (DebugLog)
            Log.Info($"[RigController] Applied instant: {CurrentStateType}");
    }

    private (RigTargetRuntimeState Target, RigTargetSettingsSO Settings)? FindPose(RigTargetConfig config) =>
        config.Target is not null
        && _runtimeStates.TryGetValue(config.Target, out var target)
        && config.GetSettings(CurrentStateType) is { } settings
            ? (target, settings)
            : null;
}
