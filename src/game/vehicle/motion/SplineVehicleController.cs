namespace Veldrun.SplineVehicle;

/// <summary>
/// A racer's body. It is never simulated while it is ridden: it is placed on the track from a parameter, an offset and a
/// few angles. This class owns those values and offers the steps that move them; the current
/// <see cref="VehicleState"/> chooses the steps and their order.
/// </summary>
public sealed partial class SplineVehicleController : Component, IVehicleCrashReceiver, IPropImpactReceiver
{
    private const float MinSteeringFadeSpeed = 0.01f;
    private const float NegligibleTrickYaw = 0.01f;
    private const float SpinDecidingYaw = 0.5f;
    private const float SpinDecidingYawRate = 1f;

    private readonly LateralMotion _lateral = new();
    private readonly SteeringYaw _yaw = new();
    private readonly ExternalSpin _spin = new();
    private readonly EffectiveSpeedMeter _speedMeter = new();
    private float _statePitch;
    private float _stateRoll;
    private float _stateHeightOffset;

    /// <summary>True on entering the first spin zone, false on leaving the last.</summary>
    public event Action<bool>? OnYawZoneChanged;

    public event Action? OnPlayerHitBot;

    /// <summary>The contact point and the direction of the hit, in world space.</summary>
    public event Action<Vector3, Vector3>? OnPropImpact;

    public CrashContactMode CrashContactMode { get; init; }
    public VehicleHandlingSettingsSO Handling { get; set; } = new();
    public VehicleAerialSettingsSO Aerial { get; set; } = new();

    /// <summary>Metres per second along the track.</summary>
    public float CurrentSpeed { get; private set; }

    /// <summary>The racer's track parameter.</summary>
    public float SplineProgress { get; private set; }

    /// <summary>The degrees by which an air trick has turned the bike.</summary>
    public float TrickYaw { get; set; }

    /// <summary>The pitch that the suspension adds.</summary>
    public float CurrentPitch { get; private set; }

    /// <summary>The roll that the suspension adds.</summary>
    public float CurrentRoll { get; private set; }

    public bool CanMove => SplineTracker.HasSpline;

    /// <summary>The steer value, faded out towards a standstill so that a parked bike cannot slide sideways.</summary>
    private float Steer
    {
        get
        {
            var fullSteerSpeed = Handling.MinSpeedForLateralKmh / SpeedDisplayMultiplier;
            return CurrentInput * (fullSteerSpeed > MinSteeringFadeSpeed ? Maths.Clamp01(CurrentSpeed / fullSteerSpeed) : 1f);
        }
    }

    public void UpdateSpringRecovery(float dt) => _yaw.StepRecovery(Handling, dt);

    public void UpdateSpeed() => CurrentSpeed = TargetSpeed;

    public void UpdateSplineProgress(float dt) => SplineProgress = SplineTracker.Advance(SplineProgress, CurrentSpeed * dt);

    public void UpdateLateralMovement(float dt, float speedMultiplier)
    {
        _lateral.Step(Steer * speedMultiplier, Handling, dt);
        SpeedController?.SetLateralClamped(_lateral.IsAtEdge(Handling) && !SpeedController.IsAirborne);
    }

    public void UpdateYaw(float dt)
    {
        if (Handling.YawEnabled)
            _yaw.StepGrip(Steer, Handling, dt);
        else
            _yaw.Clear();

        _spin.Step(dt);
    }

    public void UpdateDriftYaw(float dt)
    {
        if (Handling.YawEnabled)
            _yaw.StepDrift(Steer, Handling, dt);
        else
            _yaw.Clear();

        _spin.Step(dt);
    }

    public void DecayYawToZero(float dt, float decaySpeed) => _yaw.Straighten(decaySpeed * dt);

    /// <summary>Unwinds the trick yaw the short way, to reach 0 just as the remaining time runs out.</summary>
    public void DecayTrickYawToZero(float dt, float remainingDuration)
    {
        var yaw = Maths.DeltaAngle(0f, TrickYaw);
        var done = remainingDuration <= 0f || MathF.Abs(yaw) <= NegligibleTrickYaw;
        TrickYaw = done ? 0f : Maths.Lerp(yaw, 0f, dt / remainingDuration);
    }

    /// <summary>
    /// The pose that the placement values describe. It reuses the frame that the tracker last published instead of
    /// evaluating the spline again, and so trails the track parameter by one step.
    /// </summary>
    public Pose CalculateTargetTransform()
    {
        SplineTracker.SetExternalT(SplineProgress);

        var frame = SplineTracker.Frame;
        var height = Handling.HeightOffset + _stateHeightOffset + (WheelSuspension?.HeightBounceOffset ?? 0f);
        var rotation = VehicleRotationBuilder.From(frame.Forward, frame.Up)
            .WithYaw(TotalYaw)
            .WithPitch(CurrentPitch + _statePitch)
            .WithRoll(CurrentRoll + _stateRoll);

        return new Pose(frame.Point + frame.Right * LateralOffset + frame.Up * height, rotation.Build());
    }

    public void ApplyTransform(Pose pose)
    {
        Rb.MovePosition(pose.Position);
        Rb.MoveRotation(pose.Rotation);
    }

    /// <summary>Swings the bike out to one side: 1 is right, -1 left.</summary>
    public void SetDriftTarget(float side) => _yaw.TargetCenter = Handling.DriftYawOffset * side;

    public void ResetDrift() => _yaw.TargetCenter = 0f;

    public void StartSpringRecovery() => _yaw.StartRecovery();

    public void SetDrifting(bool drifting) => SpeedController?.SetDrifting(drifting);

    public void SetDriftPrepare(bool preparing) => SpeedController?.SetDriftPrepare(preparing);

    public void SetAirborne(bool airborne) => SpeedController?.SetAirborne(airborne);

    public void SetStateTilt(float pitch, float roll) => (_statePitch, _stateRoll) = (pitch, roll);

    public void SetStateHeightOffset(float offset) => _stateHeightOffset = offset;

    public void ClearStateTilt() => (_statePitch, _stateRoll, _stateHeightOffset) = (0f, 0f, 0f);

    public void SetExternalTilt(float pitch, float roll) => (CurrentPitch, CurrentRoll) = (pitch, roll);

    public void ClearTrickYaw() => TrickYaw = 0f;

    public void StartLandingBounce(float impactVelocity) => WheelSuspension?.ApplyLandingImpulse(impactVelocity);

    /// <summary>Caps the speed until the next step copies it from the speed model again.</summary>
    public void ClampCurrentSpeed(float ceiling)
    {
        if (ceiling > 0f)
            CurrentSpeed = MathF.Min(CurrentSpeed, ceiling);
    }

    public void ApplySpeedPenalty(float penalty) => SpeedController?.ApplySpeedPenalty(penalty);

    public void ApplyLateralImpulse(float impulse) => _lateral.Velocity += impulse;

    public void AddYawZone(ObstacleYawZone zone)
    {
        if (_spin.Enter(zone, SpinDirection()))
            OnYawZoneChanged?.Invoke(true);
    }

    public void RemoveYawZone(ObstacleYawZone zone)
    {
        if (_spin.Leave(zone))
            OnYawZoneChanged?.Invoke(false);
    }

    public void TriggerCrash(Vector3 worldHitDirection, Vector3 propWorldPosition, float respawnOffsetMeters)
    {
        if (StateMachine is not { CanBeEjected: true } machine)
            return;

        machine.GetState<CrashState>()?.Setup(worldHitDirection, propWorldPosition, respawnOffsetMeters);
        machine.TransitionTo<CrashState>();
    }

    public void NotifyPropImpact(Vector3 worldContactPoint, Vector3 worldHitDirection) =>
        OnPropImpact?.Invoke(worldContactPoint, worldHitDirection);

    public void NotifyPlayerHitBot() => OnPlayerHitBot?.Invoke();

    protected override void OnCreate()
    {
        Rb.IsKinematic = true;
        Rb.Interpolate = true;

        // Only the player has to hold the throttle.
        if (Input is VehicleInput touch)
            SpeedController?.EnableThrottleControl(touch);

        if (HasSpline)
            SplineProgress = FindNearestT(Transform.Position);
    }

    protected override void OnAfterFrame(float dt) => _speedMeter.Measure(Transform, Handling, dt);

    /// <summary>A bike that loses its grip goes on the way it was already turning.</summary>
    private float SpinDirection()
    {
        if (MathF.Abs(_yaw.Angle) > SpinDecidingYaw)
            return Maths.Sign(_yaw.Angle);

        return Maths.Sign(MathF.Abs(_yaw.Rate) > SpinDecidingYawRate ? _yaw.Rate : CurrentInput);
    }
}
