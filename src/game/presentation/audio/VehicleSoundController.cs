/*
 * Works out a vehicle's sounds on each frame from its speed and state. Bind takes the vehicle,
 * state machine and nitro from the bridge and subscribes to their events; without a vehicle,
 * frames do nothing. OnFrame settles gear and pitch before it plays the engine, which uses both,
 * and then handles shouts, tyres and landings. Events cover what happens at a change: the ramp
 * sound, the surface fade around a failure, and the nitro flag that the engine's pitch depends on.
 */
namespace Audio;

/// <summary>Turns a racer's speed and state into sound: gears and engine pitch, rolling tyres, landings, ramps and shouts.</summary>
public sealed class VehicleSoundController : Component, IVehicleViewBindings, IPausable
{
    private const float SurfaceVolume = -10f;
    private const float RollingSpeed = 0.01f;
    private const float CrawlSurfacePitch = 0.5f;
    private const float DriftSurfacePitch = 1.3f;
    private const int TopLayerGear = 4;

    // How far over its top pitch the engine is pushed.
    private const float AirborneOverRev = 0.05f;
    private const float DriftOverRev = 0.1f;
    private const float NitroOverRev = 0.02f;

    private SplineVehicleController? _vehicle;
    /// <summary>
    /// The last top speed above zero. While it is still 0, there are no gear spans and the gear
    /// stays 0.
    /// </summary>
    private float _maxSpeed;
    private int _currentGear;
    private float _enginePitch;
    private bool _nitroPlaying;
    private bool _screamPlaying;

    /// <summary>The engine of a view that has no layered one.</summary>
    public AudioSource? EngineSource { get; init; }

    public EngineSoundController? EngineSoundController { get; init; }

    public float IdleSpeedEpsilon { get; init; } = 0.2f;

    /// <summary>When none is given it is the racer's own, which surface zones switch and which outlasts a change of view.</summary>
    public AudioSource? SurfaceSource { get; set; }

    public AudioGroup? SurfaceMixerGroup { get; set; }

    public AudioSource? LandingSource { get; init; }

    public AudioSource? TrampSource { get; init; }

    public IReadOnlyList<AudioSource> ScreamSources { get; init; } = [];

    public AudioSource? NitroSource { get; init; }

    public float MinPitch { get; init; } = 1f;

    public float MaxPitch { get; set; } = 3f;

    public int GearCount { get; init; } = 4;

    /// <summary>How quickly pitches follow their targets, per second.</summary>
    public float PitchSmooth { get; init; } = 8f;

    public string SurfaceVolumeParameter { get; init; } = "SurfaceVolume";

    public float SurfaceVolumeFadeDuration { get; init; } = 0.12f;

    public float MutedSurfaceVolume { get; init; } = -80f;

    public ISignalBusService? SignalBus { get; set; }

    public NitroController? NitroController { get; private set; }

    public VehicleStateMachine? VehicleStateMachine { get; private set; }

    /// <summary>Where the pitch drops to on an upshift.</summary>
    private float ShiftPitch => (MinPitch + MaxPitch) * 0.4f;

    /// <summary>
    /// Built on first use and then kept, so the mixer group must be set before Bind, which starts
    /// the first fade. A group set later does not reach it.
    /// </summary>
    private MixerFade SurfaceFade => field ??= new MixerFade(this, SurfaceMixerGroup, SurfaceVolumeParameter, SurfaceVolumeFadeDuration);

    public void InjectDependencies(ISignalBusService signalBus)
    {
        SignalBus = signalBus;
        signalBus.Subscribe<PauseGameSignal>(OnPause);
    }

    public void Bind(VehicleBridge bridge)
    {
        (_vehicle, VehicleStateMachine, NitroController) = (bridge.VehicleController, bridge.VehicleStateMachine, bridge.NitroController);
        SurfaceSource ??= bridge.Get<SurfaceSoundController>()?.SurfaceSource;
        // Bind removes no earlier handlers, so Unbind has to come before another Bind, or the old
        // racer would go on driving these sounds.
        VehicleStateMachine.OnStateChanged += OnStateChanged;
        NitroController?.OnNitroActivated += OnNitroActivated;
        NitroController?.OnNitroDeactivated += OnNitroDeactivated;

        _currentGear = 0;
        // Smoothing starts from the pitch the source already has, so the engine does not jump when
        // a view is bound.
        _enginePitch = EngineSource?.Pitch ?? MinPitch;
        SurfaceFade.To(SurfaceVolume);
    }

    public void Unbind()
    {
        // May run twice, once from the caller and again from OnDestroy: removing a handler that is
        // no longer there does nothing. The pause subscription goes too, and only
        // InjectDependencies makes it again.
        VehicleStateMachine?.OnStateChanged -= OnStateChanged;
        NitroController?.OnNitroActivated -= OnNitroActivated;
        NitroController?.OnNitroDeactivated -= OnNitroDeactivated;
        SignalBus?.Unsubscribe<PauseGameSignal>(OnPause);
        (_vehicle, SignalBus) = (null, null);
    }

    public void OnPause(PauseGameSignal signal) => SurfaceSource?.Mute = signal.IsPaused;

    protected override void OnFrame(float dt)
    {
        if (_vehicle is null)
            return;

        // A reading of 0 is ignored and the previous top speed kept, since gears and tyre pitch
        // are both measured against it.
        if (_vehicle.MaxSpeed > 0f)
            _maxSpeed = _vehicle.MaxSpeed;

        // The share of the gap that pitches close in this frame: 8 per second over 0.02 seconds
        // gives 0.16. The clamp makes a long frame land on the target instead of overshooting it.
        var (speed, state, follow) = (_vehicle.CurrentSpeed, VehicleStateMachine?.CurrentState, Maths.Clamp01(PitchSmooth * dt));
        ShiftAndRev(speed, state, follow);
        PlayEngine(speed);
        Shout(state);
        Roll(speed, state, follow);
        if (state is LandState)
            LandingSource?.PlayUnlessPlaying();
    }

    protected override void OnDestroy() => Unbind();

    private void ShiftAndRev(float speed, VehicleState? state, float follow)
    {
        var gears = Math.Max(GearCount, 1);
        var span = _maxSpeed / gears;
        // With a top speed of 40 and four gears, each spans 10, so 25 falls in gear 2. At 40 the
        // floor gives 4, which the clamp brings back to 3, the last gear.
        var gear = span > 0f ? Math.Clamp(Maths.FloorToInt(speed / span), 0, gears - 1) : 0;
        // Only an upshift drops the pitch at once, to 1.6 for pitches of 1 and 3. After a
        // downshift it eases to its new target.
        if (gear > _currentGear)
            _enginePitch = ShiftPitch;
        _currentGear = gear;

        var intoGear = speed - span * gear;
        // Speed 25 is 5 into gear 2, so revs are 0.5 and the target lies halfway from 1.6 to 3, at
        // 2.3. Without a span, any movement counts as full revs.
        var revs = intoGear <= 0f ? 0f : span > 0f ? intoGear / span : 1f;
        // The first match wins, so nitro outranks flight and drift.
        var target = state switch
        {
            _ when _nitroPlaying => MaxPitch + NitroOverRev,
            JumpAirborneState => MaxPitch + AirborneOverRev,
            DriftState => MaxPitch + DriftOverRev,
            _ => Maths.Lerp(gear == 0 ? MinPitch : ShiftPitch, MaxPitch, revs),
        };
        _enginePitch += (target - _enginePitch) * follow;
    }

    private void PlayEngine(float speed)
    {
        if (EngineSoundController is { } layered)
        {
            layered.SetBasePitch(_enginePitch);
            // Layer 0 is for idling and gear 0 plays layer 1. Gears from 3 up share layer 4.
            layered.ActivateGear(speed <= IdleSpeedEpsilon ? 0 : Math.Min(_currentGear + 1, TopLayerGear));
            // The layered engine replaces the single one, which would otherwise sound beneath it.
            if (EngineSource is { IsPlaying: true })
                EngineSource.Stop();
        }
        else if (EngineSource is { } single)
        {
            single.Pitch = _enginePitch;
            single.PlayUnlessPlaying();
        }
    }

    // One shout to a flight.
    private void Shout(VehicleState? state)
    {
        // The flag stays up until LandState, so later frames of the same flight do not pick
        // another shout.
        if (state is JumpAirborneState && !_screamPlaying)
        {
            ScreamSources.PickOne()?.PlayUnlessPlaying();
            _screamPlaying = true;
        }
        else if (state is LandState)
        {
            _screamPlaying = false;
        }
    }

    private void Roll(float speed, VehicleState? state, float follow)
    {
        if (SurfaceSource is not { } surface)
            return;

        // Tyres make no sound in the air or at a standstill. The pitch is left as it was and eases
        // on from there when rolling resumes.
        if (state is JumpAirborneState || speed <= RollingSpeed)
        {
            if (surface.IsPlaying)
                surface.Stop();
            return;
        }

        // Half the top speed gives 0.75, midway between 0.5 and 1. A drift uses 1.3 at any speed
        // above the rolling threshold.
        var target = state is DriftState ? DriftSurfacePitch : Maths.Lerp(CrawlSurfacePitch, 1f, Maths.InverseLerp(0f, _maxSpeed, speed));
        surface.Pitch += (target - surface.Pitch) * follow;
        surface.PlayUnlessPlaying();
    }

    private void OnStateChanged(VehicleState? previous, VehicleState next)
    {
        if (next is RampRideState)
            TrampSource?.Play();
        // The failure fades a mixer parameter and leaves the source alone, so Roll still decides
        // whether it plays.
        if (next is FailState)
            SurfaceFade.To(MutedSurfaceVolume);
        if (previous is FailState)
            SurfaceFade.To(SurfaceVolume);
    }

    private void OnNitroActivated()
    {
        // Set even when there is no NitroSource, because ShiftAndRev raises the engine's pitch by
        // it.
        _nitroPlaying = true;
        NitroSource?.PlayUnlessPlaying();
    }

    private void OnNitroDeactivated()
    {
        _nitroPlaying = false;
        NitroSource?.Stop();
    }
}
