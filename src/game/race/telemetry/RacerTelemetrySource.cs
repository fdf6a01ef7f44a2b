/*
 * Each physics step copies speed, progress and nitro state from the vehicle's controllers into
 * reactive properties, until Finish freezes the racer. Setup has to run before the racer is
 * registered or given a camera, because both use its id and player flag. Nitro activity arrives by
 * the controller's events instead of by sampling, and the place is written from outside, by
 * RacePlaces. Commands go on to the state machine or the nitro controller.
 */
namespace RaceSession;

/// <summary>Samples one racer every physics step for the rest of the game to read, and passes the race's commands on to it.</summary>
public sealed class RacerTelemetrySource : Component, IRacerTelemetry
{
    private const float KmhPerMeterPerSecond = 3.6f;

    private readonly ReactiveProperty<NitroPointsModel?> _nitroPointsModel = new();
    private readonly ReactiveProperty<float> _speedKmh = new();
    private readonly ReactiveProperty<float> _nitro01 = new();
    private readonly ReactiveProperty<float> _trackProgress01 = new();
    private readonly ReactiveProperty<bool> _isFinished = new();
    private readonly ReactiveProperty<bool> _isNitroActive = new();
    private readonly ReactiveProperty<CharacterSkinSet> _skinSet = new();
    private readonly ReactiveProperty<VehicleStateMachine?> _vehicleStateMachine = new();
    private readonly ReactiveProperty<Transform?> _actionPosition3D = new();
    private readonly ReactiveProperty<Camera?> _raceCamera = new();
    private readonly ReactiveProperty<bool> _canActivateNitro = new();
    private readonly ReactiveProperty<bool> _hasFuelToActivate = new();
    /// <summary>
    /// Kept within 0 to 1 by SetStartOffset, and used from the next sample on.
    /// </summary>
    private float _startOffset;

    public required SplineVehicleController VehicleController { get; init; }

    public required VehicleStopwatchController StopwatchController { get; init; }

    public required VehicleStateMachine StateMachine { get; init; }

    public required VehicleBridge VehicleBridge { get; init; }

    public Transform? ActionHudAnchor { get; init; }

    public RacerInfoCanvas? RacerInfoCanvas { get; init; }

    /// <summary>
    /// Empty until Setup; TelemetryAutoRegister logs an error and does not register a racer whose
    /// id is still empty.
    /// </summary>
    public string RacerId { get; private set; } = "";

    public bool IsPlayer { get; private set; }

    public ReadOnlyReactiveProperty<NitroPointsModel?> NitroPointsModel => _nitroPointsModel;

    public ReadOnlyReactiveProperty<float> SpeedKmh => _speedKmh;

    public ReadOnlyReactiveProperty<float> Nitro01 => _nitro01;

    public ReadOnlyReactiveProperty<float> TrackProgress01 => _trackProgress01;

    public ReadOnlyReactiveProperty<float> StopwatchTime => StopwatchController.StopwatchTime;

    public ReadOnlyReactiveProperty<int> Lap { get; } = new ReactiveProperty<int>();

    /// <summary>
    /// Must stay a ReactiveProperty beneath its read-only type: RacePlaces casts it back to write
    /// the place, and with another type the racer would stay at 0.
    /// </summary>
    public ReadOnlyReactiveProperty<int> Position { get; } = new ReactiveProperty<int>();

    public ReadOnlyReactiveProperty<bool> IsFinished => _isFinished;

    public ReadOnlyReactiveProperty<bool> IsNitroActive => _isNitroActive;

    public ReadOnlyReactiveProperty<CharacterSkinSet> SkinSet => _skinSet;

    public ReadOnlyReactiveProperty<VehicleStateMachine?> VehicleStateMachine => _vehicleStateMachine;

    public ReadOnlyReactiveProperty<Transform?> ActionPosition3D => _actionPosition3D;

    public ReadOnlyReactiveProperty<Camera?> RaceCamera => _raceCamera;

    public ReadOnlyReactiveProperty<bool> CanActivateNitro => _canActivateNitro;

    public ReadOnlyReactiveProperty<bool> HasFuelToActivate => _hasFuelToActivate;

    public ReadOnlyReactiveProperty<VehicleType> VehicleType => VehicleBridge.CurrentVehicleType;

    private NitroController? Nitro => VehicleController.Nitro;

    public void Setup(string racerId, bool isPlayer, CharacterSkinSet skinSet, NitroPointsModel nitroPointsModel)
    {
        RacerId = racerId;
        IsPlayer = isPlayer;
        _skinSet.Value = skinSet;
        _vehicleStateMachine.Value = StateMachine;
        _actionPosition3D.Value = ActionHudAnchor;
        _nitroPointsModel.Value = nitroPointsModel;
        // The model is handed the live property, not a reading, so later samples reach it without
        // another call.
        nitroPointsModel.SetSpeed(_speedKmh);
    }

    public void SetInfo(Camera camera)
    {
        _raceCamera.Value = camera;
        RacerInfoCanvas?.Setup(camera, RacerId, IsPlayer, Position);
    }

    /// <summary>
    /// Wraps any offset into one lap: 1.25 becomes 0.25, and -0.1 becomes 0.9.
    /// </summary>
    public void SetStartOffset(float offset) => _startOffset = Maths.Repeat(offset, 1f);

    public void ForceStart() => StateMachine.StartRace();

    public void ForceStop() => StateMachine.TransitionTo<IdleState>();

    public void Finish()
    {
        StopwatchController.StopStopwatch();

        // Progress first, so that the hub still takes its last change for that of a running racer.
        SampleProgress();
        // The hub's watcher runs inside this assignment, so the place is locked before the finish
        // state begins.
        _isFinished.Value = true;
        StateMachine.TransitionTo<FinishState>();
    }

    /// <summary>
    /// IsNitroActive is not touched here; it changes when the controller raises its event, so a
    /// press that activates nothing does not show as active.
    /// </summary>
    public void OnNitroButtonPressed() => Nitro?.OnActivateNitro();

    protected override void OnEnable()
    {
        Nitro?.OnNitroActivated += OnNitroActivated;
        Nitro?.OnNitroDeactivated += OnNitroDeactivated;
    }

    protected override void OnDisable()
    {
        Nitro?.OnNitroActivated -= OnNitroActivated;
        Nitro?.OnNitroDeactivated -= OnNitroDeactivated;
    }

    /// <summary>
    /// The racer owns the model given to Setup and disposes it here, so one model must not be
    /// shared between racers.
    /// </summary>
    protected override void OnDestroy() => _nitroPointsModel.Value?.Dispose();

    protected override void OnFixedStep(float dt)
    {
        if (_isFinished.Value)
        {
            // Speed alone is reset; progress and the nitro readings keep their last values, which
            // leaves the final progress for the standings' readers.
            _speedKmh.Value = 0f;
            return;
        }

        // Without a speed controller the plain conversion applies: 20 metres per second shows as
        // 72 km/h.
        float displayMultiplier = VehicleController.SpeedController?.SpeedDisplayMultiplier ?? KmhPerMeterPerSecond;
        _speedKmh.Value = VehicleController.CurrentSpeed * displayMultiplier;
        SampleProgress();
        SampleNitro();
    }

    /// <summary>
    /// Measured from the finish line and wrapped: with the line at 0.25, a spline position of 0.75
    /// gives 0.5, and 0.1 gives -0.15, which becomes 0.85.
    /// </summary>
    private void SampleProgress() => _trackProgress01.Value = Maths.Repeat(VehicleController.SplineProgress - _startOffset, 1f);

    private void SampleNitro()
    {
        // Without a nitro controller the three readings stay as they are.
        if (Nitro is not { } nitro)
            return;

        _nitro01.Value = nitro.FuelNormalized;
        _canActivateNitro.Value = nitro.CanActivate;
        _hasFuelToActivate.Value = nitro.HasFuelToActivate;
    }

    private void OnNitroActivated() => _isNitroActive.Value = true;

    private void OnNitroDeactivated() => _isNitroActive.Value = false;
}
