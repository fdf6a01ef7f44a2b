namespace Veldrun.SplineVehicle;

/// <summary>A value on a damped spring between two stops.</summary>
internal sealed class BoundedSpring
{
    public float Value { get; set; }

    public float Velocity { get; set; }

    public void Pull(float target, float spring, float damping, float dt) =>
        Velocity += ((target - Value) * spring - Velocity * damping) * dt;

    /// <summary>Moves on by a step, coming to a dead halt at either stop.</summary>
    public void Move(float min, float max, float dt)
    {
        Value = Maths.Clamp(Value + Velocity * dt, min, max);
        if ((Velocity > 0f && Value >= max) || (Velocity < 0f && Value <= min))
            Velocity = 0f;
    }

    /// <summary>Lets a share (0 to 1) of both the value and its motion die away.</summary>
    public void Fade(float share)
    {
        Value -= Value * share;
        Velocity -= Velocity * share;
    }

    public void Clear() => (Value, Velocity) = (0f, 0f);
}
