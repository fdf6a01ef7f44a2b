/*
 * Drives the camera shake along two paths that share the profile and the vehicle's state machine.
 * Attach subscribes to the vehicle's events, and each event that counts goes to Jolt, which looks
 * up its impulse in the profile and emits it once. OnFrame separately asks FindWinner for the one
 * continuous entry that applies now and eases the noise component towards its amplitude.
 * Initialize may be called again at any time to change vehicles, since it detaches from the old
 * one first.
 */
namespace Veldrun.SplineVehicle;

/// <summary>Shakes the race camera with the player's vehicle: a jolt for each event, and a rumble while a condition lasts.</summary>
public sealed class VehicleCameraShake : Component
{
    private const float Negligible = 0.001f;

    private VehicleStateMachine? _vehicleStateMachine;
    private NitroController? _nitroController;
    private CameraShakeProfileSO? _shakeProfile;
    private ShakeContinuousEntry[] _sortedContinuousEntries = [];
    private ShakeContinuousEntry? _activeEntry;
    private float _currentAmplitude;

    public CameraNoise? NoiseComponent { get; init; }

    public CameraShakeProfileSO? ShakeProfile
    {
        get => _shakeProfile;
        init => SetProfile(value);
    }

    public bool DebugLog { get; init; }

    public void Initialize(VehicleStateMachine? vehicleStateMachine, NitroController? nitroController)
    {
        // Detach reads the old machine from the field, so it has to run before the field is
        // overwritten.
        Detach();
        _vehicleStateMachine = vehicleStateMachine;
        // A null nitro controller keeps the earlier one, whereas a null state machine replaces the
        // old.
        _nitroController = nitroController ?? _nitroController;
        Attach();
    }

    public void SetProfile(CameraShakeProfileSO? profile)
    {
        _shakeProfile = profile;
        // Sorting once here lets FindWinner stop at the first match. The sort is stable, so
        // entries of equal priority keep their order in the profile.
        _sortedContinuousEntries = [.. profile?.ContinuousEntries.OrderByDescending(entry => entry.Priority).AsEnumerable() ?? []];
    }

    protected override void OnEnable() => Initialize(_vehicleStateMachine, _nitroController);

    protected override void OnDisable()
    {
        Detach();
        // Otherwise a rumble in progress would be left at its last gain. Clearing the active entry
        // also makes the next winner count as new, so its noise profile is written again.
        NoiseComponent?.AmplitudeGain = 0f;
        (_activeEntry, _currentAmplitude) = (null, 0f);
    }

    protected override void OnFrame(float dt)
    {
        if (_shakeProfile is null || NoiseComponent is null || dt <= 0f)
            return;

        var (winner, amplitude) = FindWinner();
        // The profile is written only when a different entry wins. With no winner the old profile
        // stays in place, so the rumble fades out in its own noise.
        if (winner is not null && !ReferenceEquals(winner, _activeEntry))
        {
            NoiseComponent.Profile = winner.NoiseProfile;
            if (DebugLog)
                Log.Info($"[VehicleCameraShake] Continuous: {winner.Condition}");
        }

        _activeEntry = winner;
        _currentAmplitude = Smooth.Value(_currentAmplitude, amplitude, _shakeProfile.AmplitudeSmoothSpeed, dt);
        // Cuts the tail of the fade to exact silence once it drops below 0.001. While an entry is
        // winning, even so small a value is passed on, because it may be the start of a rise.
        NoiseComponent.AmplitudeGain = winner is null && _currentAmplitude < Negligible ? 0f : _currentAmplitude;
        NoiseComponent.FrequencyGain = winner?.FrequencyGain ?? 1f;
    }

    private void Attach()
    {
        if (_vehicleStateMachine is not { } machine)
            return;

        machine.OnStateChanged += OnStateChanged;
        machine.Controller.JumpBoost.OnBoostActivated += OnBoostActivated;
        machine.Controller.OnPlayerHitBot += OnPlayerHitBot;
    }

    private void Detach()
    {
        // A machine that is no longer alive is left alone, so its Controller is not read. Every
        // handler added in Attach needs its counterpart here.
        if (_vehicleStateMachine is not { IsAlive: true } machine)
            return;

        machine.OnStateChanged -= OnStateChanged;
        machine.Controller.JumpBoost.OnBoostActivated -= OnBoostActivated;
        machine.Controller.OnPlayerHitBot -= OnPlayerHitBot;
    }

    private void OnStateChanged(VehicleState? previous, VehicleState next)
    {
        if (next is LandState)
            Jolt(ShakeImpulseTrigger.LandEnter);
        else if (next is DriftState)
            Jolt(ShakeImpulseTrigger.DriftEnter);
        else if (next is DriftPrepareState)
            Jolt(ShakeImpulseTrigger.DriftPrepareEnter);
    }

    private void OnBoostActivated() => Jolt(ShakeImpulseTrigger.JumpBoostedEnter);

    private void OnPlayerHitBot() => Jolt(ShakeImpulseTrigger.CrashBotEnter);

    private void Jolt(ShakeImpulseTrigger trigger)
    {
        // Nothing happens without a profile, without an entry for the trigger, or when the entry
        // has no impulse.
        if (_shakeProfile?.FindImpulseEntry(trigger) is not { ImpulseDefinition: { } impulse } entry)
            return;

        var velocity = entry.DefaultVelocity * entry.ForceScale;
        impulse.Emit(Transform.Position, velocity);
        if (DebugLog)
        {
            var cause = trigger == ShakeImpulseTrigger.JumpBoostedEnter ? "JumpLaunch (boost activated, " : $"{trigger} (";
            Log.Info($"[VehicleCameraShake] Impulse: {cause}force={velocity.Length():F2})");
        }
    }

    /// <summary>
    /// Continuous shakes do not add up: the highest priority with a noise profile and a strength
    /// above 0.001 takes all. A strength of 0.5 with an AmplitudeGain of 2 gives an amplitude of 1.
    /// </summary>
    private (ShakeContinuousEntry? Entry, float Amplitude) FindWinner()
    {
        foreach (var entry in _sortedContinuousEntries)
        {
            if (entry.NoiseProfile is not null && Strength(entry) is > Negligible and var strength)
                return (entry, strength * entry.AmplitudeGain);
        }

        return (null, 0f);
    }

    /// <summary>
    /// An unmet condition gives 0, which FindWinner passes over. The drift conditions are all or
    /// nothing, nitro reads its curve at 1, and a LateralClampModifier of 0.25 reads the curve at
    /// 0.75.
    /// </summary>
    private float Strength(ShakeContinuousEntry entry) => entry.Condition switch
    {
        ShakeContinuousCondition.DriftPrepareState when _vehicleStateMachine?.CurrentState is DriftPrepareState => 1f,
        ShakeContinuousCondition.DriftState when _vehicleStateMachine?.CurrentState is DriftState => 1f,
        ShakeContinuousCondition.Nitro when _nitroController is { IsActive: true } => entry.AmplitudeCurve.Evaluate(1f),
        ShakeContinuousCondition.LateralClamp when _vehicleStateMachine?.Controller is { IsLateralClamped: true } vehicle =>
            entry.AmplitudeCurve.Evaluate(1f - vehicle.LateralClampModifier),
        _ => 0f,
    };
}
