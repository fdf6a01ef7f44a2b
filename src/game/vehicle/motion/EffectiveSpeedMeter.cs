/*
 * Derives speed from the change in position between calls, projects it on the body's forward axis
 * and smooths it, so sideways movement does not count and reversing gives a negative speed.
 */
namespace Veldrun.SplineVehicle;

/// <summary>Measures how fast a body really moves along its own forward axis, whatever is moving it.</summary>
internal sealed class EffectiveSpeedMeter
{
    private const float MinFrameSeconds = 1e-5f;

    private Vector3? _lastPosition;

    public float Speed { get; private set; }

    public void Reset(Vector3 position) => (_lastPosition, Speed) = (position, 0f);

    public void Measure(Transform body, VehicleHandlingSettingsSO handling, float dt)
    {
        // Dividing by a tiny time would blow the velocity up. The position is not stored either,
        // so the next call still counts this movement.
        if (dt < MinFrameSeconds)
            return;

        var position = body.Position;
        var velocity = (position - (_lastPosition ?? position)) / dt;
        _lastPosition = position;

        // A jump of 50 m in 0.02 s reads as 2500 m/s; past the limit the speed drops to zero
        // instead of spiking.
        var teleported = velocity.Length() > handling.EffectiveSpeedTeleportSpeed;
        Speed = teleported ? 0f : Smooth.Value(Speed, Vector3.Dot(velocity, body.Forward), handling.EffectiveSpeedSmoothing, dt);
    }
}
