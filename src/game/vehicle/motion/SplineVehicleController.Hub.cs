/*
 * Gathers what others read from a racer: component lookups kept once they succeed, and readings
 * passed straight through from the lateral, yaw, spin and speed helpers. A reading is worked out
 * when asked for, so it is as fresh as the last step that moved its source. Optional components
 * may be missing, and the readings that rest on them then give a neutral or fallback value.
 */
namespace Veldrun.SplineVehicle;

// The controller as the racer's hub: the way to its other components, and the readings that the camera, the rider,
// the sound, the bots and the HUD take from it.
public sealed partial class SplineVehicleController
{
    private const float KmhPerMeterPerSecond = 3.6f;

    // Components are found on first use, so that it does not matter which of them is created first.
    public Rigidbody Rb => field ??= Node.Require<Rigidbody>();
    public SplineProgressTracker SplineTracker => field ??= Node.Require<SplineProgressTracker>();
    /// <summary>
    /// A lookup that finds nothing is not remembered: the field stays null, so each read searches
    /// again until the component exists.
    /// </summary>
    public SplineVehicleSpeedController? SpeedController => field ??= Node.Get<SplineVehicleSpeedController>();
    /// <summary>
    /// The concrete VehicleInput wins over another IVehicleInput on the same node. OnCreate relies
    /// on that type to decide whether to enable throttle control.
    /// </summary>
    public IVehicleInput? Input => field ??= Node.Get<VehicleInput>() ?? Node.Get<IVehicleInput>();
    public NitroController? Nitro => field ??= Node.Get<NitroController>();
    public VehicleStateMachine? StateMachine => field ??= Node.Get<VehicleStateMachine>();
    public IRacerRoot? RacerRoot => field ??= Node.FindInParents<IRacerRoot>(includeInactive: true);
    /// <summary>
    /// Built once, with whatever Input returns at the first read. Reading this before the input
    /// component exists hands the service null.
    /// </summary>
    public JumpBoostService JumpBoost => field ??= new JumpBoostService(Input);

    /// <summary>
    /// Without a track the result stays null and is looked up again on the next read. Once a
    /// registry is found, it is kept.
    /// </summary>
    public FallZoneRegistry? FallZoneRegistry =>
        field ??= SplineTracker.SplineContainer is { } track ? FallZoneRegistry.Of(track) : null;

    /// <summary>The suspension of the vehicle that is being ridden.</summary>
    public WheelSuspension? WheelSuspension { get; set; }

    /// <summary>
    /// A racer with no root above it counts as not the player.
    /// </summary>
    public bool IsPlayer => RacerRoot is { IsPlayer: true };

    public bool HasSpline => SplineTracker.HasSpline;
    public bool WrapSplineT => SplineTracker.WrapSplineT;
    public float SplineLength => SplineTracker.SplineLength;

    /// <summary>The measured speed of the body along its own forward axis.</summary>
    public float EffectiveSpeed => _speedMeter.Speed;
    public float CurrentInput => Input?.SmoothInput ?? 0f;
    public float LateralOffset => _lateral.Offset;
    public float LateralVelocity => _lateral.Velocity;

    public float CurrentYawAngle => _yaw.Angle;
    public float CurrentDriftYawCenter => _yaw.Center;
    public float ExternalSpinAngle => _spin.Angle;
    /// <summary>
    /// Steering, trick and obstacle spin are kept apart so that each can decay or be cleared on its
    /// own. They meet only in this sum: 10 of steering, 90 of trick and -30 of spin turn the body
    /// by 70 degrees.
    /// </summary>
    public float TotalYaw => CurrentYawAngle + TrickYaw + ExternalSpinAngle;

    /// <summary>The bike is still swung out, which outlasts the drift state by a moment.</summary>
    public bool IsDrifting => _yaw.IsDrifting;
    public bool IsRecoveringSpring => _yaw.IsRecovering;
    public bool HasActiveYawZones => _spin.HasZones;

    public float TargetSpeed => SpeedController?.TargetSpeed ?? Handling.FallbackMaxSpeed;
    public float MaxSpeed => SpeedController?.MaxSpeed ?? Handling.FallbackMaxSpeed;
    /// <summary>
    /// Steer divides by this to turn MinSpeedForLateralKmh into metres per second: without a speed
    /// controller, 18 becomes 18 / 3.6 = 5. Changing it therefore also moves the speed at which
    /// steering reaches full strength.
    /// </summary>
    public float SpeedDisplayMultiplier => SpeedController?.SpeedDisplayMultiplier ?? KmhPerMeterPerSecond;
    /// <summary>
    /// For a factor, 1 means no effect, so that is what a racer without a speed controller reports.
    /// </summary>
    public float SlopeModifier => SpeedController?.SlopeModifier ?? 1f;
    public float DriftModifier => SpeedController?.DriftModifier ?? 1f;
    public float NitroModifier => SpeedController?.NitroModifier ?? 1f;
    public float CollisionModifier => SpeedController?.CollisionModifier ?? 1f;
    public float LateralClampModifier => SpeedController?.LateralClampModifier ?? 1f;
    public bool IsLateralClamped => SpeedController is { IsLateralClamped: true };
    public bool IsCollisionContact => SpeedController is { IsCollisionContact: true };
    public bool IsNitroActive => Nitro is { IsActive: true };
    public float NitroFuelNormalized => Nitro?.FuelNormalized ?? 0f;

    public float MaxLateralOffsetValue => Handling.MaxLateralOffset;
    public float DriftSwipeThreshold => Handling.DriftSwipeThreshold;
    public float DriftYawOffset => Handling.DriftYawOffset;
    public float DriftLateralMultiplier => Handling.DriftLateralMultiplier;
    public float AirborneLateralMultiplier => Handling.AirborneLateralMultiplier;
    public float WarmupDuration => Handling.WarmupDuration;

    public float JumpGravity => Aerial.JumpGravity;
    public float MaxFallSpeed => Aerial.MaxFallSpeed;
    public float MinAirTime => Aerial.MinAirTime;
    public float JumpYawStraightenSpeed => Aerial.JumpYawStraightenSpeed;
    public Curve? JumpPitchProjectionCurve => Aerial.JumpPitchProjectionCurve;
    public float JumpBoostVerticalBonus => Aerial.JumpBoostVerticalBonus;
    public float JumpBoostSpeedMultiplier => Aerial.JumpBoostSpeedMultiplier;
    public float LandingDuration => Aerial.LandingDuration;

    /// <summary>
    /// Null is replaced by default settings, because the steps and readings use Handling without a
    /// null check.
    /// </summary>
    public void SetHandlingSettings(VehicleHandlingSettingsSO? settings) => Handling = settings ?? new();

    public void SetAerialSettings(VehicleAerialSettingsSO? settings) => Aerial = settings ?? new();

    public void SetWheelSuspension(WheelSuspension? suspension) => WheelSuspension = suspension;
}
