/*
 * Starts with Hit, which compresses a spring, and runs through Step until value and velocity both
 * settle near zero; Clear then makes the next Hit a first one again.
 */
namespace Veldrun.SplineVehicle;

/// <summary>The squat and rebound of the body after a landing.</summary>
internal sealed class LandingBounce(WheelSuspension tuning)
{
    private const float Settled = 0.002f;
    private const float RepeatImpactShare = 0.5f;

    private readonly BoundedSpring _height = new();
    private bool _isBouncing;

    /// <summary>Metres; negative while the suspension is compressed.</summary>
    public float Offset => _height.Value;

    public void Hit(float impactVelocity)
    {
        // A first hit sets the depth outright: 7.5 of 15 gives -0.25 m at the defaults. A hit
        // during a bounce only pushes the speed down by half the impact, so the height doesn't
        // jump.
        if (_isBouncing)
            _height.Velocity = Limited(_height.Velocity - Limited(impactVelocity * RepeatImpactShare));
        else
            _height.Value = -tuning.MaxLandingBounceDepth * Maths.Clamp01(impactVelocity / tuning.ImpactVelocityForMaxBounce);

        _isBouncing = true;
    }

    public void Step(float dt)
    {
        if (!_isBouncing)
            return;

        _height.Pull(0f, tuning.LandingBounceSpring, tuning.LandingBounceDamping, dt);
        _height.Velocity = Limited(_height.Velocity);
        _height.Move(-tuning.MaxLandingBounceDepth, tuning.MaxLandingBounceDepth * tuning.MaxBounceUpRatio, dt);

        // The value crosses zero at speed, so both must be small.
        if (MathF.Abs(_height.Value) < Settled && MathF.Abs(_height.Velocity) < Settled)
            Clear();
    }

    public void Clear()
    {
        _isBouncing = false;
        _height.Clear();
    }

    private float Limited(float velocity) => Maths.Clamp(velocity, -tuning.MaxBounceVelocity, tuning.MaxBounceVelocity);
}
