/*
 * Holds a spring-driven yaw angle, its rate and the centre it swings around. StepGrip and
 * StepDrift are alternatives for one time step: each moves the centre first, then the rate, then
 * the angle, so the spring and the limits work from the new centre. After StartRecovery,
 * StepRecovery must be called each step to run the timer that brings the grip spring back to full
 * strength.
 */
namespace Veldrun.SplineVehicle;

/// <summary>
/// The angle in degrees between a racer and the track. Steering swings it on a spring around a centre, which is straight
/// ahead except in a drift.
/// </summary>
internal sealed class SteeringYaw
{
    private const float DriftingCenter = 0.1f;
    private const float NegligibleAngle = 0.01f;
    private const float RateKeptAtLimit = 0.5f;
    private const float WobbleNoiseShare = 0.4f;

    /// <summary>
    /// Runs on from one drift to the next, so a new drift does not restart the wobble at the same
    /// phase.
    /// </summary>
    private float _turbulenceTime;
    private float _recoveryTimer;

    public float Angle { get; private set; }

    /// <summary>Degrees per second.</summary>
    public float Rate { get; private set; }

    public float Center { get; private set; }

    public float TargetCenter { get; set; }

    /// <summary>
    /// Reads the centre, not the angle: hard steering alone does not count as a drift, and the
    /// result stays true while the centre is still gliding back.
    /// </summary>
    public bool IsDrifting => MathF.Abs(Center) > DriftingCenter;

    /// <summary>The spring is still soft from the last drift, so that the bike does not snap straight.</summary>
    public bool IsRecovering { get; private set; }

    public void StartRecovery() => (IsRecovering, _recoveryTimer) = (true, 0f);

    public void StepRecovery(VehicleHandlingSettingsSO handling, float dt)
    {
        if (!IsRecovering)
            return;

        _recoveryTimer += dt;
        IsRecovering = _recoveryTimer < handling.SpringRecoveryDuration;
    }

    public void StepGrip(float steer, VehicleHandlingSettingsSO handling, float dt)
    {
        ReleaseCenter(handling, dt);

        // One factor scales both spring and damping, so a recovering bike is held more loosely in
        // both respects.
        var strength = SpringStrength(handling);
        Accelerate(steer * handling.YawSpeed, handling.YawDamping * strength, handling.YawSpring * strength, Center, dt);
        Turn(handling.MaxYawAngle, dt);
    }

    public void StepDrift(float steer, VehicleHandlingSettingsSO handling, float dt)
    {
        _turbulenceTime += dt;
        Center = Maths.MoveTowards(Center, TargetCenter, handling.DriftYawTransitionSpeed * dt);

        Accelerate(steer * handling.DriftYawSpeed, handling.DriftYawDamping, handling.DriftYawSpring, Center + Wobble(handling), dt);
        Turn(handling.DriftMaxYawAngle, dt);
    }

    /// <summary>
    /// The rate is dropped as well, or the next spring step would carry on the old swing.
    /// </summary>
    public void Straighten(float maxDegrees) => (Angle, Rate) = (Maths.MoveTowards(Angle, 0f, maxDegrees), 0f);

    /// <summary>
    /// Keeps Center, so a drift still shows in IsDrifting; Clear drops it too.
    /// </summary>
    public void Stop() => (Angle, Rate) = (0f, 0f);

    public void Clear() => (Angle, Rate, Center) = (0f, 0f, 0f);

    private void ReleaseCenter(VehicleHandlingSettingsSO handling, float dt)
    {
        // At rest the method returns before touching TargetCenter, so a target set while the
        // centre is still at zero survives a grip step.
        if (MathF.Abs(Center) <= NegligibleAngle)
        {
            Center = 0f;
            return;
        }

        TargetCenter = 0f;
        Center = Maths.MoveTowards(Center, 0f, handling.DriftYawTransitionSpeed * dt);
    }

    private float SpringStrength(VehicleHandlingSettingsSO handling)
    {
        if (!IsRecovering || handling.SpringRecoveryDuration <= 0f)
            return 1f;

        // Strength rises quickly at first and levels off. Halfway through, remaining is 0.5 and
        // the blend 1 - 0.25 = 0.75, so a start value of 0.2 gives 0.2 + 0.8 * 0.75 = 0.8.
        var remaining = 1f - _recoveryTimer / handling.SpringRecoveryDuration;
        return Maths.Lerp(handling.SpringRecoveryStartPercent, 1f, 1f - remaining * remaining);
    }

    private float Wobble(VehicleHandlingSettingsSO handling)
    {
        if (handling.DriftTurbulenceAmplitude <= NegligibleAngle || !IsDrifting)
            return 0f;

        var wave = MathF.Sin(MathF.Tau * handling.DriftTurbulenceFrequency * _turbulenceTime);
        // Doubling and subtracting 1 maps 0..1 onto -1..1, the range of the sine, so the wobble
        // can push to both sides.
        var noise = 2f * Perlin.Noise(handling.DriftTurbulenceNoiseSpeed * _turbulenceTime, 0f) - 1f;
        return handling.DriftTurbulenceAmplitude * Maths.Lerp(wave, noise, WobbleNoiseShare);
    }

    /// <summary>
    /// The spring pulls against the distance from the rest angle: 10 degrees to the right with
    /// spring 20 and a step of 0.02 takes 4 degrees per second off the rate.
    /// </summary>
    private void Accelerate(float targetRate, float damping, float spring, float restAngle, float dt) =>
        Rate = Smooth.Value(Rate, targetRate, damping, dt) - spring * (Angle - restAngle) * dt;

    private void Turn(float limit, float dt)
    {
        // The limits travel with the centre: centre 25 and limit 30 allow -5 to 55.
        var (min, max) = (Center - limit, Center + limit);
        Angle = Maths.Clamp(Angle + Rate * dt, min, max);

        // Only a rate that still pushes outwards is cut, by half each step, so a swing back from
        // the limit keeps its speed.
        if ((Angle >= max && Rate > 0f) || (Angle <= min && Rate < 0f))
            Rate *= RateKeptAtLimit;
    }
}
