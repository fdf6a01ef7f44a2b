/*
 * Turns tuning, slope and situation into one speed per fixed step. The step sets the slope, boost
 * and grip factors, grows the losses, and works out a desired speed from both; TargetSpeed then
 * moves towards it at a limited rate, and slowdown zones drag it down further. The order matters,
 * because the desired speed uses the losses just grown and Drive reads the nitro factor just set.
 * Nothing moves until both the runtime tuning and the speed settings are present, and a finish
 * stop replaces the whole calculation.
 */
namespace Veldrun.SplineVehicle;

/// <summary>
/// Decides how fast a racer goes, in metres per second. Each fixed step it works out the speed that the racer's situation
/// allows, and moves <see cref="TargetSpeed"/> towards it.
/// </summary>
public sealed partial class SplineVehicleSpeedController : Component
{
    /// <summary>Slopes of up to this many degrees count as level.</summary>
    private const float LevelSlope = 1f;

    private readonly SpeedLoss _edgeLoss = new();
    private readonly SpeedLoss _contactLoss = new();
    private readonly SpeedLoss _zoneLoss = new();
    private readonly SlowdownZoneSet _slowdownZones = new();
    /// <summary>
    /// Metres per second lost in this flight. It has no cap of its own; the speed floor in
    /// GetDesiredSpeed limits its effect.
    /// </summary>
    private float _airLoss;
    private float _driftPrepareTimer;

    public float UphillMinSpeedRatio { get; init; } = 0.6f;
    public float UphillMaxAngle { get; init; } = 25f;
    public float UphillAccelerationMul { get; init; } = 0.5f;
    public float DownhillMaxSpeedRatio { get; init; } = 1.25f;
    public float DownhillMaxAngle { get; init; } = 20f;
    public float DownhillAccelerationMul { get; init; } = 1.3f;
    public float DownhillDecelerationMul { get; init; } = 0.7f;
    /// <summary>
    /// Bounds the desired speed and the penalties, but not coasting, which may bring the racer to a
    /// halt.
    /// </summary>
    public float AbsoluteMinSpeed { get; init; } = 5f;
    public float AbsoluteMaxSpeed { get; init; } = 100f;

    public VehicleSpeedSettingsSO? SpeedSettings { get; set; }

    /// <summary>The tuning after upgrades. Without it the model does nothing.</summary>
    public IVehicleRuntimeParams? RuntimeParams { get; private set; }

    public float MaxSpeed { get; private set; }

    /// <summary>The speed at which the racer drives.</summary>
    public float TargetSpeed { get; private set; }

    public float SpeedDisplayMultiplier =>
        RuntimeParams?.SpeedDisplayMultiplier
        ?? SpeedSettings?.SpeedDisplayMultiplier
        ?? VehicleSpeedSettingsSO.DefaultSpeedDisplayMultiplier;

    // What each influence did in the latest step, as a factor.
    public float AccelModifier { get; private set; } = 1f;
    public float DecelModifier { get; private set; } = 1f;
    public float SlopeModifier { get; private set; } = 1f;
    public float DriftModifier { get; private set; } = 1f;
    public float DriftPrepareModifier { get; private set; } = 1f;
    public float NitroModifier { get; private set; } = 1f;
    public float LateralClampModifier => _edgeLoss.ShareLeftOf(MaxSpeed);
    public float CollisionModifier => _contactLoss.ShareLeftOf(MaxSpeed);
    public float ObstacleZoneModifier => _zoneLoss.ShareLeftOf(MaxSpeed);

    private SplineProgressTracker? Tracker => field ??= Node.Get<SplineProgressTracker>();

    private bool NitroHasGrip => IsNitro && !IsAirborne;

    /// <summary>The racer has ridden a drift zone for too long without drifting.</summary>
    private bool IsLateForDrift => IsDriftPrepare && _driftPrepareTimer >= RuntimeParams?.DriftPrepareDelaySeconds;

    public void SetSpeedSettings(VehicleSpeedSettingsSO? settings) => SpeedSettings = settings;

    /// <summary>
    /// Overwrites what SetMaxSpeed set, so a custom top speed must be applied after the tuning.
    /// Null puts MaxSpeed at 0 and halts the updates, with TargetSpeed left as it was.
    /// </summary>
    public void SetRuntimeParams(IVehicleRuntimeParams? tuning) => (RuntimeParams, MaxSpeed) = (tuning, tuning?.MaxSpeed ?? 0f);

    public void SetMaxSpeed(float speed) => MaxSpeed = Maths.Clamp(speed, AbsoluteMinSpeed, AbsoluteMaxSpeed);

    /// <summary>
    /// The most that zones may take off the desired speed: 16 m/s at a top speed of 40 and a ratio
    /// of 0.6.
    /// </summary>
    public float GetMaxSlowdownDecay() => MaxSpeed * (1f - _slowdownZones.Harshest().TargetSpeedRatio);

    protected override void OnFixedStep(float dt)
    {
        if (RuntimeParams is not { } tuning || SpeedSettings is not { } settings)
            return;

        if (_finishStop is { } stop)
        {
            TargetSpeed = stop.Step(dt);
            return;
        }

        UpdateModifiers(tuning);
        AccumulateLosses(tuning, dt);
        Drive(GetDesiredSpeed(tuning, settings), tuning, settings, dt);
        DragThroughSlowdownZones(settings, dt);
    }

    private void UpdateModifiers(IVehicleRuntimeParams tuning)
    {
        (SlopeModifier, AccelModifier, DecelModifier) = (1f, 1f, 1f);
        if (Tracker is not { HasSpline: true })
            return;

        // Must come first, since it assigns the factors that the lines below multiply.
        ApplySlope(Tracker.SlopeAngle);
        AccelModifier *= _boostAccelMul;
        if (NitroHasGrip)
            AccelModifier *= tuning.NitroAccelerationMul;
        // The timer grows after this, so on the step when the delay runs out the speed cap applies
        // at once and the changed braking follows one step later.
        if (IsLateForDrift)
            DecelModifier *= tuning.DriftPrepareDecelerationMul;
        if (IsLateralClamped)
            DecelModifier *= tuning.LateralClampDecelerationMul;
        if (IsCollisionContact)
            DecelModifier *= tuning.CollisionDecelerationMul;
    }

    private void ApplySlope(float degrees)
    {
        if (degrees > LevelSlope)
        {
            // With the defaults, 12.5 degrees gives 0.5, which cuts speed to 0.8 and acceleration
            // to 0.75. Braking keeps its factor of 1.
            var steepness = degrees / UphillMaxAngle;
            SlopeModifier = Maths.Lerp(1f, UphillMinSpeedRatio, steepness);
            AccelModifier = Maths.Lerp(1f, UphillAccelerationMul, steepness);
        }
        else if (degrees < -LevelSlope)
        {
            // Negated so that steepness is positive: -10 degrees gives 0.5, hence 1.125 for speed,
            // 1.15 for acceleration and 0.85 for braking.
            var steepness = -degrees / DownhillMaxAngle;
            SlopeModifier = Maths.Lerp(1f, DownhillMaxSpeedRatio, steepness);
            AccelModifier = Maths.Lerp(1f, DownhillAccelerationMul, steepness);
            DecelModifier = Maths.Lerp(1f, DownhillDecelerationMul, steepness);
        }
    }

    private void AccumulateLosses(IVehicleRuntimeParams tuning, float dt)
    {
        if (IsDriftPrepare)
            _driftPrepareTimer += dt;
        if (IsAirborne)
            _airLoss += tuning.AirborneSpeedDecayRate * dt;
        if (IsLateralClamped)
            _edgeLoss.Grow(tuning.LateralClampDecayRate * dt, tuning.LateralClampMaxDeceleration);
        if (IsCollisionContact)
            _contactLoss.Grow(tuning.CollisionFrictionDecayRate * dt, tuning.CollisionFrictionMaxDeceleration);
        // Only the harshest zone counts, so overlapping zones do not add up.
        if (!_slowdownZones.IsEmpty)
            _zoneLoss.Grow(_slowdownZones.Harshest().Rate * dt, GetMaxSlowdownDecay());
    }

    private float GetDesiredSpeed(IVehicleRuntimeParams tuning, VehicleSpeedSettingsSO settings)
    {
        var speed = ApplyDrift(MaxSpeed * SlopeModifier, tuning);
        speed -= _airLoss + _edgeLoss.Amount + _contactLoss.Amount + _zoneLoss.Amount;
        // The floor comes after the losses but before nitro and boost, so these still lift a racer
        // that is worn down. At a top speed of 40, a slope factor of 0.8 and losses of 30 leave 2;
        // a floor ratio of 0.3 makes that 12, and nitro of 1.5 then gives 18.
        speed = MathF.Max(speed, MaxSpeed * settings.MinSpeedFloorRatio);

        NitroModifier = NitroHasGrip ? tuning.NitroSpeedMultiplier : 1f;
        return Maths.Clamp(speed * NitroModifier * _boostSpeedMul, AbsoluteMinSpeed, AbsoluteMaxSpeed);
    }

    /// <summary>Missing a drift caps the speed; holding one keeps it up, even on a climb.</summary>
    private float ApplyDrift(float speed, IVehicleRuntimeParams tuning)
    {
        (DriftModifier, DriftPrepareModifier) = (1f, 1f);
        // Being late outranks drifting. At a top speed of 40 a factor of 0.7 caps the speed at 28,
        // while a climb that allows only 24 stays at 24.
        if (IsLateForDrift)
        {
            DriftPrepareModifier = tuning.DriftPrepareSpeedMultiplier;
            return MathF.Min(speed, MaxSpeed * DriftPrepareModifier);
        }

        if (!IsDrifting)
            return speed;

        DriftModifier = tuning.DriftSpeedMultiplier;
        return MathF.Max(speed, MaxSpeed * DriftModifier);
    }

    /// <summary>Bots always head for the desired speed. The player may be driven flat out, or let go and coast.</summary>
    private void Drive(float desired, IVehicleRuntimeParams tuning, VehicleSpeedSettingsSO settings, float dt)
    {
        // Driving flat out skips the slope, losses and boost in the desired speed; only nitro
        // still counts.
        var flatOut = IsForcingMaxSpeed && !IsAirborne;
        if (flatOut)
            desired = MaxSpeed * NitroModifier;
        else if (UseThrottleControl && IsThrottleContext && !IsThrottleEngaged)
            desired = 0f;

        var ratio = Maths.InverseLerp(0f, MaxSpeed, TargetSpeed);
        var acceleration = flatOut ? settings.JumpLaunchAcceleration : tuning.GetAcceleration(ratio) * AccelModifier;
        // Speeding up and slowing down have separate rates. At 12 m/s² and a step of 0.02 s the
        // speed changes by at most 0.24.
        var rate = desired > TargetSpeed ? acceleration : tuning.GetDeceleration(ratio) * DecelModifier;
        TargetSpeed = Maths.MoveTowards(TargetSpeed, desired, rate * dt);
    }

    private void DragThroughSlowdownZones(VehicleSpeedSettingsSO settings, float dt)
    {
        if (_slowdownZones.IsEmpty)
            return;

        var (rate, targetRatio) = _slowdownZones.Harshest();
        // This drag acts on TargetSpeed itself, on top of the loss that already lowers the desired
        // speed, so it also bites when the racer is driven flat out. At a top speed of 40, a
        // target ratio of 0.5 and a floor ratio of 0.3 it stops at 20, and a slower racer is left
        // alone.
        var floor = MathF.Max(AbsoluteMinSpeed, MaxSpeed * MathF.Max(targetRatio, settings.MinSpeedFloorRatio));
        if (TargetSpeed > floor)
            TargetSpeed = Maths.MoveTowards(TargetSpeed, floor, rate * dt);
    }
}
