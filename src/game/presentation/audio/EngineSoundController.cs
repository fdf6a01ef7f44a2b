using System.Runtime.CompilerServices;

namespace Audio.NitroSoundController;

/// <summary>An engine of five loops under rising load. One plays at a time, and a change of gear swaps them with a rev.</summary>
public sealed class EngineSoundController : Component, IVehicleViewBindings, IPausable
{
    private const string VolumeParameter = "EngineVolume";
    private const float EngineVolume = -10f;
    private const float ShortestSeconds = 0.0001f;
    private const int NoGear = -1;

    private AudioSource?[] _layers = [];
    private float[] _baseVolumes = [];
    private int _activeGearNumber = NoGear;
    private int _requestedGearNumber = NoGear;
    private float _basePitch = 1f;
    private Routine? _switchRoutine;
    private int _latestSwitch;
    private VehicleStateMachine? _vehicleStateMachine;
    private VehicleInput? _vehicleInput;

    public AudioSource? Idle { get; init; }

    public AudioSource? OnLoadLow { get; init; }

    public AudioSource? OnLoadMid { get; init; }

    public AudioSource? OnLoadHigh { get; init; }

    public AudioSource? OnLoadMax { get; init; }

    /// <summary>Throttle blips, one of which answers each of the player's presses.</summary>
    public IReadOnlyList<AudioSource> OnTapSFX { get; init; } = [];

    public float RevDurationSeconds { get; init; } = 0.18f;

    public float RevPitchAdd { get; init; } = 0.2f;

    /// <summary>The share of the rev spent rising.</summary>
    public float RevAttackFraction { get; init; } = 0.35f;

    /// <summary>The share of the rise that is left when the rev ends.</summary>
    public float RevEndFraction { get; init; } = 0.25f;

    public float PostStopDelaySeconds { get; init; } = 0.1f;

    public AudioGroup? EngineMixerGroup { get; init; }

    public float EngineVolumeFadeDuration { get; init; } = 0.12f;

    public float MutedEngineVolume { get; init; } = -80f;

    public ISignalBusService? SignalBus { get; set; }

    public bool IsGearTransitioning => _switchRoutine is { IsRunning: true };

    /// <summary>The old layer, until a switch has settled.</summary>
    public AudioSource? ActiveSource { get; private set; }

    private MixerFade VolumeFade => field ??= new MixerFade(this, EngineMixerGroup, VolumeParameter, EngineVolumeFadeDuration);

    public void InjectDependencies(ISignalBusService signalBus)
    {
        SignalBus = signalBus;
        signalBus.Subscribe<PauseGameSignal>(OnPause);
    }

    public void Bind(VehicleBridge bridge)
    {
        VolumeFade.To(EngineVolume);
        if (!bridge.VehicleStateMachine.IsPlayer)
            return;

        (_vehicleStateMachine, _vehicleInput) = (bridge.VehicleStateMachine, bridge.VehicleInput);
        _vehicleStateMachine.OnStateChanged += OnStateChanged;
        _vehicleInput?.OnTap += PlayRandomTapSfx;
    }

    public void Unbind()
    {
        _vehicleStateMachine?.OnStateChanged -= OnStateChanged;
        _vehicleInput?.OnTap -= PlayRandomTapSfx;
        (_vehicleStateMachine, _vehicleInput) = (null, null);
    }

    public void SetBasePitch(float pitch)
    {
        _basePitch = pitch;
        if (!IsGearTransitioning)
            ActiveSource?.Pitch = pitch;
    }

    /// <summary>Gear 0 idles. Asking again for the gear that is in, or on its way in, does nothing.</summary>
    public AudioSource? ActivateGear(int gearNumber)
    {
        var desired = Math.Max(gearNumber, 0);
        if (desired != (IsGearTransitioning ? _requestedGearNumber : _activeGearNumber))
        {
            _requestedGearNumber = desired;

            // The switch under way is not stopped but left to see that it is stale when it next resumes: quick gear
            // changes would otherwise throw a cancellation through it each time.
            _latestSwitch++;
            _switchRoutine = StartRoutine(SwitchLayerAsync);
        }

        return ActiveSource;
    }

    public void StopAll()
    {
        _latestSwitch++;
        _switchRoutine?.Stop();
        (ActiveSource, _activeGearNumber, _requestedGearNumber) = (null, NoGear, NoGear);
        StopLayersExcept(null);
        for (var i = 0; i < _layers.Length; i++)
            _layers[i]?.Volume = _baseVolumes[i];
    }

    public void PlayRandomTapSfx()
    {
        if (OnTapSFX.PickOne() is { Clip: { } clip } source)
            source.PlayOneShot(clip);
    }

    public void OnPause(PauseGameSignal signal)
    {
        foreach (var layer in _layers)
            layer?.Mute = signal.IsPaused;
    }

    protected override void OnCreate()
    {
        _layers = [Idle, OnLoadLow, OnLoadMid, OnLoadHigh, OnLoadMax];
        _baseVolumes = Array.ConvertAll(_layers, layer => layer?.Volume ?? 0f);
        foreach (var layer in _layers.OfType<AudioSource>())
            (layer.PlayOnEnable, layer.Loop) = (false, true);
    }

    protected override void OnDestroy() => SignalBus?.Unsubscribe<PauseGameSignal>(OnPause);

    private static bool SilencesEngine(VehicleState? state) => state is FailState or CrashState or FallState;

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task SwitchLayerAsync(CancellationToken token)
    {
        var number = _latestSwitch;
        var gear = _requestedGearNumber;
        var index = Math.Min(gear, _layers.Length - 1);
        var target = _layers[index] is { Clip: not null } layer ? layer : null;
        var outgoing = ActiveSource is { IsPlaying: true } playing ? playing : null;
        if (target is not null)
        {
            StopLayersExcept(ActiveSource);
            (target.Volume, target.Pitch) = (0f, _basePitch);
            target.PlayUnlessPlaying();
        }

        // A gear taken back before its switch settled has nothing to rev out of; stopping it would leave a hole.
        if (outgoing is not null && outgoing != target && !await RevAsync(number, outgoing, target, _baseVolumes[index], token))
            return;

        StopLayersExcept(target);
        (ActiveSource, _activeGearNumber) = (target, gear);
        target?.Pitch = _basePitch;
        target?.Volume = _baseVolumes[index];
        target?.PlayUnlessPlaying();
    }

    /// <summary>False once a later switch has begun: the rev then stops where it is and leaves the layers to that one.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    private async Task<bool> RevAsync(int number, AudioSource outgoing, AudioSource? incoming, float incomingVolume, CancellationToken token)
    {
        for (var elapsed = 0f; elapsed < RevDurationSeconds;)
        {
            elapsed += Time.Delta;
            outgoing.Pitch = _basePitch + RevAt(elapsed);
            incoming?.Pitch = _basePitch;
            incoming?.Volume = Maths.SmoothStep(0f, incomingVolume, elapsed / RevDurationSeconds);
            await Wait.NextFrame(token);
            if (number != _latestSwitch)
                return false;
        }

        outgoing.Stop();
        outgoing.Pitch = _basePitch;
        if (PostStopDelaySeconds > 0f)
            await Wait.Seconds(PostStopDelaySeconds, token);
        return number == _latestSwitch;
    }

    private float RevAt(float elapsed)
    {
        var attack = RevDurationSeconds * Maths.Clamp01(RevAttackFraction);
        var release = MathF.Max(RevDurationSeconds - attack, ShortestSeconds);
        return elapsed <= attack
            ? Maths.SmoothStep(0f, RevPitchAdd, elapsed / MathF.Max(attack, ShortestSeconds))
            : Maths.SmoothStep(RevPitchAdd, RevPitchAdd * Maths.Clamp01(RevEndFraction), (elapsed - attack) / release);
    }

    private void StopLayersExcept(AudioSource? kept)
    {
        foreach (var layer in _layers)
        {
            if (layer != kept)
                layer?.Stop();
        }
    }

    private void OnStateChanged(VehicleState? previous, VehicleState next)
    {
        if (SilencesEngine(next))
            VolumeFade.To(MutedEngineVolume);
        if (SilencesEngine(previous))
            VolumeFade.To(EngineVolume);
    }
}
