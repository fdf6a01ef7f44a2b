/*
 * Moves values towards a target by a share of the remaining gap, which Factor derives from rate
 * and elapsed time. Damp is a spring instead, and its velocity lives with the caller, who must
 * pass the same variable on each step.
 */
namespace Veldrun.Engine;

/// <summary>Easing towards a target that looks the same at any frame rate. Rates are per second.</summary>
public static class Smooth
{
    /// <summary>
    /// Exponential decay makes split steps agree: rate 10 over 0.1 s leaves 0.368 of the gap, and
    /// two steps of 0.05 s leave 0.607 squared, the same.
    /// </summary>
    public static float Factor(float rate, float dt) => Maths.Clamp01(1f - MathF.Exp(-rate * dt));

    public static float Value(float current, float target, float rate, float dt) => current + (target - current) * Factor(rate, dt);

    public static Vector2 Value(Vector2 current, Vector2 target, float rate, float dt) =>
        current + (target - current) * Factor(rate, dt);

    public static Vector3 Value(Vector3 current, Vector3 target, float rate, float dt) =>
        current + (target - current) * Factor(rate, dt);

    public static float Angle(float current, float target, float rate, float dt) =>
        Maths.LerpAngle(current, target, Factor(rate, dt));

    public static Quaternion Rotation(Quaternion current, Quaternion target, float rate, float dt) =>
        Quaternion.Normalize(Quaternion.Slerp(current, target, Factor(rate, dt)));

    /// <summary>A critically damped spring that covers most of the way in <paramref name="seconds"/>.</summary>
    public static float Damp(float current, float target, ref float velocity, float seconds, float dt)
    {
        // The floor avoids dividing by zero when seconds is 0. From rest, about 59% of the gap is
        // covered after the given seconds.
        var omega = 2f / MathF.Max(seconds, 1e-4f);
        var decay = MathF.Exp(-omega * dt);
        var offset = current - target;
        // This is the spring's exact solution over dt, not an approximate step, so long frames
        // stay stable. Velocity must be updated from the old offset.
        var drift = (velocity + omega * offset) * dt;
        velocity = (velocity - omega * drift) * decay;
        return target + (offset + drift) * decay;
    }

    public static Vector3 Damp(Vector3 current, Vector3 target, ref Vector3 velocity, float seconds, float dt) => new(
        Damp(current.X, target.X, ref velocity.X, seconds, dt),
        Damp(current.Y, target.Y, ref velocity.Y, seconds, dt),
        Damp(current.Z, target.Z, ref velocity.Z, seconds, dt));
}
