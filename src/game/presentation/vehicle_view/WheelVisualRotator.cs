/*
 * Poses the wheels and the handlebar from the rest poses that Bind records, rather than adding to
 * the last frame's pose, so errors don't build up. Each frame advances the spin and the smoothed
 * angles, turns the wheels, turns the handlebar and then moves the hand targets, which must come
 * last because the grips may move with the handlebar. Nothing turns until Bind has supplied a
 * controller.
 */
namespace Veldrun.SplineVehicle;

/// <summary>Spins and steers a view's wheels, turns its handlebar, and keeps the rider's hand targets on the grips.</summary>
public sealed class WheelVisualRotator : Component, IVehicleViewBindings
{
    /// <summary>
    /// Lower bound for the divisor in GetWheelRotationSpeed, so that a radius of 0 doesn't divide
    /// by zero. With the default radius of 0.3, a speed of 3 gives 10 radians, or about 573
    /// degrees, per second.
    /// </summary>
    private const float SmallestWheelRadius = 0.01f;

    private SplineVehicleController? _vehicleController;
    private VehicleInput? _vehicleInput;
    private IReadOnlyList<Transform> _handTargets = [];
    private Wheel[] _wheels = [];
    private Pose _steeringWheelRest;
    private float _currentRotationAngle;
    private float _currentSteerAngle;
    private float _currentDriftWheelOffset;
    private float _currentSteeringWheelAngle;

    public Transform? FrontLeftWheel { get; init; }

    public Transform? FrontRightWheel { get; init; }

    public Transform? RearLeftWheel { get; init; }

    public Transform? RearRightWheel { get; init; }

    public float WheelRadius { get; init; } = 0.3f;

    public Vector3 RotationAxis { get; init; } = Vector3.Right;

    public bool EnableSteerRotation { get; init; } = true;

    public float MaxSteerAngle { get; init; } = 25f;

    public float SteerResponse { get; init; } = 10f;

    public Vector3 SteerAxis { get; init; } = Vector3.Up;

    /// <summary>Degrees of counter-steer per degree of drift yaw.</summary>
    public float DriftWheelAngleMultiplier { get; init; } = 1f;

    public float DriftWheelResponse { get; init; } = 8f;

    /// <summary>The handlebar.</summary>
    public Transform? SteeringWheel { get; init; }

    public float MaxSteeringWheelAngle { get; init; } = 35f;

    public Vector3 SteeringWheelAxis { get; init; } = Vector3.Up;

    /// <summary>The point in its parent's space about which the handlebar turns; zero turns it in place.</summary>
    public Vector3 SteeringWheelPivot { get; init; }

    public float SteerDeadZone { get; init; } = 0.05f;

    /// <summary>The grips, matched by index with the bridge's hand targets.</summary>
    public IReadOnlyList<Transform> HandleConstraints { get; init; } = [];

    public void Bind(VehicleBridge bridge)
    {
        _vehicleController = bridge.VehicleController;
        // Without an input from the bridge or a parent, the steer input counts as 0, but the
        // wheels still spin and counter-steer.
        _vehicleInput = bridge.VehicleInput ?? FindInParents<VehicleInput>();
        // Records each wheel's present rotation as its rest, so Bind has to run before the wheels
        // have been turned. The bridge meets this by binding a freshly instantiated view.
        _wheels =
        [
            .. Wheel.Of(EnableSteerRotation, FrontLeftWheel, FrontRightWheel),
            .. Wheel.Of(steers: false, RearLeftWheel, RearRightWheel),
        ];
        // A view without a handlebar never takes the hand targets, so its grips are not followed.
        if (SteeringWheel is null)
            return;

        _steeringWheelRest = new Pose(SteeringWheel.LocalPosition, SteeringWheel.LocalRotation);
        _handTargets = bridge.HandleConstraints;
        FollowGrips();
    }

    /// <summary>
    /// The targets belong to the bridge and pass to the next view, so this one must stop writing to
    /// them.
    /// </summary>
    public void Unbind() => _handTargets = [];

    /// <summary>Degrees per second.</summary>
    public float GetWheelRotationSpeed() =>
        (_vehicleController?.EffectiveSpeed ?? 0f) / MathF.Max(WheelRadius, SmallestWheelRadius) * Maths.RadToDeg;

    /// <summary>
    /// Leaves out the drift offset, which TurnWheels adds separately.
    /// </summary>
    public float GetCurrentSteerAngle() => _currentSteerAngle;

    protected override void OnFrame(float dt)
    {
        if (_vehicleController is null)
            return;

        var input = _vehicleInput?.SmoothInput ?? 0f;
        // The dead zone cuts off without rescaling: at 0.05, an input of 0.04 becomes 0, while
        // 0.06 stays 0.06.
        var steer = MathF.Abs(input) < SteerDeadZone ? 0f : input;
        // The sign is reversed so that the wheels point against the slide: a drift yaw of 20 with
        // a multiplier of 1 aims at -20.
        var counterSteer = -_vehicleController.CurrentDriftYawCenter * DriftWheelAngleMultiplier;
        // Wrapping keeps the angle small, and so precise, over a long race. The remainder keeps
        // its sign, so a negative speed gives negative angles.
        _currentRotationAngle = (_currentRotationAngle + GetWheelRotationSpeed() * dt) % 360f;
        _currentSteerAngle = Smooth.Value(_currentSteerAngle, MaxSteerAngle * steer, SteerResponse, dt);
        _currentDriftWheelOffset = Smooth.Value(_currentDriftWheelOffset, counterSteer, DriftWheelResponse, dt);

        TurnWheels();
        TurnHandlebar(steer, dt);
        FollowGrips();
    }

    private void TurnWheels()
    {
        foreach (var wheel in _wheels)
        {
            var steerAngle = wheel.Steers ? _currentSteerAngle + _currentDriftWheelOffset : 0f;
            // The steer comes before the spin, so that the wheel rolls about its already steered
            // axle. In the other order the steer axis would tumble with the rolling wheel.
            wheel.Transform.LocalRotation = wheel.Rest
                * Quaternion.AngleAxis(steerAngle * wheel.Sign, SteerAxis)
                * Quaternion.AngleAxis(_currentRotationAngle * wheel.Sign, RotationAxis);
        }
    }

    private void TurnHandlebar(float steer, float dt)
    {
        if (SteeringWheel is null)
            return;

        // The drift offset is added on top of the limit: full steer with an offset of 10 aims at
        // 45, not 35. The offset is already smoothed and is smoothed again here.
        var wanted = MaxSteeringWheelAngle * steer + _currentDriftWheelOffset;
        _currentSteeringWheelAngle = Smooth.Value(_currentSteeringWheelAngle, wanted, SteerResponse, dt);
        var turn = Quaternion.AngleAxis(_currentSteeringWheelAngle, SteeringWheelAxis);
        SteeringWheel.LocalRotation = _steeringWheelRest.Rotation * turn;
        // Swings the rest position about the pivot by the same turn. At an angle of 0 this gives
        // the rest position back.
        if (SteeringWheelPivot != Vector3.Zero)
            SteeringWheel.LocalPosition = SteeringWheelPivot + turn * (_steeringWheelRest.Position - SteeringWheelPivot);
    }

    private void FollowGrips()
    {
        // Needs at least as many grips as hand targets, or the index runs out of range; surplus
        // grips are ignored.
        for (var i = 0; i < _handTargets.Count; i++)
            _handTargets[i].SetPose(HandleConstraints[i].Position, HandleConstraints[i].Rotation);
    }

    /// <summary>A mirrored wheel has a sign of -1, so that both sides roll forward.</summary>
    private readonly record struct Wheel(Transform Transform, Quaternion Rest, float Sign, bool Steers)
    {
        /// <summary>
        /// Missing wheels are dropped here, so a bike can fill just one slot of an axle.
        /// </summary>
        public static IEnumerable<Wheel> Of(bool steers, params Transform?[] axle) =>
            axle.OfType<Transform>()
                .Select(wheel => new Wheel(wheel, wheel.LocalRotation, Maths.Sign(wheel.LocalScale.X), steers));
    }
}
