/*
 * Listens to the state machine, the nitro and the speed controller while enabled, and answers with
 * single pulses or with timed patterns that run as routines. Only one pattern is held at a time,
 * and starting another stops it. The last seen state type is shared between the state handler,
 * which writes it, and the drift loop, which reads it to know when to end.
 */
using System.Runtime.CompilerServices;

namespace Vibration;

/// <summary>Turns the player's jumps, landings, drifts, nitro and knocks into vibration.</summary>
public sealed class VehicleVibrationController : Component
{
    private const float PulseSeconds = 0.03f;
    private const float ShortestLandPatternSeconds = 0.2f;
    private const float WeakestDriftPulse = 0.35f;

    private readonly SeededRandom _random = new(0);
    private Type? _lastStateType;
    private float _landCooldownTimer;
    private Routine? _pattern;

    public required VehicleStateMachine VehicleStateMachine { get; init; }

    /// <summary>Taken from the state machine's node when none is given.</summary>
    public NitroController? NitroController { get => field ??= VehicleStateMachine.Get<NitroController>(); init; }

    /// <inheritdoc cref="NitroController"/>
    public SplineVehicleSpeedController? SpeedController { get => field ??= VehicleStateMachine.Get<SplineVehicleSpeedController>(); init; }

    public bool HapticsEnabled { get; set; } = true;

    /// <summary>Goes on where the device itself cannot vibrate, for the sake of a gamepad.</summary>
    public bool AlsoRumble { get; init; }

    /// <summary>Also serves for crashes.</summary>
    public HapticEventSettings JumpEnter { get; init; } = new(0.65f, 0.6f);

    public HapticEventSettings DriftEnter { get; init; } = new(0.45f, 0.85f);

    /// <summary>Gates and scales the landing pattern.</summary>
    public HapticEventSettings LandEnter { get; init; } = new(1f, 0.9f);

    public HapticEventSettings PenaltySpeed { get; init; } = new(0.5f, 0.7f);

    public HapticEventSettings NitroActivate { get; init; } = new(0.85f, 0.5f);

    public LandPatternSettings LandPattern { get; init; } = new();

    public DriftLoopSettings DriftLoop { get; init; } = new();

    public float LandPatternDurationSeconds { get; init; } = 0.45f;

    public float LandCooldownSeconds { get; init; } = 0.15f;

    private bool CanVibrate => HapticsEnabled && (AlsoRumble || Haptics.IsSupported);

    protected override void OnEnable()
    {
        VehicleStateMachine.OnStateChanged += OnStateChanged;
        NitroController?.OnNitroActivated += OnNitroActivated;
        SpeedController?.OnPenaltySpeed += OnSpeedPenalty;
        // Seeds the comparison in OnStateChanged with the present state, so that the first change
        // after enabling can already be felt. With no state yet, the earlier value is kept.
        _lastStateType = VehicleStateMachine.CurrentState?.GetType() ?? _lastStateType;
    }

    protected override void OnFrame(float dt)
    {
        // Polled each frame, because HapticsEnabled is a plain property and clearing it stops
        // nothing by itself.
        if (!CanVibrate && _pattern is not null)
            StopActiveHaptics();
        if (_landCooldownTimer > 0f)
            _landCooldownTimer -= dt;
    }

    protected override void OnDisable()
    {
        VehicleStateMachine.OnStateChanged -= OnStateChanged;
        NitroController?.OnNitroActivated -= OnNitroActivated;
        SpeedController?.OnPenaltySpeed -= OnSpeedPenalty;
        StopActiveHaptics();
    }

    private static void Pulse(float intensity, float sharpness)
    {
        // An intensity of zero or less plays nothing at all, so a setting of 0 silences a pulse.
        if (intensity > 0f)
            Haptics.Play(Maths.Clamp01(intensity), Maths.Clamp01(sharpness), PulseSeconds);
    }

    private void OnNitroActivated() => PlayOneShot(NitroActivate);

    /// <summary>
    /// The share is ignored, so a small penalty feels the same as a large one.
    /// </summary>
    private void OnSpeedPenalty(float share) => PlayOneShot(PenaltySpeed);

    private void OnStateChanged(VehicleState? previous, VehicleState next)
    {
        if (!CanVibrate)
            return;

        // The old type is read before it is overwritten, and the new one must be stored before the
        // switch, because DriftLoopAsync tests it as soon as it starts.
        var lastSeen = _lastStateType;
        _lastStateType = next.GetType();
        // The first state ever seen is only recorded, and entering a state of the same type again
        // stays silent.
        if (lastSeen is null || lastSeen == _lastStateType)
            return;

        // A state without a case here stops nothing: landing echoes play on into it, while a drift
        // loop ends by itself once the stored type is no longer DriftState.
        switch (next)
        {
            case JumpAirborneState or CrashState or SmashState:
                PlayOneShot(JumpEnter);
                break;
            case DriftState:
                // Must precede StartPattern, because PlayOneShot stops the active pattern and
                // would end the new loop at once.
                PlayOneShot(DriftEnter);
                if (DriftLoop.Enabled)
                    StartPattern(DriftLoopAsync);
                break;
            // With the default cooldown of 0.15 s, a second landing 0.1 s after the first matches
            // no case and is ignored. The cooldown starts even when the pattern is disabled.
            case LandState when _landCooldownTimer <= 0f:
                _landCooldownTimer = LandCooldownSeconds;
                if (LandEnter.Enabled && LandPattern.Enabled)
                {
                    StopActiveHaptics();
                    StartPattern(LandPatternAsync);
                }

                break;
        }
    }

    private void PlayOneShot(HapticEventSettings settings)
    {
        // A disabled event returns before the stop below, so it doesn't interrupt a running
        // pattern.
        if (!HapticsEnabled || !settings.Enabled)
            return;

        StopActiveHaptics();
        Pulse(settings.Intensity, settings.Sharpness);
    }

    private void StartPattern(Func<CancellationToken, Task> pattern)
    {
        _pattern?.Stop();
        _pattern = StartRoutine(pattern);
    }

    // An impact and two fading echoes, as the suspension bottoms out and settles.
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task LandPatternAsync(CancellationToken token)
    {
        // With the default 0.45 s, the first echo comes 0.099 s after the impact and the second
        // 0.063 s later. Shorter durations are raised to 0.2 s, so that the three pulses don't run
        // into one.
        var duration = MathF.Max(LandPatternDurationSeconds, ShortestLandPatternSeconds);
        // With the defaults this is 1 * 0.42 = 0.42, so the echoes play at about 0.40 and 0.29
        // after an impact of 1.
        var echo = Maths.Clamp01(LandEnter.Intensity * LandPattern.EchoIntensityMultiplier);
        var echoSharpness = Maths.Clamp01(LandPattern.EchoSharpness);

        Pulse(LandEnter.Intensity * LandPattern.FirstImpactIntensity, LandPattern.FirstImpactSharpness);
        await Wait.Seconds(0.22f * duration, token);
        Pulse(echo * 0.95f, echoSharpness);
        await Wait.Seconds(0.14f * duration, token);
        Pulse(echo * 0.7f, echoSharpness * 0.95f);
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task DriftLoopAsync(CancellationToken token)
    {
        while (HapticsEnabled && _lastStateType == typeof(DriftState))
        {
            // With the default intensity of 0.11, the pulses vary between about 0.04 and 0.11.
            Pulse(_random.Range(WeakestDriftPulse, 1f) * DriftLoop.Intensity, DriftLoop.Sharpness);
            var jitter = _random.Range(-DriftLoop.IntervalJitterSeconds, DriftLoop.IntervalJitterSeconds);
            // The defaults give waits of 0.04 to 0.12 s. The lower bound of one pulse length keeps
            // a jitter larger than the interval from producing a zero or negative wait.
            await Wait.Seconds(MathF.Max(DriftLoop.PulseIntervalSeconds + jitter, PulseSeconds), token);
        }
    }

    private void StopActiveHaptics()
    {
        _pattern?.Stop();
        // Cleared so that OnFrame doesn't stop the haptics again on every frame while vibration is
        // unavailable.
        _pattern = null;
        Haptics.Stop();
    }

    public sealed record HapticEventSettings(float Intensity = 1f, float Sharpness = 0.8f, bool Enabled = true);

    public sealed record LandPatternSettings(
        float FirstImpactIntensity = 1f,
        float FirstImpactSharpness = 1f,
        float EchoIntensityMultiplier = 0.42f,
        float EchoSharpness = 0.6f,
        bool Enabled = true);

    public sealed record DriftLoopSettings(
        float Intensity = 0.11f,
        float Sharpness = 0.22f,
        float PulseIntervalSeconds = 0.08f,
        float IntervalJitterSeconds = 0.04f,
        bool Enabled = true);
}
