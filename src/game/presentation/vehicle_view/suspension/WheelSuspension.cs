/*
 * Works on two clocks, with IsSuspensionActive choosing the path in both. TickPhysics steps the
 * lean, pitch, terrain, bounce and turbulence through Ride, or fades the tilt through Relax, then
 * hands the summed tilt to the vehicle; OnFrame glides held wheels home. Bind must come first, as
 * it finds the wheels, joins them to the racer's body and builds the turbulence. A game state
 * machine has to be injected before Bind, which reads it to decide whether to start held.
 */
namespace Veldrun.SplineVehicle;

/// <summary>
/// Makes a vehicle look sprung. Each fixed step it sums lean, acceleration, terrain and turbulence into a tilt for the
/// controller's pose. Switched on, it lets the wheels' bodies ride on their joints, which keep them on the ground under
/// that tilt; switched off, it holds them still and glides them back to rest.
/// </summary>
public sealed partial class WheelSuspension : Component, IVehicleViewBindings
{
    public const float MaxDeltaTime = 1f / 30f;
    internal const float MinDeltaTime = 0.001f;

    private const float TiltDecayRate = 10f;
    private const float MinDriftYawOffset = 0.01f;

    private readonly AccelerationPitch _accelerationPitch;
    private readonly TerrainTilt _terrain;
    private readonly LandingBounce _bounce;
    private readonly SerialDisposable _raceStart = new();
    private RoadTurbulence? _turbulence;
    private JointedWheel[] _wheels = [];
    private bool _wheelsResetting;
    private IGameStateMachine? _gameStateMachine;
    private SplineVehicleController? _vehicle;
    private VehicleInput? _input;

    /// <summary>
    /// The parts get this object before its init properties are set, so they must read the tuning
    /// when they step and never copy it in their constructors.
    /// </summary>
    public WheelSuspension() => (_accelerationPitch, _terrain, _bounce) = (new(this), new(this), new(this));

    public bool IsSuspensionActive { get; private set; } = true;

    public float CurrentLeanAngle { get; private set; }
    public float CurrentAccelPitch => _accelerationPitch.Degrees;
    public float CurrentTerrainPitch => _terrain.Pitch.Value;
    public float CurrentTerrainRoll => _terrain.Roll.Value;
    public float TerrainPitchVelocity => _terrain.Pitch.Velocity;
    public float TerrainRollVelocity => _terrain.Roll.Velocity;
    public float TurbulencePitch => _turbulence?.Pitch ?? 0f;
    public float TurbulenceRoll => _turbulence?.Roll ?? 0f;
    public float TotalPitch => CurrentAccelPitch + CurrentTerrainPitch + TurbulencePitch;
    public float TotalRoll => CurrentLeanAngle + CurrentTerrainRoll + TurbulenceRoll;

    public float HeightBounceOffset => _bounce.Offset;
    public float SuspensionActivity => _terrain.Activity;
    public int GroundedWheelCount => _terrain.GroundedProbes;
    public bool AllWheelsGrounded => GroundedWheelCount == TerrainTilt.ProbeCount;

    /// <summary>
    /// Speed counts without its sign, so reversing shakes as much: 22.5 either way gives 0.5 at the
    /// default bounds.
    /// </summary>
    public float TurbulenceIntensity => TurbulenceEnabled && _vehicle is not null
        ? Maths.InverseLerp(TurbulenceMinSpeed, TurbulenceMaxSpeed, MathF.Abs(_vehicle.CurrentSpeed))
        : 0f;

    public void InjectDependencies(IGameStateMachine? gameStateMachine = null) => _gameStateMachine = gameStateMachine;

    public void Bind(VehicleBridge bridge) => Bind(bridge.VehicleController, bridge.VehicleInput);

    public void Bind(SplineVehicleController vehicle, VehicleInput? input)
    {
        (_vehicle, _input) = (vehicle, input ?? FindInParents<VehicleInput>());
        // Wheels are gathered before SetSuspensionActive, which holds or releases them, and points
        // lacking a body or a joint drop out.
        _wheels = [.. WheelAttachPoints.Select(FindWheel).OfType<JointedWheel>()];
        var racerBody = vehicle.Get<Rigidbody>();
        foreach (var wheel in _wheels)
            wheel.Joint.ConnectedBody = racerBody;

        // Sized by the attach points, not by the wheels found, so that GetWheelTurbulenceOffset
        // takes an attach point's index.
        _turbulence = new RoadTurbulence(this, WheelAttachPoints.Count, new SeededRandom(Rng.Shared.Range(0, int.MaxValue)));

        // A bike on the grid stands still until the race starts.
        SetSuspensionActive(_gameStateMachine is null);
        _raceStart.Disposable = _gameStateMachine?.Current
            .Where(state => state == GameStateId.Race)
            .Subscribe(_ => SetSuspensionActive(true));
    }

    /// <summary>
    /// Later ticks still run, but steering, drift and turbulence intensity count as 0 and no tilt
    /// is passed on.
    /// </summary>
    public void Unbind() => (_vehicle, _input, _raceStart.Disposable) = (null, null, null);

    public float GetWheelTurbulenceOffset(int wheelIndex) => _turbulence?.WheelOffset(wheelIndex) ?? 0f;

    public void SetSuspensionActive(bool active)
    {
        // Only the change from active to inactive holds the wheels, so repeated calls with false
        // don't restart the glide.
        if (active)
            RideOnJoints();
        else if (IsSuspensionActive)
            HoldWheels();

        IsSuspensionActive = active;
    }

    public void ApplyLandingImpulse(float impactVelocity) => _bounce.Hit(impactVelocity);

    public void ResetBounce() => _bounce.Clear();

    /// <summary>Called by the racer's state machine, before its state places the body.</summary>
    public void TickPhysics(float dt)
    {
        if (dt <= 0f)
            return;

        // The springs take plain Euler steps, which can overshoot on a long dt, so a 0.1 s hitch
        // counts as 1/30 s.
        dt = MathF.Min(dt, MaxDeltaTime);
        if (IsSuspensionActive)
            Ride(dt);
        else
            Relax(dt);

        _vehicle?.SetExternalTilt(TotalPitch, TotalRoll);
    }

    protected override void OnFrame(float dt)
    {
        if (IsSuspensionActive || !_wheelsResetting)
            return;

        dt = MathF.Min(dt, MaxDeltaTime);
        var (positionShare, rotationShare) = (Smooth.Factor(WheelResetSpeed, dt), Smooth.Factor(WheelResetRotationSpeed, dt));
        var home = true;
        // The &= evaluates GlideHome for each wheel even after one has reported false, so none is
        // left behind.
        foreach (var wheel in _wheels)
            home &= wheel.GlideHome(positionShare, rotationShare);
        _wheelsResetting = !home;
    }

    protected override void OnDisable() => _raceStart.Disposable = null;

    private void Ride(float dt)
    {
        CurrentLeanAngle = LeanEnabled ? Smooth.Value(CurrentLeanAngle, TargetLean(), LeanResponsiveness, dt) : 0f;
        if (AccelPitchEnabled && _vehicle is not null)
            _accelerationPitch.Step(_vehicle.CurrentSpeed, dt);
        if (TerrainTiltEnabled)
            _terrain.Step(dt);

        _bounce.Step(dt);
        _turbulence?.Step(TurbulenceIntensity, dt);
    }

    private void Relax(float dt)
    {
        var share = Smooth.Factor(TiltDecayRate, dt);
        CurrentLeanAngle -= CurrentLeanAngle * share;
        _accelerationPitch.Fade(share);
        _terrain.Fade(share);
        _turbulence?.Step(intensity: 0f, dt);
    }

    private float TargetLean()
    {
        // The pattern rules out a missing vehicle and a division by nearly 0.
        var drift = _vehicle is { DriftYawOffset: > MinDriftYawOffset } vehicle
            ? Maths.Clamp(vehicle.CurrentDriftYawCenter / vehicle.DriftYawOffset, -1f, 1f)
            : 0f;

        // With input 0.5, drift 0.5, a multiplier of 2 and an offset of 4, steering gives 0.5 * 12
        // * 1.5 = 9 and drift adds 2, so the lean is 11 degrees, or -11 when inverted.
        var steering = (_input?.SmoothInput ?? 0f) * MaxLeanAngle * Maths.Lerp(1f, DriftSteeringLeanMultiplier, MathF.Abs(drift));
        return (steering + drift * DriftLeanOffset) * (InvertLeanDirection ? -1f : 1f);
    }

    private static JointedWheel? FindWheel(Transform? point) =>
        point?.Node.Get<Rigidbody>() is { } body && point.Node.Get<WheelJoint>() is { } joint ? new JointedWheel(body, joint) : null;

    private void RideOnJoints()
    {
        _wheelsResetting = false;
        foreach (var wheel in _wheels)
            wheel.Release();
    }

    private void HoldWheels()
    {
        // Relax doesn't step the bounce, so without this HeightBounceOffset would stay frozen at
        // its last value while the wheels are held.
        ResetBounce();
        foreach (var wheel in _wheels)
            wheel.Hold();
        _wheelsResetting = true;
    }
}
