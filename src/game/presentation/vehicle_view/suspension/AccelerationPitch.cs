/*
 * Turns the change in speed between steps into a smoothed acceleration, and that into a target
 * angle for a damped spring. Step should run once per tick, since it remembers the last speed.
 */
namespace Veldrun.SplineVehicle;

/// <summary>Lifts the nose as the vehicle speeds up and dips it as it slows.</summary>
internal sealed class AccelerationPitch(WheelSuspension tuning)
{
    private readonly BoundedSpring _pitch = new();
    private float _previousSpeed;
    private float _acceleration;

    public float Degrees => _pitch.Value;

    public void Step(float speed, float dt)
    {
        var measured = (speed - _previousSpeed) / MathF.Max(dt, WheelSuspension.MinDeltaTime);
        _previousSpeed = speed;
        _acceleration = Smooth.Value(_acceleration, measured, tuning.AccelSmoothingSpeed, dt);

        var effort = Maths.Clamp(_acceleration / tuning.AccelNormalizer, -1f, 1f);
        // Negative pitch lifts the nose: at the defaults an acceleration of +15 gives -5 degrees,
        // and -15 gives +8.
        var target = -effort * (effort > 0f ? tuning.MaxAccelPitch : tuning.MaxBrakePitch);
        var limit = MathF.Max(tuning.MaxAccelPitch, tuning.MaxBrakePitch);
        _pitch.Pull(target, tuning.AccelPitchSpring, tuning.AccelPitchDamping, dt);
        _pitch.Move(-limit, limit, dt);
    }

    public void Fade(float share) => _pitch.Fade(share);
}
