namespace Veldrun.SplineVehicle;

/// <summary>Speed that drains away for as long as something holds a racer back, and returns at once when it lets go.</summary>
internal sealed class SpeedLoss
{
    private const float Negligible = 0.01f;

    private float _accumulated;

    /// <summary>Metres per second to take off the desired speed.</summary>
    public float Amount => _accumulated > Negligible ? _accumulated : 0f;

    /// <summary>The share of a top speed that this loss leaves.</summary>
    public float ShareLeftOf(float maxSpeed) => Amount > 0f && maxSpeed > 0f ? 1f - Amount / maxSpeed : 1f;

    public void Grow(float amount, float limit) => _accumulated = MathF.Min(_accumulated + amount, limit);

    public void Clear() => _accumulated = 0f;
}
