/*
 * Holds the flags, losses and multipliers that describe the racer's situation, for the fixed step
 * of the speed model to read. The situation setters only record state, so TargetSpeed feels them
 * from the next step on, whereas ResetSpeed and the penalties write it at once. Losses grow in the
 * fixed step while their cause lasts, and the call that ends the cause wipes them. A finish stop
 * overrides all of this until it is cancelled or the speed is reset.
 */
namespace Veldrun.SplineVehicle;

// What the states, nitro, contact and obstacles tell the speed model about the racer's situation.
public sealed partial class SplineVehicleSpeedController : IObstaclePenaltyReceiver
{
    /// <summary>A steer value beyond this counts as throttle.</summary>
    public const float ThrottleInputEpsilon = 0.01f;

    private const float MinBoostFactor = 0.01f;

    private IVehicleInput? _throttleInput;
    private FinishStop? _finishStop;
    private float _boostAccelMul = 1f;
    private float _boostSpeedMul = 1f;
    /// <summary>
    /// Kept apart from the nitro flag, so that the end of a jump launch does not cancel the push of
    /// a burn, or the reverse.
    /// </summary>
    private bool _forceMaxFromState;
    private bool _forceMaxFromNitro;

    /// <summary>A prop has taken this share of the speed.</summary>
    public event Action<float>? OnPenaltySpeed;

    public bool IsDrifting { get; private set; }
    public bool IsDriftPrepare { get; private set; }
    public bool IsAirborne { get; private set; }
    public bool IsNitro { get; private set; }
    public bool IsLateralClamped { get; private set; }
    public bool IsCollisionContact { get; private set; }
    public bool IsBoostActive { get; private set; }
    public bool IsFinishStopping => _finishStop is not null;

    public bool UseThrottleControl => _throttleInput is not null;
    public bool ForceMaxSpeed => _forceMaxFromState || _forceMaxFromNitro;
    public bool IsForcingMaxSpeed => UseThrottleControl && ForceMaxSpeed;

    /// <summary>Letting go would slow the racer now.</summary>
    public bool IsThrottleContext => !IsDrifting && !IsAirborne;

    public bool IsThrottleEngaged =>
        _throttleInput is { } input && (input.IsTouching || MathF.Abs(input.SmoothInput) > ThrottleInputEpsilon);

    public bool ThrottleEngaged => UseThrottleControl && IsThrottleEngaged;

    public void EnableThrottleControl(IVehicleInput input) => _throttleInput = input;

    public void DisableThrottleControl() => _throttleInput = null;

    /// <summary>Starts afresh at a speed. The situation flags stay, since their owners have not changed their minds.</summary>
    public void ResetSpeed(float initialSpeed)
    {
        // The lower bound is 0 rather than AbsoluteMinSpeed, so a racer can start from a
        // standstill.
        TargetSpeed = Maths.Clamp(initialSpeed, 0f, AbsoluteMaxSpeed);
        (DriftModifier, DriftPrepareModifier, NitroModifier) = (1f, 1f, 1f);
        (_forceMaxFromState, _forceMaxFromNitro) = (false, false);
        (_airLoss, _driftPrepareTimer) = (0f, 0f);
        _edgeLoss.Clear();
        _contactLoss.Clear();
        _zoneLoss.Clear();
        _slowdownZones.Clear();
        CancelFinishStop();
        ClearBoost();
    }

    public void SetDrifting(bool drifting)
    {
        IsDrifting = drifting;
        if (!drifting)
            DriftModifier = 1f;
    }

    public void SetDriftPrepare(bool preparing)
    {
        // A repeated call with the same value must not restart the timer, or a caller that reports
        // every step would keep the delay from running out.
        if (IsDriftPrepare != preparing)
            (IsDriftPrepare, _driftPrepareTimer, DriftPrepareModifier) = (preparing, 0f, 1f);
    }

    public void SetAirborne(bool airborne)
    {
        IsAirborne = airborne;
        // Landing wipes the loss at once, but TargetSpeed still has to climb back step by step.
        if (!airborne)
            _airLoss = 0f;
    }

    public void SetNitro(bool burning)
    {
        if (IsNitro != burning)
            (IsNitro, _forceMaxFromNitro, NitroModifier) = (burning, burning, 1f);
    }

    public void SetLateralClamped(bool scraping)
    {
        IsLateralClamped = scraping;
        if (!scraping)
            _edgeLoss.Clear();
    }

    public void SetCollisionContact(bool touching)
    {
        IsCollisionContact = touching;
        if (!touching)
            _contactLoss.Clear();
    }

    /// <summary>Drives the player to top speed, whatever the throttle, until <see cref="EndJumpLaunch"/>.</summary>
    public void BeginJumpLaunch() => _forceMaxFromState = true;

    public void EndJumpLaunch() => _forceMaxFromState = false;

    /// <summary>
    /// Takes the speed of this moment as the start of the stop.
    /// </summary>
    public void BeginFinishStop(float durationSeconds) => _finishStop = new FinishStop(TargetSpeed, durationSeconds);

    public void CancelFinishStop() => _finishStop = null;

    public void SetBoost(float accelMul, float speedMul)
    {
        IsBoostActive = true;
        // Keeps the factor above zero: 0 becomes 0.01. A new boost replaces the last one, so
        // boosts do not stack.
        _boostAccelMul = MathF.Max(accelMul, MinBoostFactor);
        _boostSpeedMul = MathF.Max(speedMul, MinBoostFactor);
    }

    public void ClearBoost() => (IsBoostActive, _boostAccelMul, _boostSpeedMul) = (false, 1f, 1f);

    public void ApplySpeedPenalty(float penalty) => TargetSpeed = MathF.Max(AbsoluteMinSpeed, TargetSpeed - penalty);

    public void ApplySpeedPercentagePenalty(float percent01)
    {
        var share = Maths.Clamp01(percent01);
        // At 40 m/s a share of 0.25 takes 10 and leaves 30. At 6 m/s a share of 0.5 would leave 3,
        // so the default floor holds it at 5, yet listeners still hear 0.5.
        ApplySpeedPenalty(TargetSpeed * share);
        OnPenaltySpeed?.Invoke(share);
    }

    public void AddSlowdownZone(ObstacleSlowdownZone zone) => _slowdownZones.Add(zone);

    public void RemoveSlowdownZone(ObstacleSlowdownZone zone)
    {
        _slowdownZones.Remove(zone);
        // Where zones overlap, the loss carries over until the last one is left.
        if (_slowdownZones.IsEmpty)
            _zoneLoss.Clear();
    }
}
